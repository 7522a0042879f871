using Warline.Config;

namespace Warline.roles;

/// <summary>Boulder (巨石): blocks both sides' advance; nothing ever targets it.</summary>
public class ObstacleRock : ObstacleBase
{
    public override string EnglishName => nameof(ObstacleRock);
    public override string ChineseName => "巨石";
    public override string SkillIntroduction => "无法被摧毁";
    public override string FinalTag => RoleTag.ObstacleMove;
}

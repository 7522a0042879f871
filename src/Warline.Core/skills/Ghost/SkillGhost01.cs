namespace Warline.skills;

/// <summary>Summons a column of Ghost01 for eight seconds.</summary>
public sealed class SkillGhost01 : SkillGhostBase
{
    public override string EnglishName => nameof(SkillGhost01);
    public override string ChineseName => "幽灵步兵";
    public override string SkillIntroduction => "召唤一群存活8秒的短脚步兵（幽灵）";
    public override float CoolingTime => 16;
    public override string GhostName => "Ghost01";
}

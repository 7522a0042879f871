using System.Numerics;
using Warline.Config;

namespace Warline.roles;

/// <summary>Wooden tub (木桶): both sides stop to smash it.</summary>
public class ObstacleTub : ObstacleBase
{
    public override string EnglishName => nameof(ObstacleTub);
    public override string ChineseName => "木桶";
    public override string SkillIntroduction => "阻碍前进";
    public override string FinalTag => RoleTag.ObstacleAttacked;
    public override Vector3 Offset => new(0, 0.1f, 0);
}

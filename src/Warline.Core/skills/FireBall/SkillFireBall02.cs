/*
 * Leaves casting and the 16-second cooling time to SkillFireBallBase; EnglishName selects the
 * asset Flight/SkillFireBall02.
 */
namespace Warline.skills;

/// <summary>A blue fireball that slows.</summary>
public sealed class SkillFireBall02 : SkillFireBallBase
{
    public override string EnglishName => nameof(SkillFireBall02);
    public override string ChineseName => "幽蓝灭焱";
    public override string SkillIntroduction => "对前方所有敌方单位造成55%伤害，并施加持续3秒的攻击速度降低20%";
}

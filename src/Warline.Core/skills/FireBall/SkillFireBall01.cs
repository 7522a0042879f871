/*
 * Supplies names and text only; SkillFireBallBase casts, spawning the asset Flight/SkillFireBall01
 * built from EnglishName.
 */
namespace Warline.skills;

/// <summary>A scorching fireball that stuns.</summary>
public sealed class SkillFireBall01 : SkillFireBallBase
{
    public override string EnglishName => nameof(SkillFireBall01);
    public override string ChineseName => "炙热冲击";
    public override string SkillIntroduction => "对前方所有敌方单位造成50%伤害和1.5秒眩晕";
}

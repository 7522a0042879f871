using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>
/// Twin-blade madman (双刃狂徒): the first blow that finds him under 40 % health sends him into a
/// fury, and the fury's roar makes him faster and deadlier for the rest of his life.
/// </summary>
public class HeroHuman : HeroBase
{
    public const float FuryHealth = 0.4f;
    public const float FuryBonus = 0.4f;

    public override string EnglishName => nameof(HeroHuman);
    public override string ChineseName => "双刃狂徒";
    public override string SkillIntroduction => "生命值低于40%时增加40%攻击速度和暴击率";
    public override RaceType RaceType => RaceType.Human;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2 AttackBox => new(2, 1.6f);
    public override Vector2 AttackOffset => new(1, 0.8f);
    public override float AttackPower => 50;
    public override float HealthPoints => 1200;

    public override float AfterAttacked(float damage, RoleBase sourceScript)
    {
        // Measured before this damage lands; the bonus waits for the roar of the fury clip.
        if (!skillUsed && RoleState != RoleState.Die && cHealthPoints / maxHealthPoints < FuryHealth)
            RoleState = RoleState.Skill2;
        return damage;
    }

    public override void MoreEvent(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name != UnitClipEvents.Skill2 || skillUsed) return;
        skillUsed = true;
        cAttackSpeed += FuryBonus;
        cCriticalHitRate += FuryBonus;
    }
}

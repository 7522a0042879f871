using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Shadow wolf (影化巨狼): every critical blow sharpens every wolf of its pack for good.</summary>
public class Wolf : RoleBase
{
    public override string EnglishName => nameof(Wolf);
    public override string ChineseName => "影化巨狼";
    public override string SkillIntroduction => "暴击时所有影化巨狼增加5%暴击率和暴击伤害";
    public override RoleType RoleType => RoleType.Depraved;
    public override int Cost => 35;
    public override RaceType RaceType => RaceType.Beast;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(2, 1);
    public override Vector3 Offset => new(0, -0.4f, 0);
    public override Vector2 TeamOffset => new(0.69f, 0.4f);
    public override Vector2 AttackBox => new(1, 0.4f);
    public override Vector2 AttackOffset => new(0.5f, 0.4f);
    public override float AttackPower => 30;
    public override float HealthPoints => 1400;
    public override ArmorType ArmorType => ArmorType.Heavy;
    public override float MoveSpeed => 3;

    public override float AfterCritical(float damage, RoleBase targetScript, int num)
    {
        // The pack is found by name, so a ghost wolf ("Ghost04") neither gives nor takes the bonus.
        foreach (var unit in SideUnits.Of(this))
        {
            if (unit.EnglishName != nameof(Wolf)) continue;
            unit.cCriticalHitRate += 0.05f;
            unit.cCriticalDamage += 0.05f;
        }
        return base.AfterCritical(damage, targetScript, num);
    }
}

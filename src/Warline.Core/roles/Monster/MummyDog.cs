/*
 * Defines a melee hound that grows stronger by being hit: AfterAttacked raises its current attack
 * power on a lucky draw and passes the damage on as it came.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Mummy hound (木乃伊犬): one hit in five that reaches it makes it stronger, without limit.</summary>
public class MummyDog : RoleBase
{
    public override string EnglishName => nameof(MummyDog);
    public override string ChineseName => "木乃伊犬";
    public override string SkillIntroduction => "受到伤害时有20%概率增加10%攻击力";
    public override RoleType RoleType => RoleType.Lost;
    public override int Cost => 35;
    public override RaceType RaceType => RaceType.Demon;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(2, 1);
    public override Vector3 Offset => new(0, -0.4f, 0);
    public override Vector2 TeamOffset => new(0.69f, 0.4f);
    public override Vector2 AttackBox => new(1, 0.4f);
    public override Vector2 AttackOffset => new(0.5f, 0.4f);
    public override float AttackPower => 30;
    public override float HealthPoints => 1400;
    public override float MoveSpeed => 3;

    public override float AfterAttacked(float damage, RoleBase sourceScript)
    {
        // The step is a tenth of the base AttackPower, not of the current one, so growth is
        // linear: 30, 33, 36. Nothing here takes a gain back.
        if (Draw() <= 0.2f) cAttackPower += 0.1f * AttackPower;
        return damage;
    }
}

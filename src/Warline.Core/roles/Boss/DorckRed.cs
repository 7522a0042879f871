using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.skills;

namespace Warline.roles;

/// <summary>
/// Dorck the demon dragon (魔龙多克): breathes splashing fire from the air, and once below half health
/// doubles the attack power it has and shakes off stuns for the rest of its life.
/// </summary>
public class DorckRed : BossBase
{
    public const float RageHealth = 0.5f;
    public const float RageGrowth = 1.05f;

    public override string EnglishName => nameof(DorckRed);
    public override string ChineseName => "魔龙多克";
    public override string SkillIntroduction => "生命值低于50%时增加100%当前攻击力并免疫眩晕";
    public override RaceType RaceType => RaceType.Dragon;
    public override ServiceType ServiceType => ServiceType.FlightUnit;
    public override Vector2Int Size => new(4, 4);
    public override Vector3 Offset => new(-0.2f, -0.4f, 0);
    public override Vector2 TeamBox => new(0.6f, 3.6f);
    public override Vector2 TeamOffset => new(1.4f, 1.9f);
    public override int AttackNum => 4;
    public override string FlyName => "fly_dragon";
    public override Vector2 FlyOffset => new(3, 3.5f);
    public override Vector2 AttackBox => new(12, 6);
    public override Vector2 AttackOffset => new(3.65f, 1.9f);
    public override float AttackPower => 100;
    public override float HealthPoints => 20000;

    public override void AttackRole(GameObject target) => FireSplash(target, RoleNum.AttackSizeS);

    public override void AttackWall(GameObject target) => FireSplash(target, RoleNum.AttackSizeS);

    public override float AfterAttacked(float damage, RoleBase sourceScript)
    {
        // Measured before this damage lands; the doubling takes the attack power of this moment, bonuses included.
        if (!skillUsed && cHealthPoints / maxHealthPoints < RageHealth)
        {
            cAttackPower *= 2;
            cImmuneControl = true;
            transform.localScale *= RageGrowth;
            BaseColor = new Color(1, 0, 0, 1);
            SetTint(BaseColor);
            skillUsed = true;
        }
        return damage;
    }

    public override void InitBossSkill(GameObject o) =>
        AddSkills(o, nameof(SkillBossFire), nameof(SkillGhost04), nameof(SkillGhost05), nameof(SkillGhost06));
}

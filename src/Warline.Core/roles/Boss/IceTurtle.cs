/*
 * Sets up a ground boss whose ice balls go through BossBase.FireSplash, at units and walls alike,
 * and whose slowing rests on the raised Freeze stat rather than on a hit hook. BossBase creates
 * its four skills once, when the fight starts.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.skills;

namespace Warline.roles;

/// <summary>Iceberg turtle (冰山龟): its ice balls slow everything they splash, and it casts four frost skills.</summary>
public class IceTurtle : BossBase
{
    public override string EnglishName => nameof(IceTurtle);
    public override string ChineseName => "冰山龟";
    public override string SkillIntroduction => "敬请期待";
    public override RaceType RaceType => RaceType.Beast;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(6, 4);
    public override Vector3 Offset => new(0.2f, 0, 0);
    public override Vector2 TeamBox => new(0.6f, 3.6f);
    public override Vector2 TeamOffset => new(3, 1.5f);
    public override string FlyName => "fly_iceball";
    public override Vector2 FlyOffset => new(3, 1.5f);
    public override Vector2 AttackBox => new(12, 6);
    public override Vector2 AttackOffset => new(3.3f, 1.5f);
    public override float AttackPower => 100;
    public override float HealthPoints => 20000;
    public override float Freeze => 999;

    /// <summary>
    /// The splash is AttackSizeM, where FireTurtle, DorckRed and Muscle pass AttackSizeS; keep it
    /// equal to the wall attack below.
    /// </summary>
    public override void AttackRole(GameObject target) => FireSplash(target, RoleNum.AttackSizeM);

    public override void AttackWall(GameObject target) => FireSplash(target, RoleNum.AttackSizeM);

    /// <summary>
    /// The order matters: when several skills are ready, the earlier name is cast first, so
    /// SkillShock02 goes before SkillBolt03.
    /// </summary>
    public override void InitBossSkill(GameObject o) =>
        AddSkills(o, nameof(SkillShock02), nameof(SkillFireBall02), nameof(SkillFireRain02), nameof(SkillBolt03));
}

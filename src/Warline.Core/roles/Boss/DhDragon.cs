/*
 * Sets up a ground boss that spits at units and walls through the inherited FireShell and owns a
 * single skill. Its bleeding is only a raised stat here; no hit hook is overridden. BossBase calls
 * InitBossSkill once, after the health bar is set up.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.skills;

namespace Warline.roles;

/// <summary>Venom marsh dragon (剧毒沼龙): every poison spit that lands makes its target bleed.</summary>
public class DhDragon : BossBase
{
    public override string EnglishName => nameof(DhDragon);
    public override string ChineseName => "剧毒沼龙";
    public override string SkillIntroduction => "对目标施加持续3.5秒的流血";
    public override RaceType RaceType => RaceType.Dragon;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(4, 4);
    public override Vector3 Offset => new(-0.2f, -0.4f, 0);
    public override Vector2 TeamBox => new(0.6f, 3.6f);
    public override Vector2 TeamOffset => new(1.4f, 1.9f);
    public override int AttackNum => 4;
    public override string FlyName => "fly_poison";
    public override Vector2 FlyOffset => new(3, 3.5f);
    public override Vector2 AttackBox => new(12, 6);
    public override Vector2 AttackOffset => new(3.65f, 1.9f);
    public override float AttackPower => 100;
    public override float HealthPoints => 20000;
    public override float Bleeding => 999;

    /// <summary>
    /// FireShell takes no splash size, unlike the FireSplash call with which DorckRed attacks from
    /// the same attack box.
    /// </summary>
    public override void AttackRole(GameObject target) => FireShell(target);

    public override void AttackWall(GameObject target) => FireShell(target);

    /// <summary>
    /// AddSkills leaves out a name for which the factory returns null, so a failed creation shows
    /// only as a missing skill.
    /// </summary>
    public override void InitBossSkill(GameObject o) => AddSkills(o, nameof(SkillWood01));
}

/*
 * Describes a boss through overrides alone: fixed figures, two attack hooks and a skill hook, with
 * no state of its own. Whether the target is a unit or a wall, the attack ends in the same
 * inherited FireSplash call with the same size constant. The two skills are passed on as class
 * names.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.skills;

namespace Warline.roles;

/// <summary>King of the black tower (黑塔之王): fire from afar, a field turned to stone and a rain of fire.</summary>
public class TowerKing : BossBase
{
    public override string EnglishName => nameof(TowerKing);
    public override string ChineseName => "黑塔之王";
    public override string SkillIntroduction => "敬请期待";
    public override RaceType RaceType => RaceType.Beast;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(5, 6);
    public override Vector3 Offset => new(-0.5f, -0.3f, 0);
    public override Vector2 TeamBox => new(0.6f, 3.6f);
    public override Vector2 TeamOffset => new(2.7f, 1.8f);
    public override int AttackNum => 4;
    public override string FlyName => "fly_dragon";
    public override Vector2 FlyOffset => new(3, 2.5f);
    public override Vector2 AttackBox => new(12, 6);
    public override Vector2 AttackOffset => new(4, 1.8f);
    public override float AttackPower => 80;
    public override float HealthPoints => 20000;

    public override void AttackRole(GameObject target) => FireSplash(target, RoleNum.AttackSizeS);

    public override void AttackWall(GameObject target) => FireSplash(target, RoleNum.AttackSizeS);

    /// <summary>
    /// The skills travel as strings, and nameof ties them to the skill classes, so renaming a class
    /// also changes the name passed here.
    /// </summary>
    public override void InitBossSkill(GameObject o) => AddSkills(o, nameof(SkillBossStone), nameof(SkillBossFire));
}

using System.Numerics;
using Warline.Config;
using Warline.effects;
using Warline.Platform;
using Warline.skills;

namespace Warline.roles;

/// <summary>Medusa (美杜莎): a heavy blow of her gaze turns its target to stone for a second instead of stunning it.</summary>
public class Medusa : BossBase
{
    public const float StoneTime = 1;

    public override string EnglishName => nameof(Medusa);
    public override string ChineseName => "美杜莎";
    public override string SkillIntroduction => "重击时对目标施加持续1秒的石化";
    public override RaceType RaceType => RaceType.Demon;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(3, 4);
    public override Vector3 Offset => new(0.4f, -0.3f, 0);
    public override Vector2 TeamBox => new(0.6f, 3.6f);
    public override Vector2 TeamOffset => new(0.8f, 1.9f);
    public override int AttackNum => 4;
    public override string FlyName => "fly_eye";
    public override Vector2 FlyOffset => new(0, 3.5f);
    public override Vector2 AttackBox => new(12, 6);
    public override Vector2 AttackOffset => new(4.1f, 1.9f);
    public override float AttackPower => 80;
    public override float HealthPoints => 20000;

    public override void AttackRole(GameObject target) => FireShell(target);

    public override void AttackWall(GameObject target) => FireShell(target);

    // Her hits are all her gaze's, so the projectile hit is the only one that reaches this.
    protected override void HeavyBlow(RoleBase targetScript) =>
        targetScript.effectList.Add(new PFDeBuff(targetScript, 1, StoneTime));

    public override void InitBossSkill(GameObject o) => AddSkills(o, nameof(SkillWood03));
}

using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;
using Warline.roles;

namespace Warline.skills;

/// <summary>
/// Twenty fire points a fifth of a second apart, each at whole coordinates drawn anywhere on the
/// visible field, wherever the units stand.
/// </summary>
public sealed class SkillBossFire : SkillBase
{
    public const int Points = 20;
    public const float PointInterval = 0.2f;

    public override string EnglishName => nameof(SkillBossFire);
    public override string ChineseName => "灭世真炎";
    public override string SkillIntroduction => "对随机20个2*1范围内的敌方单位造成150%伤害";
    public override float CoolingTime => 20;

    public override int EffectsPerCast => Points;

    protected override float VolleyInterval => PointInterval;

    // The cast takes a generator's seed of the scene's whether or not its volley can start.
    public override void OnUseSkill() => SkillVolley(drawSeed: Role!.scene.Random.NextGeneratorSeed());

    protected internal override void ReadyVolleyEffect(GameObject effect, GameObject source, RoleBase caster, Vector3 targetPos, IntRandom? draws)
    {
        if (effect.GetComponent<SEBossFire>() is not { } fire || draws == null) return;
        var halfX = RoleNum.ScreenIn[0] / 2;
        var thirdY = RoleNum.ScreenIn[1] / 3;
        var x = draws.Range(-halfX, halfX);
        var y = draws.Range(-thirdY, thirdY);
        fire.InitSkill(source, caster, new Vector3(x, y, 0));
    }
}

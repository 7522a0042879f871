/*
 * Casting starts the inherited SkillVolley; these overrides state the effect count and spacing,
 * and ReadyVolleyEffect hands each effect's SEWoodBase its source and caster.
 */
using System.Numerics;
using Warline.Flight;
using Warline.Platform;
using Warline.roles;

namespace Warline.skills;

/// <summary>Four missiles a second apart, each at an opposing unit of its own choice.</summary>
public abstract class SkillWoodBase : SkillBase
{
    public const int Missiles = 4;
    public const float MissileInterval = 1;

    public override float CoolingTime => 24;

    public override void OnUseSkill() => SkillVolley();

    public override int EffectsPerCast => Missiles;

    protected override float VolleyInterval => MissileInterval;

    /// <summary>
    /// The target position and draws are ignored here, and an effect without the component is
    /// skipped.
    /// </summary>
    protected internal override void ReadyVolleyEffect(GameObject effect, GameObject source, RoleBase caster, Vector3 targetPos, IntRandom? draws) =>
        effect.GetComponent<SEWoodBase>()?.InitSkill(source, caster);
}

/*
 * Casts at a chosen point through SkillVolley, which spawns the drops over time and has
 * ReadyVolleyEffect aim each one at the point fixed at the cast.
 */
using System.Numerics;
using Warline.Flight;
using Warline.Platform;
using Warline.roles;

namespace Warline.skills;

/// <summary>Fire raining on a point: three drops there, a second and a half apart.</summary>
public abstract class SkillFireRainBase : SkillBase
{
    public const int Drops = 3;
    /// <summary>
    /// The last drop is waited out too: drops come 0, 1.5 and 3 seconds after the first, and the
    /// volley ends at about 4.5.
    /// </summary>
    public const float DropInterval = 1.5f;

    public override bool Instantaneous => false;
    public override float CoolingTime => 18;

    public override void OnUseSkill(Vector3 targetPos) => SkillVolley(targetPos);

    public override int EffectsPerCast => Drops;

    protected override float VolleyInterval => DropInterval;

    protected internal override void ReadyVolleyEffect(GameObject effect, GameObject source, RoleBase caster, Vector3 targetPos, IntRandom? draws) =>
        effect.GetComponent<SEFireRainBase>()?.InitSkill(source, caster, targetPos);
}

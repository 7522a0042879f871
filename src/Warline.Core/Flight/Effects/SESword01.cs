using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>The shattering blade: full attack power and two seconds of stun.</summary>
public sealed class SESword01 : SESwordBase
{
    public override float AttackPower => 1;

    public override void AfterAttackEvent(GameObject target, RoleBase targetScript) =>
        targetScript.controlTime = MathF.Max(targetScript.controlTime, 2);
}

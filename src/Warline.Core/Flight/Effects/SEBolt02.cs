using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>The stunning lightning: double attack power and three seconds of stun.</summary>
public sealed class SEBolt02 : SEBoltBase
{
    public override float AttackPower => 2;

    public override void AfterAttackEvent(GameObject target, RoleBase targetScript) =>
        targetScript.controlTime = MathF.Max(targetScript.controlTime, 3);
}

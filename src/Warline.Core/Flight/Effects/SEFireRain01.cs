using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>The doom drop: half the attack power and a second of stun.</summary>
public sealed class SEFireRain01 : SEFireRainBase
{
    public override float AttackPower => 0.5f;

    public override void AfterAttackEvent(GameObject target, RoleBase targetScript) =>
        targetScript.controlTime = MathF.Max(targetScript.controlTime, 1);
}

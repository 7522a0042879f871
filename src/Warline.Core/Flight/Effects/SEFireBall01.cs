using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>The scorching fireball: half the attack power and a stun of a second and a half.</summary>
public sealed class SEFireBall01 : SEFireBallBase
{
    public override float AttackPower => 0.5f;

    public override void AfterAttackEvent(GameObject target, RoleBase targetScript) =>
        targetScript.controlTime = MathF.Max(targetScript.controlTime, 1.5f);
}

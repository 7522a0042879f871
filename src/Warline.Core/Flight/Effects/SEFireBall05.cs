using System.Numerics;

namespace Warline.Flight;

/// <summary>The fire turtle's breath: a tall ball of full attack power that sweeps six rows at once.</summary>
public sealed class SEFireBall05 : SEFireBallBase
{
    public override float AttackPower => 1;
    public override Vector2 AttackBox => new(1, 6);
    public override Vector2 AttackOffset => new(2, 0);
}

using System.Numerics;
using Warline.Config;
using Warline.Util;

namespace Warline.roles;

/// <summary>Short-legged footman: a sword blow (短脚步兵). The levels share these numbers.</summary>
public abstract class FootManBase : RoleBase
{
    public override RoleType RoleType => RoleType.FootMan;
    public override int Cost => 15;
    public override Vector3 Offset => new(0, -0.35f, 0);
    public override Vector2 AttackBox => new(1, 0.4f);
    public override Vector2 AttackOffset => new(0, 0.4f);
    public override float AttackPower => 20;
    public override float HealthPoints => 700;
    public override ArmorType ArmorType => ArmorType.Light;

    /// <summary>
    /// The damage multiplier of the unit model with one attack kind taken at half instead of the
    /// attack-versus-armor table: the shield of the guard levels.
    /// </summary>
    protected float ResistedMultiplier(RoleBase sourceScript, AttackType resisted)
    {
        var m = sourceScript.AttackType == resisted ? 0.5f : RoleUtil.Attack(sourceScript.AttackType, ArmorType);
        m *= 1 - Math.Clamp(cDefense, RoleNum.DamageReduction[0], RoleNum.DamageReduction[1]);
        return Draw() <= cDefence ? m * 0.1f : m;
    }
}

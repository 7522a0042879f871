/*
 * Supplies a ranged body for GhostBase, replacing the inherited attack on units and walls with a
 * shell.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Ghost of 精灵射手: the archer's figures, without its ability.</summary>
public class Ghost03 : GhostBase
{
    public override string EnglishName => nameof(Ghost03);
    public override string ChineseName => "精灵射手";
    public override Vector3 Offset => new(0, -0.38f, 0);
    public override AttackType AttackType => AttackType.Puncture;
    public override string FlyName => "fly_arrow";
    public override Vector2 FlyOffset => new(0, 0.5f);
    public override Vector2 AttackBox => new(5, 2.6f);
    public override Vector2 AttackOffset => new(2, 0.3f);
    public override float AttackPower => 15;
    public override float HealthPoints => 300;
    public override ArmorType ArmorType => ArmorType.Cloth;

    /// <summary>
    /// An arrow may still be flying when the ghost's 8 seconds end; GhostPool rests a gone ghost
    /// for 10, so the arrow does not meet it in its next life.
    /// </summary>
    public override void AttackRole(GameObject target) => FireShell(target);

    public override void AttackWall(GameObject target) => FireShell(target);
}

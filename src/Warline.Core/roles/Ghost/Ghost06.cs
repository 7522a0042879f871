/*
 * Supplies a large ranged body for GhostBase, sending its attacks on units and walls through
 * FireShell.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Ghost of 湖沼祭师: the marsh priest's figures, without its ability.</summary>
public class Ghost06 : GhostBase
{
    public override string EnglishName => nameof(Ghost06);
    public override string ChineseName => "湖沼祭师";
    public override Vector2Int Size => new(2, 2);
    public override Vector3 Offset => new(0.15f, -0.87f, 0);
    public override Vector2 TeamBox => new(0.6f, 1.6f);
    public override Vector2 TeamOffset => new(0.54f, 0.85f);
    /// <summary>
    /// The kind matters to the target's own defence: FootMan07 starts its multiplier at 0.5 against
    /// Magic, while FootMan06 looks it up in the attack-versus-armor table.
    /// </summary>
    public override AttackType AttackType => AttackType.Magic;
    public override string FlyName => "fly_fish";
    public override Vector2 FlyOffset => new(0, 1.5f);
    public override Vector2 AttackBox => new(5, 3.5f);
    public override Vector2 AttackOffset => new(2.35f, 0.8f);
    public override float AttackPower => 40;
    public override float HealthPoints => 1000;
    public override ArmorType ArmorType => ArmorType.Heavy;

    /// <summary>
    /// Without this pair of overrides the ghost would fall back on the inherited attack.
    /// </summary>
    public override void AttackRole(GameObject target) => FireShell(target);

    public override void AttackWall(GameObject target) => FireShell(target);
}

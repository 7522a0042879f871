/*
 * Supplies a large melee body's figures, with its movement, attacks and end left to GhostBase.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Ghost of 狂暴巨猿: the raging ape's figures, without its ability.</summary>
public class Ghost05 : GhostBase
{
    public override string EnglishName => nameof(Ghost05);
    public override string ChineseName => "狂暴巨猿";
    public override Vector2Int Size => new(2, 2);
    public override Vector3 Offset => new(0.3f, -0.9f, 0);
    public override Vector2 TeamBox => new(0.6f, 1.6f);
    public override Vector2 TeamOffset => new(0.39f, 0.9f);
    public override int AttackNum => 2;
    public override Vector2 AttackBox => new(3, 1.6f);
    public override Vector2 AttackOffset => new(1.2f, 0.9f);
    public override float AttackPower => 50;
    /// <summary>
    /// Health can only shorten the ghost's life: GhostBase ends it after 8 seconds of the fight
    /// even if all 1600 points are left.
    /// </summary>
    public override float HealthPoints => 1600;
    public override ArmorType ArmorType => ArmorType.Heavy;
}

/*
 * Supplies a fast, two-cell-wide melee body, with its behaviour left to GhostBase.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Ghost of 影化巨狼: the shadow wolf's figures, without its ability.</summary>
public class Ghost04 : GhostBase
{
    public override string EnglishName => nameof(Ghost04);
    public override string ChineseName => "影化巨狼";
    public override Vector2Int Size => new(2, 1);
    public override Vector3 Offset => new(0, -0.4f, 0);
    public override Vector2 TeamOffset => new(0.69f, 0.4f);
    public override Vector2 AttackBox => new(1, 0.4f);
    public override Vector2 AttackOffset => new(0.5f, 0.4f);
    public override float AttackPower => 30;
    public override float HealthPoints => 1400;
    public override ArmorType ArmorType => ArmorType.Heavy;
    /// <summary>
    /// GhostBase calls Move only while no attack is possible, so speed matters on the way to an
    /// enemy, within a life of 8 seconds.
    /// </summary>
    public override float MoveSpeed => 3;
}

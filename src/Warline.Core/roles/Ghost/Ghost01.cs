/*
 * Repeats FootManBase's figures by hand on top of GhostBase's behaviour, so a change there does
 * not arrive here.
 */
using System.Numerics;
using Warline.Config;

namespace Warline.roles;

/// <summary>Ghost of 短脚步兵: the footman's figures, without its ability.</summary>
public class Ghost01 : GhostBase
{
    /// <summary>
    /// GhostPool.Keep finds the kind under this name, so it must match the asset's englishName.
    /// </summary>
    public override string EnglishName => nameof(Ghost01);
    public override string ChineseName => "短脚步兵";
    public override Vector3 Offset => new(0, -0.35f, 0);
    public override Vector2 AttackBox => new(1, 0.4f);
    public override Vector2 AttackOffset => new(0, 0.4f);
    public override float AttackPower => 20;
    public override float HealthPoints => 700;
    public override ArmorType ArmorType => ArmorType.Light;
}

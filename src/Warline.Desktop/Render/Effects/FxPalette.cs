/*
 * Named sets of three colours for the effect looks, so one look can serve several variants by
 * being constructed with a different set. A look turns a tone into a drawable colour through
 * FxColor, covering with it through Over or brightening with it through Add. The sets are shared
 * static instances with init-only properties, so a variation needs a new set or a with copy.
 */
using System.Numerics;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// The three tones of an effect: its white-hot heart, its own colour, and the deep tone of its edges
/// and smoke. The levels of a family differ by palette.
/// </summary>
public sealed record FxPalette(Vector4 core, Vector4 main, Vector4 deep)
{
    /// <summary>
    /// The order is core, main, deep; the three share one type, so swapped tones still compile and
    /// show only on screen.
    /// </summary>
    public static readonly FxPalette Fire = new(Hex(0xfff4c0), Hex(0xff8a20), Hex(0xb02a08));
    public static readonly FxPalette BlueFire = new(Hex(0xe8f8ff), Hex(0x40a0ff), Hex(0x1438b0));
    public static readonly FxPalette VioletFire = new(Hex(0xffe8ff), Hex(0xd060ff), Hex(0x5a109a));
    public static readonly FxPalette BossFire = new(Hex(0xffe8a0), Hex(0xff5020), Hex(0x801008));
    public static readonly FxPalette Gold = new(Hex(0xffffff), Hex(0xffe060), Hex(0xd08a10));
    public static readonly FxPalette Ice = new(Hex(0xffffff), Hex(0x9ae4ff), Hex(0x2a78c0));
    public static readonly FxPalette Violet = new(Hex(0xffffff), Hex(0xc890ff), Hex(0x6a20c0));
    public static readonly FxPalette Venom = new(Hex(0xf0ffd0), Hex(0x9cff40), Hex(0x1e6a10));
    public static readonly FxPalette Bone = new(Hex(0xfffff0), Hex(0xe8f070), Hex(0x6a7a18));
    public static readonly FxPalette Abyss = new(Hex(0xffe8ff), Hex(0xc060ff), Hex(0x40106a));
    public static readonly FxPalette Steel = new(Hex(0xffffff), Hex(0xa8d4ff), Hex(0x2a5a9a));
    public static readonly FxPalette Sorrow = new(Hex(0xfff0ff), Hex(0xff70c8), Hex(0x8a1060));
    public static readonly FxPalette Wind = new(Hex(0xf0fffa), Hex(0x70ffd8), Hex(0x108a70));
    public static readonly FxPalette Fate = new(Hex(0xfffff0), Hex(0xffc840), Hex(0xb05010));
    public static readonly FxPalette Life = new(Hex(0xfffbe0), Hex(0xffe070), Hex(0x2a9a40));
    public static readonly FxPalette Spirit = new(Hex(0xf4f8ff), Hex(0xb8d0ff), Hex(0x5a6a9a));
    public static readonly FxPalette Stone = new(Hex(0xf0ece4), Hex(0xa8a298), Hex(0x3a3630));
    /// <summary>
    /// The deep tone is nearly black: it darkens through Over but gives almost no light through
    /// Add.
    /// </summary>
    public static readonly FxPalette Void = new(Hex(0xffe0ff), Hex(0xa040ff), Hex(0x1a0628));
}

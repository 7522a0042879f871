using Warline.Desktop.Art.Raster;

namespace Warline.Desktop.Render;

/// <summary>
/// The side marks' banners, pole, flag frame and flag painted together at the battlefield's own
/// size: one quad a unit instead of three, blended as the three would be.
/// </summary>
public sealed class SideMarkArt : ISpriteSource
{
    public const string Ours = "marks/banner-ours";
    public const string Theirs = "marks/banner-theirs";

    public IReadOnlyList<SpriteSpec> Sprites { get; } = new[] { Ours, Theirs }.Select(p => new SpriteSpec(p, SpriteFit.OwnSize, SpriteMade.AtStartUp)).ToArray();

    public Picture? Make(string path) => path switch
    {
        Ours => SideMarks.PaintBanner(true),
        Theirs => SideMarks.PaintBanner(false),
        _ => null,
    };
}

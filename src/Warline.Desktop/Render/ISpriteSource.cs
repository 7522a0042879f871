using Warline.Desktop.Art.Raster;

namespace Warline.Desktop.Render;

/// <summary>Makes the pictures of the sprites it lists.</summary>
public interface ISpriteSource
{
    /// <summary>Every sprite this source draws, with how each is drawn and when it is made.</summary>
    IReadOnlyList<SpriteSpec> Sprites { get; }

    /// <summary>The picture of one of its sprites (or a member of one of its families); null for any other path.</summary>
    Picture? Make(string path);
}

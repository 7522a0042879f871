using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;

namespace Warline.Desktop.Art.Sprites;

public sealed class WorldArt : ISpriteSource
{
    public IEnumerable<string> Paths => Array.Empty<string>();

    public Picture? Make(string path) => null;
}

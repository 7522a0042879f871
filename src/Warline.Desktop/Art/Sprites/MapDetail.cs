using Warline.Desktop.Render;

namespace Warline.Desktop.Art.Sprites;

/// <summary>The painted continent again, a block at a time, for the world map seen closer than its picture's density.</summary>
public sealed class MapDetail : IGroundDetail
{
    public void Paint(byte[] rgba, int width, int height, float left, float top, float ppu) =>
        MapPainter.PaintArea(rgba, width, height, left, top, ppu, false);
}

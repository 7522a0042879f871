namespace Warline.Desktop.Render;

/// <summary>
/// A ground that can be painted again at any density, a block at a time (the world map), so that it
/// stays sharp however close the camera comes. Painting must be safe on any thread.
/// </summary>
public interface IGroundDetail
{
    /// <summary>
    /// Paints width x height opaque RGBA pixels at a density (pixels a unit), the block's top-left
    /// corner at (left, top) in units from the picture's middle, y up.
    /// </summary>
    void Paint(byte[] rgba, int width, int height, float left, float top, float ppu);
}

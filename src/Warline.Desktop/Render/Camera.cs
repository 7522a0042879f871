using Microsoft.Xna.Framework;

namespace Warline.Desktop.Render;

/// <summary>
/// The orthographic battle camera: x from -10 to 10 across the window's width, the grid a little
/// above the middle; and the 1920 x 1080 reference canvas of the UI, scaled to the window.
/// </summary>
public sealed class Camera
{
    public const float HalfWidth = 10;
    public const int CanvasWidth = 1920;
    public const int CanvasHeight = 1080;

    public int width { get; private set; } = CanvasWidth;
    public int height { get; private set; } = CanvasHeight;
    /// <summary>World point at the middle of the window.</summary>
    public System.Numerics.Vector2 centre = new(0, -1.1f);

    /// <summary>Window pixels per world unit (96 at 1920 wide).</summary>
    public float ppu => width / (2 * HalfWidth);
    /// <summary>Window pixels per canvas pixel.</summary>
    public float uiScale => Math.Min(width / (float)CanvasWidth, height / (float)CanvasHeight);
    /// <summary>Window pixel of the canvas's top-left corner (the canvas is centred when aspect ratios differ).</summary>
    public Vector2 uiOrigin => new((width - CanvasWidth * uiScale) / 2, (height - CanvasHeight * uiScale) / 2);

    public void Resize(int w, int h) { width = Math.Max(1, w); height = Math.Max(1, h); }

    public Vector2 ToScreen(float x, float y) => new(width / 2f + (x - centre.X) * ppu, height / 2f - (y - centre.Y) * ppu);

    public System.Numerics.Vector2 ToWorld(Vector2 screen) =>
        new((screen.X - width / 2f) / ppu + centre.X, -(screen.Y - height / 2f) / ppu + centre.Y);

    /// <summary>A point of the 1920 x 1080 canvas in window pixels.</summary>
    public Vector2 CanvasToScreen(float x, float y) => uiOrigin + new Vector2(x, y) * uiScale;

    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - uiOrigin) / uiScale;
}

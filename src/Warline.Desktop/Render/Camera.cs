using Microsoft.Xna.Framework;

namespace Warline.Desktop.Render;

/// <summary>
/// The view of the window: the 1920 x 1080 reference canvas scaled to fit (centred when the
/// aspect ratio differs), and the scene's orthographic world camera mapped onto that canvas
/// (x from -10 to 10 across its width: 96 canvas pixels a unit).
/// </summary>
public sealed class Camera
{
    public const int CanvasWidth = 1920;
    public const int CanvasHeight = 1080;

    public int width { get; private set; } = CanvasWidth;
    public int height { get; private set; } = CanvasHeight;
    /// <summary>World point at the middle of the canvas.</summary>
    public System.Numerics.Vector2 centre;
    /// <summary>Half the visible height in world units.</summary>
    public float halfHeight = CanvasHeight / 2f / 96f;

    public float uiScale => Math.Min(width / (float)CanvasWidth, height / (float)CanvasHeight);
    public Vector2 uiOrigin => new((width - CanvasWidth * uiScale) / 2, (height - CanvasHeight * uiScale) / 2);
    private float canvasPpu => CanvasHeight / 2f / halfHeight;
    /// <summary>Window pixels per world unit.</summary>
    public float ppu => canvasPpu * uiScale;

    public void Resize(int w, int h) { width = Math.Max(1, w); height = Math.Max(1, h); }

    /// <summary>Follows the scene's camera object, when it has one.</summary>
    public void Follow(Warline.Platform.Scene scene)
    {
        var cam = Warline.Platform.UI.Camera.Main(scene);
        if (cam == null) { centre = System.Numerics.Vector2.Zero; halfHeight = CanvasHeight / 2f / 96f; return; }
        var p = cam.transform.position;
        centre = new System.Numerics.Vector2(p.X, p.Y);
        halfHeight = cam.orthographicSize;
    }

    public Vector2 ToScreen(float x, float y) =>
        CanvasToScreen(CanvasWidth / 2f + (x - centre.X) * canvasPpu, CanvasHeight / 2f - (y - centre.Y) * canvasPpu);

    public System.Numerics.Vector2 ToWorld(Vector2 screen)
    {
        var c = ScreenToCanvas(screen);
        return new((c.X - CanvasWidth / 2f) / canvasPpu + centre.X, -(c.Y - CanvasHeight / 2f) / canvasPpu + centre.Y);
    }

    /// <summary>A canvas point (x right, y down from the top-left) in window pixels.</summary>
    public Vector2 CanvasToScreen(float x, float y) => uiOrigin + new Vector2(x, y) * uiScale;

    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - uiOrigin) / uiScale;
}

using System.Numerics;

namespace Warline.Platform.UI;

/// <summary>
/// The orthographic camera of a scene: <see cref="orthographicSize"/> is half the visible height
/// in world units; the canvas (1920 x 1080) maps onto the visible rectangle.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = Canvas.Height / 2 / 96f; // 1 world unit = 96 canvas px

    public static Camera? Main(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            if (root.destroyed || !root.activeInHierarchy) continue;
            var cam = root.GetComponentInChildren<Camera>();
            if (cam != null) return cam;
        }
        return null;
    }

    public float pixelsPerUnit => Canvas.Height / 2 / orthographicSize;

    /// <summary>A canvas point (y upwards) to the world; the depth does not change an orthographic view.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 canvasPoint, float depth = 10)
    {
        var c = transform.position;
        var ppu = pixelsPerUnit;
        return new Vector3(c.X + (canvasPoint.X - Canvas.Width / 2) / ppu, c.Y + (canvasPoint.Y - Canvas.Height / 2) / ppu, c.Z + depth);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        var ppu = pixelsPerUnit;
        return new Vector2(Canvas.Width / 2 + (world.X - c.X) * ppu, Canvas.Height / 2 + (world.Y - c.Y) * ppu);
    }
}

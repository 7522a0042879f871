using System.Numerics;

namespace Warline.Platform.UI;

/// <summary>
/// The pointer of this frame, written by the host (or a test) before the scene steps: the mouse
/// position on the canvas (y upwards), the buttons pressed this frame, the wheel and the touches.
/// One per game thread, like the singletons.
/// </summary>
public static class Input
{
    [ThreadStatic] private static InputFrame? current;

    public static InputFrame Current => current ??= new InputFrame();

    public static Vector2 mousePosition => Current.mousePosition;
    public static int touchCount => Current.touches.Count;

    public static Touch GetTouch(int index) => Current.touches[index];

    /// <summary>0 primary, 1 secondary: the button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => button switch
    {
        0 => Current.primaryDown,
        1 => Current.secondaryDown,
        _ => false,
    };

    /// <summary>Forgets the presses and ended touches of the last frame (the host calls it after each step).</summary>
    public static void EndFrame()
    {
        var f = Current;
        f.primaryDown = false;
        f.secondaryDown = false;
        f.wheel = 0;
        f.touches.RemoveAll(t => t.phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < f.touches.Count; i++)
            if (f.touches[i].phase == TouchPhase.Began) f.touches[i] = f.touches[i] with { phase = TouchPhase.Stationary };
    }

    public static void Reset() => current = new InputFrame();
}

/// <summary>The pointer state of one frame.</summary>
public sealed class InputFrame
{
    public Vector2 mousePosition;
    public bool primaryDown;
    public bool secondaryDown;
    public float wheel;
    public readonly List<Touch> touches = new();
}

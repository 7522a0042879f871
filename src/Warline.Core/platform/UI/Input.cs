using System.Numerics;

namespace Warline.Platform.UI;

/// <summary>
/// The pointer and keyboard of this frame, written by the host (or a test) before the scene steps:
/// the mouse position on the canvas (y upwards), the buttons pressed, held and released, the wheel,
/// the touches, the keys pressed and the text typed. One per game thread, like the singletons.
/// </summary>
public static class Input
{
    [ThreadStatic] private static InputFrame? current;

    public static InputFrame Current => current ??= new InputFrame();

    public static Vector2 mousePosition => Current.mousePosition;
    /// <summary>Wheel turns this frame; positive turns away from the player.</summary>
    public static float mouseScrollDelta => Current.wheel;
    public static int touchCount => Current.touches.Count;
    /// <summary>Text typed this frame, in order.</summary>
    public static string inputString => Current.typed;

    public static Touch GetTouch(int index) => Current.touches[index];

    /// <summary>0 primary, 1 secondary: the button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => button switch
    {
        0 => Current.primaryDown,
        1 => Current.secondaryDown,
        _ => false,
    };

    /// <summary>The button is held (it went down this frame or earlier and has not come up).</summary>
    public static bool GetMouseButton(int button) => button switch
    {
        0 => Current.primaryHeld,
        1 => Current.secondaryHeld,
        _ => false,
    };

    /// <summary>The button came up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => button switch
    {
        0 => Current.primaryUp,
        1 => Current.secondaryUp,
        _ => false,
    };

    /// <summary>The key went down this frame (names as in <see cref="Keys"/>).</summary>
    public static bool GetKeyDown(string key) => Current.keysDown.Contains(key);

    /// <summary>Forgets the presses, releases, keys, text and ended touches of the last frame (the host calls it after each step).</summary>
    public static void EndFrame()
    {
        var f = Current;
        f.primaryDown = false;
        f.secondaryDown = false;
        f.primaryUp = false;
        f.secondaryUp = false;
        f.wheel = 0;
        f.typed = "";
        f.keysDown.Clear();
        f.touches.RemoveAll(t => t.phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < f.touches.Count; i++)
            if (f.touches[i].phase is TouchPhase.Began or TouchPhase.Moved)
                f.touches[i] = f.touches[i] with { phase = TouchPhase.Stationary, deltaPosition = Vector2.Zero };
    }

    public static void Reset() => current = new InputFrame();
}

/// <summary>Names of the keys the screens read.</summary>
public static class Keys
{
    public const string Backspace = "Backspace";
    public const string Enter = "Enter";
    public const string Escape = "Escape";
    public const string Tab = "Tab";
    public const string Space = "Space";
    public const string Period = "Period";
    /// <summary>The digit keys are named by their digit, "0" to "9".</summary>
    public static string Digit(int d) => d.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

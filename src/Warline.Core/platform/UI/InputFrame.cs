using System.Numerics;

namespace Warline.Platform.UI;

/// <summary>
/// The pointer and keyboard state of one frame. The host writes it through the helpers below, which
/// keep the held flags, the releases and the touch movements consistent.
/// </summary>
public sealed class InputFrame
{
    public Vector2 mousePosition;
    public bool primaryDown;
    public bool secondaryDown;
    public bool primaryHeld;
    public bool secondaryHeld;
    public bool primaryUp;
    public bool secondaryUp;
    public float wheel;
    public string typed = "";
    public readonly HashSet<string> keysDown = new(StringComparer.Ordinal);
    /// <summary>A Shift key is held (the host writes it every frame; it is no press and outlasts the frame).</summary>
    public bool shiftHeld;
    public readonly List<Touch> touches = new();

    public void MoveMouse(Vector2 canvasPoint) => mousePosition = canvasPoint;

    /// <summary>A mouse button went down at a canvas point (0 primary, 1 secondary).</summary>
    public void PressMouse(int button, Vector2 canvasPoint)
    {
        mousePosition = canvasPoint;
        if (button == 0) { primaryDown = true; primaryHeld = true; }
        else if (button == 1) { secondaryDown = true; secondaryHeld = true; }
    }

    public void ReleaseMouse(int button, Vector2 canvasPoint)
    {
        mousePosition = canvasPoint;
        if (button == 0 && primaryHeld) { primaryHeld = false; primaryUp = true; }
        else if (button == 1 && secondaryHeld) { secondaryHeld = false; secondaryUp = true; }
    }

    public void Scroll(float turns)
    {
        if (float.IsFinite(turns)) wheel += turns;
    }

    public void PressKey(string key) => keysDown.Add(key);

    /// <summary>Text the keyboard or an input method produced this frame.</summary>
    public void Type(string text) => typed += text;

    /// <summary>A finger touched, moved or left; its movement since the last frame is kept with it.</summary>
    public void SetTouch(int fingerId, Vector2 canvasPoint, TouchPhase phase)
    {
        var at = touches.FindIndex(t => t.fingerId == fingerId);
        if (at < 0)
        {
            touches.Add(new Touch(fingerId, canvasPoint, phase));
            return;
        }
        var old = touches[at];
        var delta = phase == TouchPhase.Began ? Vector2.Zero : old.deltaPosition + (canvasPoint - old.position);
        // A touch that began this frame stays "began" for this frame, whatever else it did.
        var merged = old.phase == TouchPhase.Began && phase == TouchPhase.Moved ? TouchPhase.Began : phase;
        touches[at] = new Touch(fingerId, canvasPoint, merged, delta);
    }
}

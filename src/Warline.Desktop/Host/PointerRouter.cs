using Warline.Platform;
using Warline.Platform.UI;
using NVec = System.Numerics.Vector2;

namespace Warline.Desktop.Host;

/// <summary>
/// Turns a pointer on the canvas into the UI model's events: enter on world objects, clicks on
/// controls (which stop the pointer) or world objects, wheel turns on scroll views, typed text.
/// The window's mouse and the script driver both go through it.
/// </summary>
public sealed class PointerRouter
{
    private GameObject? entered;

    /// <summary>The control under the pointer, for the hover picture.</summary>
    public GameObject? hoveredControl { get; private set; }

    /// <summary>Moves the pointer to a canvas point (x right, y down from the top-left).</summary>
    public void Move(Scene scene, NVec canvasDown, Render.Camera cam)
    {
        var canvas = new NVec(canvasDown.X, Canvas.Height - canvasDown.Y);
        Input.Current.mousePosition = canvas;
        hoveredControl = UiRaycaster.PickControl(scene, canvas);
        GameObject? world = null;
        if (hoveredControl == null)
            world = UiRaycaster.PickWorld(scene, cam.ToWorld(cam.CanvasToScreen(canvasDown.X, canvasDown.Y)));
        if (world != entered)
        {
            entered = world;
            if (world != null) UiActions.Enter(world);
        }
    }

    /// <summary>A click where the pointer is: the control first, else the world object; true when something acted.</summary>
    public bool Click(Scene scene, NVec canvasDown, Render.Camera cam)
    {
        Move(scene, canvasDown, cam);
        Input.Current.primaryDown = true;
        // A click elsewhere ends the edit of the focused input.
        var focused = UiActions.Focused(scene);
        if (focused != null && focused.gameObject != hoveredControl) focused.EndEdit();
        if (hoveredControl != null) return UiActions.Click(hoveredControl);
        return entered != null && UiActions.Click(entered);
    }

    /// <summary>Wheel turns at the pointer: the innermost scroll view under it.</summary>
    public void Scroll(Scene scene, float turns)
    {
        Input.Current.wheel += turns;
        for (var o = hoveredControl; o != null; o = o.parent)
            if (o.GetComponent<ScrollRect>() is { } view) { view.Scroll(turns); return; }
    }

    public static bool Type(Scene scene, string text)
    {
        var field = UiActions.Focused(scene);
        return field != null && field.Type(text);
    }
}

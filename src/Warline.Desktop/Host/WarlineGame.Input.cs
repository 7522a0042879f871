/*
 * Turns polled device state into events on the UI's current input frame. RunFrame calls ReadInput
 * before the script's step and the game's frame, so events written there are in place when the
 * game runs. Presses, releases and wheel turns come from comparing this poll with the last one,
 * while typed characters arrive separately through the window's text event. When a script is
 * loaded the real devices are ignored, and the public methods write the same kinds of event.
 */
using Microsoft.Xna.Framework.Input;
using Warline.Platform;
using Warline.Platform.UI;
using NVec = System.Numerics.Vector2;
using UiInputFrame = Warline.Platform.UI.Input;
using UiKeys = Warline.Platform.UI.Keys;

namespace Warline.Desktop.Host;

/// <summary>The window's mouse and keyboard, and the script driver's pointer, written into the UI model's input frame.</summary>
public sealed partial class WarlineGame
{
    private MouseState lastMouse;
    private KeyboardState lastKeys;

    /// <summary>A canvas point (x right, y down from the top-left) in the UI model's terms (y up).</summary>
    private static NVec ModelPoint(NVec canvasDown) => new(canvasDown.X, Canvas.Height - canvasDown.Y);

    private void ReadInput()
    {
        var m = Mouse.GetState();
        var keys = Keyboard.GetState();
        // With a script loaded or the window in the background, the devices add no events.
        if (script == null && IsActive)
        {
            var f = UiInputFrame.Current;
            var c = cam.ScreenToCanvas(new Microsoft.Xna.Framework.Vector2(m.X, m.Y));
            var p = ModelPoint(new NVec(c.X, c.Y));
            f.MoveMouse(p);
            Edge(f, 0, m.LeftButton, lastMouse.LeftButton, p);
            Edge(f, 1, m.RightButton, lastMouse.RightButton, p);
            // The wheel value is a running total, so only its change counts; one notch is 120, and
            // a change of -240 scrolls by -2.
            var wheel = m.ScrollWheelValue - lastMouse.ScrollWheelValue;
            if (wheel != 0) f.Scroll(wheel / 120f);
            foreach (var k in keys.GetPressedKeys())
                if (!lastKeys.IsKeyDown(k)) KeyDown(k);
        }
        // Stored even when the input was ignored, so a key already held or a wheel turned
        // meanwhile raises no event once input counts again.
        lastMouse = m;
        lastKeys = keys;
    }

    /// <summary>
    /// Reports only changes of state: a button held across frames sends nothing further.
    /// </summary>
    private static void Edge(InputFrame f, int button, ButtonState now, ButtonState before, NVec p)
    {
        if (now == ButtonState.Pressed && before == ButtonState.Released) f.PressMouse(button, p);
        else if (now == ButtonState.Released && before == ButtonState.Pressed) f.ReleaseMouse(button, p);
    }

    /// <summary>
    /// Keys not listed here are dropped. Space, digits and the period also reach OnTextInput as
    /// characters, so one stroke can give both a key press and typed text.
    /// </summary>
    private void KeyDown(Microsoft.Xna.Framework.Input.Keys k)
    {
        switch (k)
        {
            case Microsoft.Xna.Framework.Input.Keys.Back: Key(UiKeys.Backspace); break;
            case Microsoft.Xna.Framework.Input.Keys.Enter: Key(UiKeys.Enter); break;
            case Microsoft.Xna.Framework.Input.Keys.Escape: Key(UiKeys.Escape); break;
            case Microsoft.Xna.Framework.Input.Keys.Tab: Key(UiKeys.Tab); break;
            case Microsoft.Xna.Framework.Input.Keys.F11: Key("F11"); break;
            // The fight's pause, speeds and step.
            case Microsoft.Xna.Framework.Input.Keys.Space: Key(UiKeys.Space); break;
            case Microsoft.Xna.Framework.Input.Keys.D1 or Microsoft.Xna.Framework.Input.Keys.NumPad1: Key(UiKeys.Digit(1)); break;
            case Microsoft.Xna.Framework.Input.Keys.D2 or Microsoft.Xna.Framework.Input.Keys.NumPad2: Key(UiKeys.Digit(2)); break;
            case Microsoft.Xna.Framework.Input.Keys.D3 or Microsoft.Xna.Framework.Input.Keys.NumPad3: Key(UiKeys.Digit(3)); break;
            case Microsoft.Xna.Framework.Input.Keys.OemPeriod or Microsoft.Xna.Framework.Input.Keys.Decimal: Key(UiKeys.Period); break;
        }
    }

    /// <summary>Typed characters from the window (the input method's text included); control characters are keys.</summary>
    private void OnTextInput(char c)
    {
        // Backspace, Enter, Tab and Escape can arrive here as control characters too; KeyDown
        // already sends them as keys.
        if (script != null || char.IsControl(c)) return;
        UiInputFrame.Current.Type(c.ToString());
    }

    public void Key(string key)
    {
        // F11 is handled by the host and never reaches the UI: it flips full screen and keeps the
        // back buffer's size.
        if (key == "F11")
        {
            ApplyResolution(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight, !graphics.IsFullScreen);
            return;
        }
        UiInputFrame.Current.PressKey(key);
    }

    public void Type(string text) => UiInputFrame.Current.Type(text);

    /// <summary>A primary click at a world point of the current scene's camera, handled in the coming frame.</summary>
    public void ClickWorld(NVec w)
    {
        var camera = Warline.Platform.UI.Camera.Main(scene) ?? throw new InvalidOperationException("the scene has no camera");
        Click(camera.WorldToScreenPoint(new System.Numerics.Vector3(w.X, w.Y, 0)), 0);
    }

    /// <summary>
    /// Moves the pointer without a click. The camera's screen point goes in unflipped, unlike the
    /// canvas points below; a scene without a camera throws.
    /// </summary>
    public void PointerWorld(NVec w)
    {
        var camera = Warline.Platform.UI.Camera.Main(scene) ?? throw new InvalidOperationException("the scene has no camera");
        UiInputFrame.Current.MoveMouse(camera.WorldToScreenPoint(new System.Numerics.Vector3(w.X, w.Y, 0)));
    }

    /// <summary>A click of a button at a canvas point (y up): pressed and released in one frame.</summary>
    public void Click(NVec modelPoint, int button)
    {
        var f = UiInputFrame.Current;
        f.PressMouse(button, modelPoint);
        f.ReleaseMouse(button, modelPoint);
    }

    /// <summary>
    /// Takes y down and flips it, so y 0 at the top becomes Canvas.Height. The button stays held
    /// until a matching Release.
    /// </summary>
    public void Press(NVec canvasDown, int button) => UiInputFrame.Current.PressMouse(button, ModelPoint(canvasDown));

    public void Release(NVec canvasDown, int button) => UiInputFrame.Current.ReleaseMouse(button, ModelPoint(canvasDown));

    public void Pointer(NVec canvasDown) => UiInputFrame.Current.MoveMouse(ModelPoint(canvasDown));

    /// <summary>
    /// Counted in wheel notches, the unit ReadInput gets by dividing by 120.
    /// </summary>
    public void Scroll(float turns) => UiInputFrame.Current.Scroll(turns);
}

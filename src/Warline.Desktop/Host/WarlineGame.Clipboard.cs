/*
 * Spots Ctrl+V by comparing two keyboard snapshots, and turns a paste into input-frame events
 * whose form depends on whether the scene has a focused field.
 */
using Microsoft.Xna.Framework.Input;
using Warline.Platform.UI;
using UiInputFrame = Warline.Platform.UI.Input;
using UiKeys = Warline.Platform.UI.Keys;

namespace Warline.Desktop.Host;

/// <summary>Ctrl+V: into the focused field as typed text, or to the screen as the paste key.</summary>
public sealed partial class WarlineGame
{
    /// <summary>
    /// Only V must be newly down, so holding the chord counts once, not every frame.
    /// </summary>
    private static bool PasteChord(KeyboardState now, KeyboardState before) =>
        now.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.V) && !before.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.V)
        && (now.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.LeftControl) || now.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.RightControl));

    private void Paste()
    {
        // Reading scene throws while there is no game.
        if (app == null) return;
        if (UiActions.Focused(scene) != null) UiInputFrame.Current.Type(app.store.clipboard.GetText() ?? "");
        else UiInputFrame.Current.PressKey(UiKeys.Paste);
    }
}

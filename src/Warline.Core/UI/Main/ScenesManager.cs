namespace Warline.UI.Main;

/// <summary>The scene shell: the history of visited scenes.</summary>
public partial class ScenesManager
{
    [ThreadStatic] private static ScenesManager? it;

    public static ScenesManager? It
    {
        get => it;
        set => it = value;
    }

    /// <summary>Visited scene names, the current one's opener on top.</summary>
    public readonly Stack<string> history = new();

    /// <summary>Whether the current screen was opened from the main menu (a free battle).</summary>
    public static bool FromMain() => it != null && it.history.Count > 0 && it.history.Peek() == "Main";
}

using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>
/// The scene shell: the history of visited scenes, the loading screen for the heavy scenes and the
/// music of each scene. It outlives every scene change; the game's <see cref="GameApp"/> makes it once.
/// </summary>
public partial class ScenesManager
{
    [ThreadStatic] private static ScenesManager? it;

    public static ScenesManager? It
    {
        get => it;
        set => it = value;
    }

    public const string SceneBarrier = "Barrier";
    public const string SceneBattle = "Battle";
    public const string SceneComic = "Comic";
    public const string SceneGold = "Gold";
    public const string SceneGuide = "Guide";
    public const string SceneHero = "Hero";
    public const string SceneLoading = "Loading";
    public const string SceneMain = "Main";
    public const string SceneScience = "Science";
    public const string SceneSetting = "Setting";
    public const string SceneVersion = "Version";
    public const string SceneWorld = "World";

    /// <summary>Visited scene names, the current one's opener on top.</summary>
    public readonly Stack<string> history = new();

    /// <summary>The same stack under the shell's own name for it.</summary>
    public Stack<string> _sceneStack => history;

    /// <summary>The scene the loading screen is loading.</summary>
    public string targetScene = "";

    private readonly ISceneLoader? loader;

    /// <summary>A shell without scenes to load (battle tests): the history works, loads do nothing.</summary>
    public ScenesManager() { }

    public ScenesManager(ISceneLoader loader)
    {
        this.loader = loader;
        loader.sceneLoaded += OnSceneLoaded;
    }

    /// <summary>Whether the current screen was opened from the main menu (a free battle).</summary>
    public static bool FromMain() => it != null && it.history.Count > 0 && it.history.Peek() == SceneMain;

    /// <summary>
    /// Opens a scene, remembering the current one to return to. The heavy scenes go through the
    /// loading screen at once; the others load in the background and show when ready.
    /// </summary>
    public void LoadScene(string targetSceneName)
    {
        if (loader == null) return;
        if (!loader.HasScene(targetSceneName))
        {
            // A screen this build does not have: stay where we are rather than lose the way back.
            Log.Warn($"scene {targetSceneName} is not available");
            return;
        }
        // The first change of a frame wins: a double press or a second failure in the same frame
        // must not push or pop the history twice.
        if (loader.changePending) return;
        var active = loader.activeSceneName;
        if (!string.IsNullOrEmpty(active) && active != SceneLoading) history.Push(active);
        targetScene = targetSceneName;
        if (targetSceneName is SceneWorld or SceneBarrier or SceneBattle) loader.LoadScene(SceneLoading);
        else loader.LoadSceneAsync(targetSceneName);
    }

    /// <summary>Opens a scene in place of the current one: going back from it goes where the current one would have.</summary>
    public void ReplaceScene(string targetSceneName)
    {
        if (loader == null || loader.changePending) return;
        var depth = history.Count;
        LoadScene(targetSceneName);
        if (history.Count > depth) history.Pop();
    }

    /// <summary>Goes back to the scene this one was opened from; nothing with an empty history.</summary>
    public void ReturnScene()
    {
        if (loader == null || history.Count == 0 || loader.changePending) return;
        loader.LoadSceneAsync(history.Pop());
    }
}

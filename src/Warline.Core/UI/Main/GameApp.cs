using System.Collections.Concurrent;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Battle.Clock;

namespace Warline.UI.Main;

/// <summary>
/// One running game: the two objects that outlive scene changes (the profile store and the scene
/// shell), the current scene, and the builders that make each scene by name. The host calls
/// <see cref="Frame"/> once per frame; scene changes happen between frames.
/// A host writes the pointer and keyboard into <see cref="Input.Current"/> (its InputFrame helpers)
/// before each frame and leaves the routing to controls to <see cref="UiInput"/>, which runs inside
/// <see cref="Frame"/>; it points the server calls at a server with <c>BaseClient.Configure</c>.
/// </summary>
public sealed class GameApp : ISceneLoader
{
    [ThreadStatic] private static GameApp? it;

    /// <summary>The game of this thread, if one runs.</summary>
    public static GameApp? It => it;

    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly Random seeds;
    private AsyncSceneLoad? pending;
    private DataManager? guest;
    private (string sceneName, DataManager store)? nextGuest;

    public GameApp(DataManager store, int seed = 20241019)
    {
        this.store = store;
        seeds = new Random(seed);
        scenes = new ScenesManager(this);
        Adopt();
    }

    /// <summary>
    /// The game's start-up: the profile store (tables, first-start wipe, defaults), the shell and
    /// every scene builder. <see cref="Start"/> then opens "Main". Throws
    /// <see cref="Config.ConfigLoadException"/> when a table cannot be read.
    /// </summary>
    public static GameApp Create(SettingsStore settings, AssetRegistry assets, IAudioPlayer? audio = null,
        IAppWindow? window = null, CredentialStore? credentials = null, int seed = 20241019)
    {
        // Music is synthesised by name; a host with clips of its own registers them over this.
        if (!assets.Exists("Audios/city")) assets.RegisterPrefix("Audios/", name => new AudioClipRef("Audios/" + name));
        var store = DataManager.Create(settings, assets, audio, window, credentials);
        var app = new GameApp(store, seed);
        GameScenes.Register(app);
        return app;
    }

    public DataManager store { get; }

    /// <summary>
    /// The next time the named scene opens, it runs over this store instead of the game's (a replay or
    /// a re-run plays over a copy, so the player's profile stays as it was); the scenes after it have
    /// the game's store again.
    /// </summary>
    public void GuestFor(string sceneName, DataManager guestStore) => nextGuest = (sceneName, guestStore);
    public ScenesManager scenes { get; }
    public Scene? current { get; private set; }
    public string activeSceneName => current?.name ?? "";

    public event Action<Scene>? sceneLoaded;

    /// <summary>Makes this game the one its thread's singletons name.</summary>
    public void Adopt()
    {
        it = this;
        DataManager.It = guest ?? store;
        ScenesManager.It = scenes;
    }

    public void Register(string sceneName, Action<Scene> build) => builders[sceneName] = build;

    public bool HasScene(string sceneName) => builders.ContainsKey(sceneName);

    public bool changePending => pending is { allowSceneActivation: true };

    /// <summary>Builds the first scene at once.</summary>
    public void Start(string sceneName = ScenesManager.SceneMain)
    {
        Adopt();
        Switch(sceneName);
    }

    /// <summary>
    /// Work from another thread (an HTTP completion) to run on the game thread at the start of the
    /// next frame, in whatever scene is current then.
    /// </summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>
    /// One frame: posted work, the pointer and keyboard for the controls, the scene's own step, and
    /// then a scene change when one is due.
    /// </summary>
    public void Frame(float dt)
    {
        Adopt();
        if (current == null) return;
        while (posted.TryDequeue(out var work)) work();
        if (pending == null || !pending.allowSceneActivation)
        {
            // Escape in a field only ends its editing; and a screen already leaving takes no second step.
            if (Input.GetKeyDown(Keys.Escape) && pending == null && UiActions.Focused(current) == null) BackKey.Press(current);
            UiInput.Process(current);
            // A battle scene paces its fight in fixed steps; every other scene steps once a frame.
            if (BattleClock.It is { } clock && clock.scene == current) clock.Frame(dt);
            else current.Step(dt);
        }
        Input.EndFrame();
        if (pending is { allowSceneActivation: true, isReady: true } due)
        {
            pending = null;
            Switch(due.sceneName);
            due.isDone = true;
        }
    }

    public void LoadScene(string sceneName) => Queue(sceneName);

    public AsyncSceneLoad LoadSceneAsync(string sceneName) => Queue(sceneName);

    private AsyncSceneLoad Queue(string sceneName)
    {
        // The last request wins: a load asked for later in the same frame replaces an earlier one.
        if (pending != null) pending.superseded = true;
        pending = new AsyncSceneLoad(sceneName);
        return pending;
    }

    private void Switch(string sceneName)
    {
        if (!builders.TryGetValue(sceneName, out var build))
        {
            Log.Warn($"scene {sceneName} is not available");
            return;
        }
        current?.Unload();
        UiInput.Reset();
        if (nextGuest is { } due && due.sceneName == sceneName)
        {
            guest = due.store;
            nextGuest = null;
        }
        else guest = null;
        Adopt();
        var next = new Scene(sceneName, seeds.Next());
        current = next;
        build(next);
        sceneLoaded?.Invoke(next);
    }
}

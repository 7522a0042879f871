using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.Tests.Screens;

/// <summary>The game as the host runs it, headless: every scene builder, a store in memory, fixed frames.</summary>
public sealed class Game
{
    public const float Dt = 1 / 60f;

    public Game(Action<DataManager>? setup = null, bool initialized = true, int seed = 11, RecordingTransport? transport = null)
    {
        this.transport = transport ?? new RecordingTransport();
        RulesState.Reset();
        var settings = new SettingsStore(null);
        if (initialized) settings.SetInt(DataManager.Initialized, 1);
        app = GameApp.Create(settings, new AssetRegistry(), seed: seed);
        store = app.store;
        BaseClient.Configure("http://server.test", this.transport);
        setup?.Invoke(store);
    }

    public GameApp app { get; }
    public DataManager store { get; }
    public Scene scene => app.current!;
    /// <summary>The server's stand-in: requests wait there until a test answers them.</summary>
    public readonly RecordingTransport transport;

    public List<string> calls => transport.calls;

    /// <summary>Opens a scene as the first one (an empty history) and runs its start.</summary>
    public Game Open(string sceneName)
    {
        app.Start(sceneName);
        Frame();
        return this;
    }

    public void Frame(int frames = 1)
    {
        for (var i = 0; i < frames; i++) app.Frame(Dt);
    }

    public void RunUntil(string sceneName, float maxSeconds = 5)
    {
        for (var t = 0f; app.activeSceneName != sceneName || app.current!.frameCount == 0; t += Dt)
        {
            if (t > maxSeconds) throw new InvalidOperationException($"scene {sceneName} did not come; still {app.activeSceneName}");
            app.Frame(Dt);
        }
    }

    public void Click(string path) => UiTest.Click(scene, path);

    /// <summary>A key pressed for one frame.</summary>
    public void Key(string key)
    {
        Input.Current.PressKey(key);
        Frame();
    }

    public string Text(string path) => UiTest.TextOf(scene, path);

    public bool Shown(string path) => UiFind.Find(scene, path) is { activeInHierarchy: true };

    public static DataWorld Land(int id, string name, int level = 3, float x = 0, float y = 0, int reputation = 0, bool active = true) =>
        new() { id = id, chineseName = name, level = level, x = x, y = y, reputation = reputation, isActive = active, iconName = "land_" + id, introduce = name + "的介绍" };
}

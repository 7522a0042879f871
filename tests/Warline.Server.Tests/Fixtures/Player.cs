using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Server.Tests.Fixtures;

/// <summary>
/// One game as the player runs it: its own profile store, scene shell and frame loop, the real
/// client calls and the real HTTP transport. Calls are made and completed on the test's thread,
/// which is the game's frame thread.
/// </summary>
public sealed class Player
{
    private static int serial;
    private static readonly HttpTransport Http = new(TimeSpan.FromSeconds(30));

    public readonly string baseUrl;
    public readonly string name;
    public readonly string password;
    public readonly DataManager store;
    public readonly GameApp app;
    public readonly CountingTransport transport = new(Http);
    public readonly MainScreenProbe main = new();
    public readonly GoldScreenProbe gold = new();
    public readonly BarrierScreenProbe barrier = new();

    public Player(string baseUrl, string? name = null)
    {
        this.baseUrl = baseUrl;
        this.name = name ?? $"领主{Interlocked.Increment(ref serial)}_{Guid.NewGuid().ToString("N")[..6]}";
        password = "密码-" + Guid.NewGuid().ToString("N")[..10];
        store = new DataManager(new SettingsStore(null), new AssetRegistry());
        app = new GameApp(store);
        foreach (var scene in new[] { ScenesManager.SceneMain, ScenesManager.SceneWorld, ScenesManager.SceneBarrier,
                     ScenesManager.SceneGold, ScenesManager.SceneLoading })
            app.Register(scene, _ => { });
        app.Register(ScenesManager.SceneBattle, BattleSceneBuilder.Build);
        UnitRegistry.Register(store.assets);
        Use();
        app.Start(ScenesManager.SceneMain);
    }

    public HeadlessWindow window => (HeadlessWindow)store.window;

    /// <summary>Makes this player's game the one of the thread (several players take turns on one thread).</summary>
    public void Use()
    {
        app.Adopt();
        ClientScreens.main = main;
        ClientScreens.gold = gold;
        ClientScreens.barrier = barrier;
        BaseClient.Configure(baseUrl, transport);
    }

    /// <summary>Makes the call and runs frames until it and every call it started have completed.</summary>
    public void Run(Action call)
    {
        Use();
        call();
        Settle();
    }

    public void Settle()
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (true)
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("server calls did not complete");
            if (transport.InFlight > 0)
            {
                Thread.Sleep(1);
                continue;
            }
            var sentBefore = transport.Sent;
            app.Frame(1 / 60f);
            if (transport.InFlight == 0 && transport.Sent == sentBefore) return;
        }
    }

    public void Register() => Run(() => UserClient.Register(name, password));

    /// <summary>Registers and logs in; the three lists have arrived afterwards.</summary>
    public Player Enter()
    {
        Register();
        Assert.Equal(UserClient.Registered, main.message);
        Run(() => UserClient.Login(name, password));
        Assert.Equal(UserClient.LoggedIn, main.message);
        return this;
    }

    public string token => store.user.authorization ?? "";

    /// <summary>The battle last opened.</summary>
    public BattleSession? battle;

    /// <summary>Opens the battle scene for a level, with the given kinds offered in preparation.</summary>
    public void OpenBattle(DataBarrier level, FormationJson enemy, params string[] offered)
    {
        Use();
        battle = BattleSession.Open(app, new BattleSetup { level = level, enemy = enemy, offered = offered });
        Assert.NotNull(PanelPreparation.It);
    }

    /// <summary>Places a unit on our side as the player does: a card, then a cell.</summary>
    public void Place(string kind, int column, int row) =>
        (battle ?? throw new InvalidOperationException("no battle is open")).Place(kind, column, row);

    public List<string> OurUnits() => BattleGridManager.It!.ourRoleList.Select(r => r.englishName ?? "").ToList();
}

using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Main;
using Warline.Util;

namespace Warline.UI.Battle;

/// <summary>
/// One battle opened through the game's own path: the set-up is handed to the profile store as the
/// level panel hands a level over, the battle scene is built (its preparation panel loads the enemy),
/// our formation is loaded through the grid manager, and the battle is confirmed and stepped.
/// The rules' singletons belong to the thread, so every thread may run a battle of its own beside the
/// others; a session is used on the thread that opened it. The set-up's records are handed over, not
/// copied: give each battle a set-up of its own.
/// </summary>
public sealed partial class BattleSession : IDisposable
{
    private readonly BattleSetup setup;
    private readonly bool ownsScene;
    private BattleGridManager? gridManager;
    private PanelState? holder;
    private PanelInBattle? inBattle;
    private PanelPreparation? preparationPanel;

    private BattleSession(BattleSetup setup, DataManager store, Scene scene, bool ownsScene)
    {
        this.setup = setup;
        this.store = store;
        this.scene = scene;
        this.ownsScene = ownsScene;
    }

    public Scene scene { get; }
    public DataManager store { get; }

    /// <summary>
    /// A battle of its own for a fresh player who is offered every kind of the roster, with the
    /// science table (it bounds the levels an enemy record may claim) and the hero table (the heroes'
    /// equipment and the sins table), from the assets folder (found as the game finds it when none is
    /// given). Throws <see cref="ConfigLoadException"/> when the roster or the hero table is missing
    /// or not valid JSON.
    /// </summary>
    public static BattleSession Open(BattleSetup setup, string? assetsRoot = null) => Prepare(setup, FreshStore(assetsRoot)).Build();

    /// <summary>A battle of its own over a store the caller made (tests bring their own kinds and levels).</summary>
    public static BattleSession Open(BattleSetup setup, DataManager store) => Prepare(setup, store).Build();

    /// <summary>
    /// The first half of <see cref="Open(BattleSetup, DataManager)"/>: the store and a new scene become
    /// this thread's and the set-up is handed over, but nothing is built, so the caller may still change
    /// the store or make objects before <see cref="Build"/>.
    /// </summary>
    public static BattleSession Prepare(BattleSetup setup, DataManager store)
    {
        StringUtil.Seed(setup.seed);
        var scene = new Scene(ScenesManager.SceneBattle, setup.seed);
        DataManager.It = store;
        // No scene shell: the battle was not opened from the main menu, and leaving it goes nowhere.
        ScenesManager.It = null;
        Hand(setup, store);
        return new BattleSession(setup, store, scene, ownsScene: true);
    }

    /// <summary>A battle inside a running game: the set-up goes to the game's store and the game opens its battle scene.</summary>
    public static BattleSession Open(GameApp app, BattleSetup setup)
    {
        app.Adopt();
        Hand(setup, app.store);
        app.Start(ScenesManager.SceneBattle);
        return new BattleSession(setup, app.store, app.current!, ownsScene: false).Built();
    }

    /// <summary>A battle built into the scene that a game's scene builder is making, with the game's store.</summary>
    public static BattleSession Open(Scene scene, BattleSetup setup)
    {
        Hand(setup, DataManager.It);
        return new BattleSession(setup, DataManager.It, scene, ownsScene: false).Build();
    }

    /// <summary>A store with no tables and no kinds, keeping its settings in memory (tests and benchmarks add what they need).</summary>
    public static DataManager BareStore(string? assetsRoot = null) => new(new SettingsStore(null), new AssetRegistry(assetsRoot));

    /// <summary>Builds the battle scene and loads our formation; once only.</summary>
    public BattleSession Build()
    {
        if (gridManager != null) throw new InvalidOperationException("the battle is already built");
        BattleSceneBuilder.Build(scene);
        return Built();
    }

    private BattleSession Built()
    {
        gridManager = BattleGridManager.It ?? throw new InvalidOperationException($"the scene {scene.name} is no battle scene");
        holder = PanelState.It;
        inBattle = PanelInBattle.It;
        preparationPanel = PanelPreparation.It;
        if (setup.ours is { } ours)
        {
            if (setup.placement != null) gridManager.LoadOurFormationInOrder(ours, setup.placement);
            else if (setup.placeOurObstaclesAndTraps) gridManager.LoadOurFormationInOrder(ours, BattleGridManager.RecordOrder(ours));
            else gridManager.LoadOurFormation(ours);
        }
        return this;
    }

    private static DataManager FreshStore(string? assetsRoot)
    {
        var store = BareStore(assetsRoot);
        var table = store.LoadTable<RoleConfig>(DataManager.RoleAsset);
        store.roleConfig.roleList.AddRange(table.roleList.Select(r => new RoleItem { englishName = r.englishName, worldId = 0 }));
        store.roleConfig.scienceList.AddRange(table.scienceList);
        store.heroConfig = store.LoadTable<HeroConfig>(DataManager.HeroAsset);
        UnitRegistry.Register(store.assets);
        // Nothing is heard here, but the settlement asks for its clip by path.
        store.assets.RegisterPrefix("Audios/", name => new AudioClipRef("Audios/" + name));
        return store;
    }

    /// <summary>The set-up as the level panel hands a level to the battle scene.</summary>
    private static void Hand(BattleSetup setup, DataManager store)
    {
        store.cBarrier = setup.level;
        store.formation = setup.enemy;
        store.occupy = false;
        store.bookkeeping = setup.bookkeeping;
        // Lands occupied make the reputation; a record's claim is held to what a world could hold.
        if (setup.reputation is { } reputation) store.user.userWorldList = Enumerable.Range(1, Math.Clamp(reputation, 0, MaxReputation)).ToList();
        if (setup.userName != null) store.user.userName = setup.userName;
        if (setup.heroes != null)
            foreach (var (hero, record) in setup.heroes) store.SetHeroData(hero, record);
        if (setup.levels != null) SetLevels(store, setup.levels);
        if (setup.offered != null)
        {
            store.roleConfig.roleList.Clear();
            store.roleConfig.roleList.AddRange(setup.offered.Select(n => new RoleItem { englishName = n, worldId = 0 }));
        }
        if (setup.events != null)
        {
            store.barrierVo.bEventList.Clear();
            store.barrierVo.bEventList.AddRange(setup.events.Select(e => new EventItem { englishName = e }));
        }
    }

    private const int MaxReputation = 10000;

    /// <summary>Science keys become the player's science levels, rune keys his runes; other keys are no level.</summary>
    private static void SetLevels(DataManager store, IReadOnlyDictionary<string, int> levels)
    {
        foreach (var (key, level) in levels)
        {
            var held = DataManager.RecordLevel(key, level);
            if (FormationJson.ScienceKeys.Contains(key)) store.SetScienceLevel(key, held);
            else if (FormationJson.RuneKeys.Contains(key)) store.SetOlConfig(key, held);
        }
    }

    /// <summary>Leaves a battle of its own: every object of its scene goes, and its store stops being the thread's.</summary>
    public void Dispose()
    {
        if (!ownsScene) return;
        scene.Unload();
        if (DataManager.Exists && DataManager.It == store) DataManager.Reset();
    }
}

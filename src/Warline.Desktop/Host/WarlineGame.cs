using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Warline.Desktop.Art;
using Warline.Desktop.Art.Figures;
using Warline.Desktop.Art.Sprites;
using Warline.Desktop.Render;
using Warline.Desktop.Render.Effects;
using Warline.Desktop.Text;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.Config;
using Warline.roles;
using Warline.UI.Main;
using Camera = Warline.Desktop.Render.Camera;
using Color = Microsoft.Xna.Framework.Color;

namespace Warline.Desktop.Host;

/// <summary>
/// The window: creates the game through its start-up path, feeds it the mouse and keyboard, runs
/// its frame with the real frame time, draws the current scene's world and canvases, and carries
/// out scripts, benchmarks and screenshots.
/// </summary>
public sealed partial class WarlineGame : Game, IScriptHost
{
    public const string Title = "Warline 战线";
    /// <summary>The scene a benchmark plays: a full field of both sides, fighting from the first frame.</summary>
    public const string BenchScene = "BenchBattle";
    private readonly HostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Camera cam = new();
    private SpriteBatch batch = null!;
    private ArtBook art = null!;
    private Fonts fonts = null!;
    private WorldRenderer world = null!;
    private UiRenderer ui = null!;
    private ScriptDriver? script;
    private FrameTimes? bench;
    private GameApp? app;
    private ServerLink? server;
    private bool firstFrameShown;
    private double stepMs, drawMs, presentMs, rendererCpu0, mainCpu0;
    private int benchFrame;
    /// <summary>The benchmark's battle with heroes: how often they cast and how much of their effects is drawn.</summary>
    private Warline.UI.Battle.BattleSession? benchHeroes;
    private int effectsPeak;
    private long effectPieces;
    /// <summary>Mesa's software renderer names its threads so.</summary>
    private const string RendererThreads = "llvmpipe";
    private bool frameOwed;
    private float owedDt;
    private Audio.SoundPlayer sound = null!;
    private FormationJson? benchEnemy, benchOurs;
    private Audio.EffectSounds? effectSounds;
    private readonly SettingsStore settings;
    private readonly FirstScreen firstScreen;

    public WarlineGame(HostOptions options)
    {
        this.options = options;
        settings = new SettingsStore(options.keepsNothing ? null : SettingsStore.DefaultFile());
        firstScreen = FirstScreen.Start(options, settings);
        // Sprites need neither depth nor stencil: without them each frame clears and keeps one buffer less.
        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = options.benchFrames == 0, GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        Window.TextInput += (_, e) => OnTextInput(e.Character);
        Content.RootDirectory = AppContext.BaseDirectory;
    }

    /// <summary>The exit code for the process (3: a script fault, 4: a start-up fault).</summary>
    public int exitCode { get; private set; }
    public const int StartupFault = 4;
    /// <summary>What stopped the start-up, when something did.</summary>
    public string? startupError { get; private set; }
    public Scene scene => app?.current ?? throw new InvalidOperationException("the game has not started");
    public string sceneName => app?.activeSceneName ?? "";

    public bool artPending => world.detailPending;
    /// <summary>Milliseconds from the process start to the first drawn frame.</summary>
    public double firstFrameMs { get; private set; }

    protected override void Initialize()
    {
        WarmTableReader();
        WarmSpriteRegroup();
        var keepNothing = options.keepsNothing;
        var (w, h, full) = (settings.GetInt(DataManager.ScreenWidth, 1920), settings.GetInt(DataManager.ScreenHeight, 1080), settings.GetInt(DataManager.ScreenFull, 0) == 1);
        if (options.width is { } ow) w = ow;
        if (options.height is { } oh) h = oh;
        if (options.benchFrames > 0) (w, h, full) = (1920, 1080, false);
        ApplyResolution(w, h, full);
        ReadBenchFormations();
        if (startupError == null) StartServer(settings, keepNothing);
        if (startupError == null) CreateGame(settings, keepNothing);
        // Loads the content, which starts the first scene.
        base.Initialize();
    }

    internal void ApplyResolution(int w, int h, bool full)
    {
        graphics.PreferredBackBufferWidth = Math.Clamp(w <= 0 ? 1920 : w, 640, 7680);
        graphics.PreferredBackBufferHeight = Math.Clamp(h <= 0 ? 1080 : h, 360, 4320);
        graphics.IsFullScreen = full;
        graphics.ApplyChanges();
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        WindowOrder.Find();
        var sprites = firstScreen.catalogue.GetAwaiter().GetResult();
        if (UnitArt.Faults(sprites) is { Count: > 0 } missing)
        {
            Fail("unit art is missing: " + string.Join("; ", missing));
            return;
        }
        if (EffectLooks.Faults(sprites) is { Count: > 0 } undrawn)
        {
            Fail("effect art is missing: " + string.Join("; ", undrawn));
            return;
        }
        art = new ArtBook(GraphicsDevice, sprites);
        if (firstScreen.picture != null) art.Expect(firstScreen.backdrop!, firstScreen.picture);
        try
        {
            fonts = new Fonts(Fonts.FindFolder());
        }
        catch (StartupException e)
        {
            Fail(e.Message);
            return;
        }
        world = new WorldRenderer(art, fonts);
        ui = new UiRenderer(art, fonts);
        // The pictures listed for start-up are drawn now; unit figures and those listed for while the
        // game starts meanwhile on worker threads, so the main menu opens sooner (a benchmark or gallery
        // waits for them); the rest on first use.
        var unitFigures = UnitRegistry.Names.Concat(Families.Names).Concat(HeroSkins.Worn(DataManager.Exists ? DataManager.It.heroConfig : null));
        if (options.benchFrames > 0 || options.gallery != null)
        {
            // One batch, so that all of them share one atlas page cut to their size.
            art.Prepare(unitFigures, sprites.PathsMade(SpriteMade.AtStartUp).Concat(sprites.PathsMade(SpriteMade.WhileStarting)));
            ReturnScratch();
        }
        else
        {
            // The first screen draws at once only the pictures it shows; the others listed for the
            // start-up come first in the background drawing.
            art.PrepareInBackground(unitFigures, sprites.PathsMade(SpriteMade.AtStartUp).Concat(sprites.PathsMade(SpriteMade.WhileStarting)));
        }
        if (options.gallery != null)
        {
            Gallery.Save(GraphicsDevice, art, fonts, options.gallery);
            EffectGallery.Save(GraphicsDevice, world, options.gallery);
            Exit();
            return;
        }
        if (app == null) return;
        if (options.script != null) script = new ScriptDriver(options.script);
        if (options.benchFrames > 0)
        {
            bench = new FrameTimes(options.benchFrames);
            world.tally = ui.tally = new FillTally();
        }
        server?.Configure();
        // The menu opens while the embedded server starts; what it found of the local data reaches the store when known.
        if (server is { } link)
        {
            var store = app.store;
            link.ready.ContinueWith(_ => app.Post(() => store.LocalDataKnown(link.notice, link.offlineReason)), TaskScheduler.Default);
        }
        app.Start(options.benchFrames > 0 ? BenchScene : options.scene);
        app.sceneLoaded += _ => sceneChanged = true;
    }

    /// <summary>A scene other than the first has just been built: the one it replaced is garbage now.</summary>
    private bool sceneChanged;

    /// <summary>
    /// Drawing the pictures leaves about a hundred megabytes of scratch canvases behind; one full
    /// collection gives them back at once instead of whenever the heap next grows that far, and an
    /// aggressive one also hands the emptied regions back to the system (a forced one keeps them
    /// committed, about eighty megabytes resident for a heap of a few live ones).
    /// </summary>
    private static void ReturnScratch() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>Stops the start-up with a message that names what is missing or damaged.</summary>
    private void Fail(string message)
    {
        startupError = message;
        exitCode = StartupFault;
        Console.Error.WriteLine("warline: " + message);
        Exit();
    }

    /// <summary>
    /// Only notes the frame time: the game's frame runs in <see cref="Draw"/>, after the last frame's
    /// picture is handed to the renderer and while it fills, so the two overlap. A frame whose draw was
    /// skipped runs here at the next update instead, so the game never stalls.
    /// </summary>
    protected override void Update(GameTime gameTime)
    {
        if (app?.current == null) return;
        if (frameOwed) RunFrame();
        owedDt = bench != null ? 1 / 60f : (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, 0.1);
        frameOwed = true;
        base.Update(gameTime);
    }

    /// <summary>One frame of the game: the scene change, input, the script's next step, then the game's frame.</summary>
    private void RunFrame()
    {
        frameOwed = false;
        if (app?.current == null) return;
        app.Adopt();
        ReadInput();
        if (script != null)
        {
            script.Step(this, owedDt);
            if (script.finished && script.pendingShot == null)
            {
                if (script.fault != null) { Console.Error.WriteLine(script.fault); exitCode = ScriptDriver.FaultExit; }
                Exit();
                return;
            }
        }
        var t0 = clock.Elapsed.TotalMilliseconds;
        app.Frame(owedDt);
        effectSounds?.Update(app.current);
        stepMs += clock.Elapsed.TotalMilliseconds - t0;
    }

    protected override void Draw(GameTime gameTime)
    {
        if (app?.current is not { } current) return;
        SeparateQuads.NewFrame();
        // The screen left behind is handed back while the new one opens (a frame that is slow anyway).
        if (art.AdoptDrawn() | sceneChanged) ReturnScratch();
        sceneChanged = false;
        cam.Resize(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        cam.Follow(current);
        var d0 = clock.Elapsed.TotalMilliseconds;
        world.Compose(batch);
        // Always cleared, even under a full ground: a tiled software renderer would otherwise load the old frame.
        GraphicsDevice.Clear(new Color(12, 16, 28));
        world.Draw(batch, cam, current);
        if (bench != null && benchFrame >= FrameTimes.WarmUp)
        {
            effectsPeak = Math.Max(effectsPeak, Warline.Flight.SpecialEffects.It?.Effects.Count ?? 0);
            effectPieces += world.drawnEffectPieces;
        }
        ui.hovered = UiInput.Hovered;
        ui.pressed = Input.Current.primaryHeld;
        ui.Draw(batch, cam, current);
        if (script?.pendingShot is { } shot)
        {
            Screenshot.Save(GraphicsDevice, shot);
            script.pendingShot = null;
        }
        drawMs += clock.Elapsed.TotalMilliseconds - d0;
        GpuFlush.Now();
        if (frameOwed) RunFrame();
        base.Draw(gameTime);
        if (!firstFrameShown)
        {
            firstFrameShown = true;
            firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            if (options.script != null || bench != null) Console.Error.WriteLine($"first_frame_ms {firstFrameMs:0} scene {sceneName}");
        }
        if (bench != null && benchFrame++ == FrameTimes.WarmUp)
        {
            (rendererCpu0, mainCpu0) = (ThreadCpu.Named(RendererThreads), ThreadCpu.MainThread());
            world.tally?.Reset();
        }
        if (bench != null && bench.Record(clock.Elapsed.TotalMilliseconds))
        {
            var frames = options.benchFrames + FrameTimes.WarmUp;
            Console.WriteLine(bench.Report());
            var m = GraphicsDevice.Metrics;
            Console.Error.WriteLine($"draw_calls {m.DrawCount} sprites {m.SpriteCount + SeparateQuads.frameSprites} textures {m.TextureCount} atlas_pages {art.pageCount}");
            Console.Error.WriteLine($"step_ms_avg {stepMs / frames:0.00} draw_ms_avg {drawMs / frames:0.00} present_ms_avg {presentMs / frames:0.00}");
            var measured = options.benchFrames;
            Console.Error.WriteLine($"cpu_ms_per_frame main {(ThreadCpu.MainThread() - mainCpu0) * 1000 / measured:0.0} renderer {(ThreadCpu.Named(RendererThreads) - rendererCpu0) * 1000 / measured:0.0}");
            Console.Error.WriteLine($"first_frame_ms {firstFrameMs:0} rss_mb {Process.GetCurrentProcess().WorkingSet64 / (1024 * 1024)} units_drawn {world.drawnUnits}");
            foreach (var line in world.tally?.Report() ?? []) Console.Error.WriteLine(line);
            if (benchHeroes != null)
            {
                var heroes = benchHeroes.units.Where(u => u.role.RoleType == Warline.Config.RoleType.Hero).ToList();
                Console.Error.WriteLine($"heroes {heroes.Count} skill_casts {heroes.Sum(h => h.skillCasts)} effects_peak {effectsPeak} effect_pieces_avg {effectPieces / measured}");
            }
            if (NextBenchBattle()) return;
            Exit();
        }
    }

    private int benchBattle = 1;

    /// <summary>
    /// With several benchmark battles: the resident memory after the one that ended, and the next one
    /// on a fresh scene; false after the last.
    /// </summary>
    private bool NextBenchBattle()
    {
        if (options.benchBattles <= 1) return false;
        var mb = 1024 * 1024;
        Console.Error.WriteLine($"battle {benchBattle} rss_mb {Process.GetCurrentProcess().WorkingSet64 / mb} managed_mb {GC.GetTotalMemory(false) / mb}");
        if (benchBattle++ >= options.benchBattles) return false;
        bench = new FrameTimes(options.benchFrames);
        benchFrame = 0;
        app!.Start(BenchScene);
        return true;
    }

    /// <summary>Presents the frame; the benchmark counts how long that waits for the renderer.</summary>
    protected override void EndDraw()
    {
        var t = clock.Elapsed.TotalMilliseconds;
        base.EndDraw();
        presentMs += clock.Elapsed.TotalMilliseconds - t;
    }

    protected override void UnloadContent()
    {
        app?.current?.Unload();
        art?.Dispose();
        fonts?.Dispose();
        effectSounds?.StopAll();
        sound?.Dispose();
        server?.Dispose();
        base.UnloadContent();
    }
}

using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Warline.Desktop.Art.Figures;
using Warline.Desktop.Art.Sprites;
using Warline.Desktop.Render;
using Warline.Desktop.Text;
using Warline.Flight;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.roles;
using Warline.UI.Battle;
using Warline.UI.Main;
using NVec = System.Numerics.Vector2;
using Camera = Warline.Desktop.Render.Camera;
using Color = Microsoft.Xna.Framework.Color;

namespace Warline.Desktop.Host;

/// <summary>
/// The window: runs the Core frame loop with the real frame time, feeds it the mouse and keyboard,
/// draws the world and the canvases, and carries out scripts, benchmarks and screenshots.
/// </summary>
public sealed partial class WarlineGame : Game, IScriptHost
{
    public const string Title = "Warline 战线";
    private readonly HostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Camera cam = new();
    private readonly PointerRouter router = new();
    private SpriteBatch batch = null!;
    private ArtBook art = null!;
    private Fonts fonts = null!;
    private WorldRenderer world = null!;
    private UiRenderer ui = null!;
    private ScriptDriver? script;
    private FrameTimes? bench;
    private MouseState lastMouse;
    private KeyboardState lastKeys;
    private Scene current = null!;
    private DataManager data = null!;
    private bool firstFrameShown;
    private double stepMs, drawMs;
    private Audio.SoundPlayer sound = null!;

    public WarlineGame(HostOptions options)
    {
        this.options = options;
        graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = options.benchFrames == 0, GraphicsProfile = GraphicsProfile.HiDef };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        Content.RootDirectory = AppContext.BaseDirectory;
    }

    /// <summary>The exit code for the process (3: a script fault).</summary>
    public int exitCode { get; private set; }
    public Scene scene => current;
    public string sceneName => current.name;
    /// <summary>Milliseconds from start to the first drawn frame.</summary>
    public double firstFrameMs { get; private set; }

    protected override void Initialize()
    {
        var settings = new SettingsStore(options.benchFrames > 0 || options.gallery != null ? null : SettingsStore.DefaultFile());
        var assets = new AssetRegistry();
        UnitRegistry.Register(assets);
        FlightPrefabs.Register(assets);
        assets.RegisterPrefix("Audios/", name => new AudioClipRef("Audios/" + name));
        sound = new Audio.SoundPlayer();
        data = new DataManager(settings, assets, sound, new WindowControl(this));
        DataManager.It = data;
        var (w, h, full) = (settings.GetInt(DataManager.ScreenWidth, 1920), settings.GetInt(DataManager.ScreenHeight, 1080), settings.GetInt(DataManager.ScreenFull, 0) == 1);
        if (options.width is { } ow) w = ow;
        if (options.height is { } oh) h = oh;
        if (options.benchFrames > 0) (w, h, full) = (1920, 1080, false);
        ApplyResolution(w, h, full);
        base.Initialize();
    }

    internal void ApplyResolution(int w, int h, bool full)
    {
        graphics.PreferredBackBufferWidth = Math.Clamp(w, 640, 7680);
        graphics.PreferredBackBufferHeight = Math.Clamp(h, 360, 4320);
        graphics.IsFullScreen = full;
        graphics.ApplyChanges();
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        art = new ArtBook(GraphicsDevice);
        foreach (var source in new ISpriteSource[] { new FxArt(), new ProjectileArt(), new SceneryArt(), new UiArt(), new CardArt() })
            art.AddSource(source);
        var folder = Fonts.FindFolder() ?? throw new FileNotFoundException("assets/fonts with the game's fonts was not found");
        fonts = new Fonts(folder);
        world = new WorldRenderer(art, fonts);
        ui = new UiRenderer(art, fonts);
        // Unit figures and the field's pictures are drawn now; screens' pictures on first use.
        art.Prepare(UnitRegistry.Names.Concat(Families.KnownNames), new FxArt().Paths.Concat(new ProjectileArt().Paths).Concat(new SceneryArt().Paths).Concat(new UiArt().Paths));
        if (options.gallery != null)
        {
            Gallery.Save(GraphicsDevice, art, options.gallery);
            Exit();
            return;
        }
        if (options.script != null) script = new ScriptDriver(options.script);
        if (options.benchFrames > 0) bench = new FrameTimes(options.benchFrames);
        LoadScene(options.benchFrames > 0 ? "Battle" : options.scene);
    }

    /// <summary>Builds a scene by name; the battle opens as a free battle with a full field.</summary>
    public void LoadScene(string name)
    {
        current?.Unload();
        current = new Scene(name, options.seed);
        switch (name)
        {
            default:
                BattleSceneBuilder.Build(current);
                current.Step(0);
                DemoBattle.FillField(current, options.seed);
                if (options.benchFrames > 0 || options.script == null) DemoBattle.Start();
                if (options.benchFrames == 0) data.SetClip("war" + (1 + options.seed % 2), true);
                break;
        }
    }

    protected override void Update(GameTime gameTime)
    {
        if (current == null) return;
        var dt = (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, 0.1);
        if (bench != null) dt = 1 / 60f;
        ReadInput();
        if (script != null)
        {
            script.Step(this, dt);
            if (script.finished && script.pendingShot == null)
            {
                if (script.fault != null) { Console.Error.WriteLine(script.fault); exitCode = ScriptDriver.FaultExit; }
                Exit();
                return;
            }
        }
        var t0 = clock.Elapsed.TotalMilliseconds;
        current.Step(dt);
        stepMs += clock.Elapsed.TotalMilliseconds - t0;
        Input.EndFrame();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (current == null) return;
        cam.Resize(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        cam.Follow(current);
        var d0 = clock.Elapsed.TotalMilliseconds;
        GraphicsDevice.Clear(new Color(12, 16, 28));
        world.Draw(batch, cam, current);
        ui.hovered = router.hoveredControl;
        ui.pressed = Mouse.GetState().LeftButton == ButtonState.Pressed;
        ui.Draw(batch, cam, current);
        if (script?.pendingShot is { } shot)
        {
            Screenshot.Save(GraphicsDevice, shot);
            script.pendingShot = null;
        }
        drawMs += clock.Elapsed.TotalMilliseconds - d0;
        base.Draw(gameTime);
        if (!firstFrameShown)
        {
            firstFrameShown = true;
            firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        }
        if (bench != null && bench.Record(clock.Elapsed.TotalMilliseconds))
        {
            Console.WriteLine(bench.Report());
            Console.Error.WriteLine($"step_ms_avg {stepMs / (options.benchFrames + FrameTimes.WarmUp):0.00} draw_ms_avg {drawMs / (options.benchFrames + FrameTimes.WarmUp):0.00}");
            Console.Error.WriteLine($"first_frame_ms {firstFrameMs:0} rss_mb {Process.GetCurrentProcess().WorkingSet64 / (1024 * 1024)} units_drawn {world.drawnUnits}");
            Exit();
        }
    }

    private void ReadInput()
    {
        if (!IsActive && script == null) return;
        var m = Mouse.GetState();
        if (script == null)
        {
            var canvas = cam.ScreenToCanvas(new Vector2(m.X, m.Y));
            var p = new NVec(canvas.X, canvas.Y);
            if (m.X != lastMouse.X || m.Y != lastMouse.Y) router.Move(current, p, cam);
            if (m.LeftButton == ButtonState.Pressed && lastMouse.LeftButton == ButtonState.Released) router.Click(current, p, cam);
            if (m.RightButton == ButtonState.Pressed && lastMouse.RightButton == ButtonState.Released) Input.Current.secondaryDown = true;
            var wheel = m.ScrollWheelValue - lastMouse.ScrollWheelValue;
            if (wheel != 0) router.Scroll(current, wheel / 120f);
            var keys = Keyboard.GetState();
            foreach (var k in keys.GetPressedKeys())
                if (!lastKeys.IsKeyDown(k)) Key(k.ToString());
            lastKeys = keys;
        }
        lastMouse = m;
    }

    public void ClickWorld(NVec w)
    {
        var screen = cam.ToScreen(w.X, w.Y);
        var canvas = cam.ScreenToCanvas(screen);
        router.Click(current, new NVec(canvas.X, canvas.Y), cam);
    }

    public void Pointer(NVec canvas) => router.Move(current, canvas, cam);

    public void Scroll(float turns) => router.Scroll(current, turns);

    public void Key(string key)
    {
        var field = UiActions.Focused(current);
        switch (key)
        {
            case "Back" or "Backspace": field?.Backspace(); break;
            case "Enter": field?.EndEdit(); break;
            case "Escape": if (script == null) Exit(); break;
            case "F11": ApplyResolution(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight, !graphics.IsFullScreen); break;
        }
    }

    protected override void UnloadContent()
    {
        current?.Unload();
        art?.Dispose();
        fonts?.Dispose();
        sound?.Dispose();
        base.UnloadContent();
    }
}

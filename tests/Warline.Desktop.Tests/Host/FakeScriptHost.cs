using System.Globalization;
using Warline.Config;
using Warline.Desktop.Host;
using Warline.Platform;
using Warline.UI.Battle;
using NVec = System.Numerics.Vector2;

namespace Warline.Desktop.Tests.Host;

/// <summary>
/// The script driver's host without a window: the benchmark's battle opened headless and stepped a
/// frame after each of the driver's steps, as the game does; the pointer and keyboard are written down.
/// </summary>
public sealed class FakeScriptHost : IScriptHost
{
    public const float Dt = 1 / 60f;
    private readonly BattleSession battle;

    public FakeScriptHost(int seed = 1)
    {
        RulesState.Reset();
        battle = BattleSession.Open(new BattleSetup { level = new DataBarrier(), enemy = DemoBattle.EnemyRecord(seed), seed = seed });
    }

    /// <summary>What the driver did through the pointer and the keyboard, and the screenshots it asked for, in order.</summary>
    public readonly List<string> calls = new();

    public Scene scene => battle.scene;
    public string sceneName => scene.name;
    public bool artPending => false;

    /// <summary>Runs the script until it finishes or the frames are spent.</summary>
    public ScriptDriver Run(string script, int maxFrames = 600)
    {
        var driver = new ScriptDriver(script);
        for (var i = 0; i < maxFrames; i++)
        {
            driver.Step(this, Dt);
            if (driver.pendingShot is { } shot)
            {
                calls.Add("shot " + shot);
                driver.pendingShot = null;
            }
            if (driver.finished) break;
            battle.Step(Dt);
        }
        return driver;
    }

    public void ClickWorld(NVec world) => calls.Add("clickworld " + At(world));
    public void PointerWorld(NVec world) => calls.Add("pointerworld " + At(world));
    public void Pointer(NVec canvas) => calls.Add("pointer " + At(canvas));
    public void Press(NVec canvas, int button) => calls.Add($"press {button} {At(canvas)}");
    public void Release(NVec canvas, int button) => calls.Add($"release {button} {At(canvas)}");
    public void Type(string text) => calls.Add("type " + text);
    public void Scroll(float turns) => calls.Add("scroll " + turns.ToString(CultureInfo.InvariantCulture));
    public void Key(string key) => calls.Add("key " + key);

    private static string At(NVec p) => string.Create(CultureInfo.InvariantCulture, $"{p.X} {p.Y}");
}

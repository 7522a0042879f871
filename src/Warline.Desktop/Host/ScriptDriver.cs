using System.Globalization;
using Warline.Platform;
using Warline.Platform.UI;
using NVec = System.Numerics.Vector2;

namespace Warline.Desktop.Host;

/// <summary>
/// Walks through screens from a script, one command a line: click PATH, clickworld X Y, type TEXT,
/// key KEY, scroll N, pointer X Y, wait SECONDS, waitscene NAME SECONDS, expect PATH TEXT,
/// shot FILE.png, quit; "#" starts a comment. A fault stops the run with exit code 3.
/// </summary>
public sealed class ScriptDriver
{
    public const int FaultExit = 3;
    private readonly string[] lines;
    private readonly string file;
    private int next;
    private float waitLeft;
    private (string scene, float left, int line)? waitScene;

    public ScriptDriver(string file)
    {
        this.file = file;
        lines = File.ReadAllLines(file);
    }

    public bool finished { get; private set; }
    public string? fault { get; private set; }
    /// <summary>A screenshot asked for this frame, taken after drawing.</summary>
    public string? pendingShot;

    /// <summary>Runs commands until one waits; called once a frame before the scene steps.</summary>
    public void Step(IScriptHost host, float dt)
    {
        if (finished || pendingShot != null) return;
        if (waitLeft > 0) { waitLeft -= dt; if (waitLeft > 0) return; }
        if (waitScene is { } ws)
        {
            if (host.sceneName == ws.scene) waitScene = null;
            else
            {
                var left = ws.left - dt;
                if (left <= 0) { Fail(ws.line, $"scene \"{ws.scene}\" did not come in time (now \"{host.sceneName}\")"); return; }
                waitScene = ws with { left = left };
                return;
            }
        }
        while (next < lines.Length && !finished)
        {
            var n = next++;
            var line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            try
            {
                if (Run(host, line, n)) return;
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException or IndexOutOfRangeException or IOException)
            {
                Fail(n, e.Message);
                return;
            }
        }
        if (next >= lines.Length) finished = true;
    }

    /// <summary>Runs one command; true when it waits (the rest goes on in a later frame).</summary>
    private bool Run(IScriptHost host, string line, int n)
    {
        var space = line.IndexOf(' ');
        var cmd = space < 0 ? line : line[..space];
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        var args = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var scene = host.scene;
        switch (cmd)
        {
            case "click":
                var target = UiFind.Find(scene, rest) ?? throw new InvalidOperationException($"no control \"{rest}\"");
                if (!UiActions.Click(target)) throw new InvalidOperationException($"control \"{rest}\" did not act (hidden, not interactable or no handler)");
                return false;
            case "clickworld":
                host.ClickWorld(new NVec(F(args, 0), F(args, 1)));
                return false;
            case "type":
                if (!PointerRouter.Type(scene, rest)) throw new InvalidOperationException("no input field has the focus");
                return false;
            case "key":
                host.Key(rest);
                return false;
            case "scroll":
                host.Scroll(F(args, 0));
                return false;
            case "pointer":
                host.Pointer(new NVec(F(args, 0), F(args, 1)));
                return false;
            case "wait":
                waitLeft = F(args, 0);
                return true;
            case "waitscene":
                if (args.Length < 2) throw new FormatException("waitscene needs a scene name and seconds");
                if (host.sceneName != args[0]) { waitScene = (args[0], F(args, 1), n); return true; }
                return false;
            case "expect":
                var sp = rest.IndexOf(' ');
                var path = sp < 0 ? rest : rest[..sp];
                var want = sp < 0 ? "" : rest[(sp + 1)..];
                var shown = UiTest.TextOf(scene, path);
                if (shown != want) throw new InvalidOperationException($"\"{path}\" shows \"{shown}\", not \"{want}\"");
                return false;
            case "shot":
                if (rest.Length == 0) throw new FormatException("shot needs a file name");
                pendingShot = Path.IsPathRooted(rest) ? rest : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".", rest);
                return true;
            case "quit":
                finished = true;
                return true;
            default:
                throw new FormatException($"unknown command \"{cmd}\"");
        }
    }

    private static float F(string[] args, int i) =>
        i < args.Length && float.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v : throw new FormatException($"argument {i + 1} must be a number");

    private void Fail(int line, string message)
    {
        fault = $"{file}:{line + 1}: {lines[line].Trim()}: {message}";
        finished = true;
    }
}

/// <summary>What the script driver needs from the game.</summary>
public interface IScriptHost
{
    Scene scene { get; }
    string sceneName { get; }
    void ClickWorld(NVec world);
    void Pointer(NVec canvas);
    void Scroll(float turns);
    void Key(string key);
}

using System.Globalization;
using Warline.Platform;
using Warline.Platform.UI;
using NVec = System.Numerics.Vector2;

namespace Warline.Desktop.Host;

/// <summary>
/// Walks through screens from a script, one command a line: click PATH, clickworld X Y, type TEXT,
/// key KEY, scroll N, pointer X Y, drag left|right X1 Y1 X2 Y2, wait SECONDS, waitscene NAME SECONDS,
/// expect PATH TEXT, waittext PATH SECONDS TEXT, shot FILE.png, quit; "#" starts a comment.
/// Commands that act through the pointer or the keyboard take effect in the next frame, so the
/// script goes on after it. A fault stops the run with exit code 3.
/// </summary>
public sealed class ScriptDriver
{
    public const int FaultExit = 3;
    private readonly string[] lines;
    private readonly string file;
    private int next;
    private float waitLeft;
    private (string scene, float left, int line)? waitScene;
    private (string path, string text, float left, int line)? waitText;
    private readonly Queue<Action<IScriptHost>> later = new();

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
        if (later.Count > 0) { later.Dequeue()(host); return; }
        if (waitLeft > 0) { waitLeft -= dt; if (waitLeft > 0) return; }
        if (waitText is { } wt)
        {
            var shown = TextOrNull(host.scene, wt.path);
            if (shown == wt.text) waitText = null;
            else
            {
                var left = wt.left - dt;
                if (left <= 0) { Fail(wt.line, $"\"{wt.path}\" shows \"{shown}\", not \"{wt.text}\", after the wait"); return; }
                waitText = wt with { left = left };
                return;
            }
        }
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
                return true;
            case "type":
                if (UiActions.Focused(scene) == null) throw new InvalidOperationException("no input field has the focus");
                host.Type(rest);
                return true;
            case "key":
                if (rest.Length == 0) throw new FormatException("key needs a key name");
                host.Key(rest);
                return true;
            case "scroll":
                host.Scroll(F(args, 0));
                return true;
            case "pointer":
                host.Pointer(new NVec(F(args, 0), F(args, 1)));
                return true;
            case "drag":
                Drag(host, args);
                return true;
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
            case "waittext":
                var s1 = rest.IndexOf(' ');
                var s2 = s1 < 0 ? -1 : rest.IndexOf(' ', s1 + 1);
                if (s1 < 0) throw new FormatException("waittext needs a control, seconds and a text");
                var wpath = rest[..s1];
                var secs = F(new[] { s2 < 0 ? rest[(s1 + 1)..] : rest[(s1 + 1)..s2] }, 0);
                var wtext = s2 < 0 ? "" : rest[(s2 + 1)..];
                if (TextOrNull(scene, wpath) != wtext) { waitText = (wpath, wtext, secs, n); return true; }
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

    /// <summary>Press at the first point, move to the second with the button held, release there: three frames.</summary>
    private void Drag(IScriptHost host, string[] args)
    {
        var button = args.Length > 0 ? args[0] switch { "left" => 0, "right" => 1, _ => throw new FormatException("drag needs left or right") } : throw new FormatException("drag needs a button");
        var from = new NVec(F(args, 1), F(args, 2));
        var to = new NVec(F(args, 3), F(args, 4));
        host.Press(from, button);
        later.Enqueue(h => h.Pointer(to));
        later.Enqueue(h => h.Release(to, button));
    }

    private static string? TextOrNull(Scene scene, string path)
    {
        try { return UiTest.TextOf(scene, path); }
        catch (InvalidOperationException) { return null; }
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
    /// <summary>Moves the pointer to a canvas point (x right, y down from the top-left).</summary>
    void Pointer(NVec canvas);
    void Press(NVec canvas, int button);
    void Release(NVec canvas, int button);
    void Type(string text);
    void Scroll(float turns);
    void Key(string key);
}

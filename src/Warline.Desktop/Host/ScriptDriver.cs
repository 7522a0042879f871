using System.Globalization;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.roles;
using Warline.UI.Battle;
using Warline.Util;
using NVec = System.Numerics.Vector2;

namespace Warline.Desktop.Host;

/// <summary>
/// Walks through screens from a script, one command a line: click PATH, clickworld X Y, type TEXT,
/// key KEY, scroll N, pointer X Y, pointerworld X Y (the pointer over a point of the field, as when
/// aiming a skill), pointerunit KIND and clickunit KIND (over, or a click on, the living unit of that
/// kind nearest the field's middle, the enemy's first), drag left|right X1 Y1 X2 Y2, wait SECONDS, waitscene NAME SECONDS,
/// waitcasts KIND COUNT SECONDS (until the units of a kind have started that many skills),
/// waitart SECONDS (until the world map in view is painted for the zoom it is seen at),
/// expect PATH TEXT, waittext PATH SECONDS TEXT, waitshow PATH SECONDS, waitsprite PATH SECONDS SPRITE,
/// clicklabel TEXT, clipboard TEXT (puts the text on the system clipboard), shot FILE.png, quit; "#" starts a comment.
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
    private (Func<Scene, string?> fault, float left, int line)? waitFor;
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
        if (waitFor is { } wf)
        {
            var why = wf.fault(host.scene);
            if (why == null) waitFor = null;
            else
            {
                var left = wf.left - dt;
                if (left <= 0) { Fail(wf.line, why); return; }
                waitFor = wf with { left = left };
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
            case "pointerworld":
                host.PointerWorld(new NVec(F(args, 0), F(args, 1)));
                return true;
            case "pointerunit":
                host.PointerWorld(UnitPoint(rest));
                return true;
            case "clickunit":
                host.ClickWorld(UnitPoint(rest));
                return true;
            case "waitcasts":
            {
                if (args.Length < 3) throw new FormatException("waitcasts needs a kind, a count and seconds");
                var (kind, count) = (args[0], (int)F(args, 1));
                return WaitFor(scene, n, F(args, 2), _ => Casts(kind) is var cast && cast >= count ? null : $"{kind} started {cast} skills, not {count}");
            }
            case "drag":
                Drag(host, args);
                return true;
            case "wait":
                waitLeft = F(args, 0);
                return true;
            case "waitscene":
                if (args.Length < 2) throw new FormatException("waitscene needs a scene name and seconds");
                var sceneWanted = args[0];
                return WaitFor(scene, n, F(args, 1), _ => Arrived(host, sceneWanted) ? null : $"scene \"{sceneWanted}\" did not come in time (now \"{host.sceneName}\")");
            case "waitart":
                return WaitFor(scene, n, F(args, 0), _ => host.artPending ? "the map in view is still being painted" : null);
            case "expect":
                var sp = rest.IndexOf(' ');
                var path = sp < 0 ? rest : rest[..sp];
                var want = sp < 0 ? "" : rest[(sp + 1)..];
                var shown = UiTest.TextOf(scene, path);
                if (shown != want) throw new InvalidOperationException($"\"{path}\" shows \"{shown}\", not \"{want}\"");
                return false;
            case "waittext":
            {
                var (wpath, secs, wtext) = PathSecondsRest(rest, "waittext needs a control, seconds and a text");
                return WaitFor(scene, n, secs, sc => TextOrNull(sc, wpath) is var shown && shown == wtext ? null : $"\"{wpath}\" shows \"{shown}\", not \"{wtext}\"");
            }
            case "waitshow":
            {
                var (wpath, secs, _) = PathSecondsRest(rest, "waitshow needs a control and seconds");
                return WaitFor(scene, n, secs, sc => UiFind.Find(sc, wpath) is { activeInHierarchy: true } ? null : $"\"{wpath}\" is not shown");
            }
            case "waitsprite":
            {
                var (wpath, secs, sprite) = PathSecondsRest(rest, "waitsprite needs a control, seconds and a picture");
                return WaitFor(scene, n, secs, sc => SpriteOf(sc, wpath) is var shown && shown == sprite ? null : $"\"{wpath}\" shows the picture \"{shown}\", not \"{sprite}\"");
            }
            case "clicklabel":
                var labelled = FindLabel(scene, rest) ?? throw new InvalidOperationException($"no control shows \"{rest}\"");
                if (!UiActions.Click(labelled)) throw new InvalidOperationException($"the control showing \"{rest}\" did not act");
                return false;
            case "clipboard":
                if (!Warline.UI.Main.DataManager.It.clipboard.SetText(rest)) throw new InvalidOperationException("the clipboard refused the text");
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

    /// <summary>
    /// Where a script aims at a unit: on the ground just in front of the feet of the living one of its
    /// kind nearest the middle of the field, the enemy's first (the struck area still covers it).
    /// </summary>
    private static NVec UnitPoint(string kind)
    {
        var grid = BattleGridManager.It ?? throw new InvalidOperationException("the scene has no battlefield");
        foreach (var side in new[] { grid.enemyTransform, grid.ourTransform })
        {
            var nearest = side.Children.Select(c => c.GetComponent<RoleBase>())
                .Where(u => u != null && u.EnglishName == kind && !RoleUtil.IsDead(u))
                .OrderBy(u => new NVec(u!.transform.position.X, u.transform.position.Y - MiddleY).LengthSquared()).FirstOrDefault();
            if (nearest != null) return new NVec(nearest.transform.position.X, nearest.transform.position.Y - 0.3f);
        }
        throw new InvalidOperationException($"no living {kind} stands on the field");
    }

    /// <summary>The height of the field's middle row of cells.</summary>
    private const float MiddleY = -0.5f;

    /// <summary>The skills started by the units of a kind still on the field (a fallen one until it is removed).</summary>
    private static int Casts(string kind)
    {
        var grid = BattleGridManager.It;
        if (grid == null) return 0;
        return grid.enemyTransform.Children.Concat(grid.ourTransform.Children)
            .Select(c => c.GetComponent<RoleBase>()).Where(u => u != null && u.EnglishName == kind).Sum(u => u!.skillCasts);
    }

    /// <summary>The scene is current and has run a frame, so its panels have set themselves up.</summary>
    private static bool Arrived(IScriptHost host, string sceneName) => host.sceneName == sceneName && host.scene.frameCount > 0;

    private bool WaitFor(Scene scene, int line, float seconds, Func<Scene, string?> fault)
    {
        if (fault(scene) == null) return false;
        waitFor = (fault, seconds, line);
        return true;
    }

    private static (string path, float seconds, string rest) PathSecondsRest(string rest, string usage)
    {
        var parts = rest.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw new FormatException(usage);
        return (parts[0], F(parts, 1), parts.Length > 2 ? parts[2] : "");
    }

    private static string? SpriteOf(Scene scene, string path) =>
        UiFind.Find(scene, path) is { activeInHierarchy: true } go ? go.GetComponent<Image>()?.sprite ?? go.GetComponent<SpriteRenderer>()?.sprite : null;

    /// <summary>The nearest clickable control around a shown text equal to the label (a card by its name).</summary>
    private static GameObject? FindLabel(Scene scene, string label)
    {
        foreach (var root in scene.Roots)
            if (Labelled(root, label) is { } found) return found;
        return null;
    }

    private static GameObject? Labelled(GameObject node, string label)
    {
        if (node.destroyed || !node.activeInHierarchy) return null;
        if (node.GetComponent<Warline.Platform.UI.Text>() is { } t && t.text == label)
            for (var o = node; o != null; o = o.parent)
                if (o.GetComponent<Selectable>() != null || o.GetComponent<IPointerClickHandler>() != null) return o;
        foreach (var c in node.Children)
            if (Labelled(c, label) is { } found) return found;
        return null;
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
    /// <summary>Pictures in view are still being painted in detail (the world map just zoomed in).</summary>
    bool artPending { get; }
    void ClickWorld(NVec world);
    /// <summary>Moves the pointer over a world point of the current scene's camera.</summary>
    void PointerWorld(NVec world);
    /// <summary>Moves the pointer to a canvas point (x right, y down from the top-left).</summary>
    void Pointer(NVec canvas);
    void Press(NVec canvas, int button);
    void Release(NVec canvas, int button);
    void Type(string text);
    void Scroll(float turns);
    void Key(string key);
}

/*
 * Turns a command line into one battle and prints how it ended. Run settles the options first,
 * then the assets folder, and then either hands over to PlayReplay or reads two formation records
 * and calls SimBattle.Run. Both ways end in a SimResult, so the same JSON settings and WriteText
 * serve them both. Messages go to the errors writer and only the result goes to output, which
 * keeps the JSON parseable for a calling script.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Warline.Config;
using Warline.Client;
using Warline.Platform;
using Warline.UI.Battle.Replay;

namespace Warline.Sim;

/// <summary>The runner's entry: options and files in, the result out; faults of either give exit code 2.</summary>
public static class SimCommand
{
    public const int BadInput = 2;

    private static readonly JsonSerializerOptions ResultJson = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var options = SimOptions.Parse(args, out var error);
        // On a fault Parse hands back default options, so nothing may be read from them before
        // this check.
        if (error != null)
        {
            errors.WriteLine($"warline-sim: {error}");
            errors.WriteLine(SimOptions.Usage);
            return BadInput;
        }
        // Log lines go to standard error; standard output carries only the result.
        // The tables (the roster above all) come from the game's own assets, found as the game finds them.
        var root = AssetPaths.FindRoot();
        if (root == null)
        {
            errors.WriteLine($"warline-sim: the game's assets (a folder assets holding Text) were not found; looked in {AssetPaths.Searched()}; set {AssetPaths.EnvironmentVariable} to the assets folder");
            return BadInput;
        }
        // Branches before the demo lookup, so a replay plays even where no formation files exist.
        if (options.replay != null) return PlayReplay(options, root, output, errors);
        // Only the demo path is tested for existence here; a path given by the user goes on
        // unchecked, and ReadFormation reports it if it cannot be read.
        var oursPath = options.ours ?? DemoFile(root, "demo_ours.json");
        var enemyPath = options.enemy ?? DemoFile(root, "demo_enemy.json");
        if (oursPath == null || enemyPath == null)
        {
            errors.WriteLine($"warline-sim: the demo formations ({Path.Combine(root, "Formations")}/demo_ours.json, demo_enemy.json) were not found; give --ours and --enemy");
            return BadInput;
        }
        // Both files are read before either is judged, so one run reports the faults of both.
        var ours = ReadFormation(oursPath, errors);
        var enemy = ReadFormation(enemyPath, errors);
        if (ours == null || enemy == null) return BadInput;

        SimResult result;
        try
        {
            result = SimBattle.Run(ours, enemy, options, root);
        }
        catch (ConfigLoadException e)
        {
            errors.WriteLine($"warline-sim: the tables cannot be read: {e.Message} (assets folder {root})");
            return BadInput;
        }
        if (options.json) output.WriteLine(JsonSerializer.Serialize(result, ResultJson));
        else WriteText(result, output);
        return 0;
    }

    /// <summary>Plays a replay file to its result; says when it was recorded by another game version or ends otherwise than recorded.</summary>
    private static int PlayReplay(SimOptions options, string root, TextWriter output, TextWriter errors)
    {
        var path = options.replay!;
        BattleReplay replay;
        try
        {
            replay = ReplayFile.Read(path);
        }
        catch (ReplayFault e)
        {
            errors.WriteLine($"warline-sim: {path}: {e.Message}");
            return BadInput;
        }
        // Another version is only a warning: the replay still plays and the exit code can still be
        // 0.
        if (replay.gameVersion != GameVersion.Text)
            errors.WriteLine($"warline-sim: {path}: recorded by game version {replay.gameVersion}, this is {GameVersion.Text}; played as well as it can be, the result may differ");
        ReplayOutcome outcome;
        try
        {
            // The time limit is the one battle setting still taken from the command line, 300
            // seconds unless --max-seconds is given.
            outcome = ReplayPlayer.Play(replay, root, options.maxSeconds);
        }
        catch (ConfigLoadException e)
        {
            errors.WriteLine($"warline-sim: the tables cannot be read: {e.Message} (assets folder {root})");
            return BadInput;
        }
        // A replay without a recorded result is not compared. With one, a different outcome or
        // just a different tick count brings the message, and the exit code stays 0.
        if (replay.result is { } recorded && (recorded.outcome != outcome.outcome || recorded.ticks != outcome.ticks))
            errors.WriteLine($"warline-sim: {path}: the game recorded {recorded.outcome} after {recorded.ticks} ticks; this run ends otherwise");
        // The stats are not filled in here, so in a replay's JSON each unit shows them as zeros.
        var result = new SimResult
        {
            outcome = outcome.outcome,
            seconds = outcome.seconds,
            ticks = outcome.ticks,
            ourWall = new SimWall { hp = outcome.ourWall.hp, max = outcome.ourWall.max },
            enemyWall = new SimWall { hp = outcome.enemyWall.hp, max = outcome.enemyWall.max },
            units = outcome.units.Select(u => new SimUnit { name = u.name, side = u.side, hp = u.hp, max = u.max, alive = u.alive, skillCasts = u.skillCasts }).ToList(),
        };
        if (options.json) output.WriteLine(JsonSerializer.Serialize(result, ResultJson));
        else WriteText(result, output);
        return 0;
    }

    /// <summary>A formation record from a file; null after a message naming the file and the fault.</summary>
    public static FormationJson? ReadFormation(string path, TextWriter errors)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"warline-sim: {path}: cannot be read ({e.Message})");
            return null;
        }
        // Turns away an empty file, an array or a bare null before the parser sees it; leading
        // white space is allowed.
        if (!text.TrimStart().StartsWith('{'))
        {
            errors.WriteLine($"warline-sim: {path}: not a formation record (a JSON object is expected)");
            return null;
        }
        try
        {
            return FormationJson.Parse(text);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            errors.WriteLine($"warline-sim: {path}: not a formation record ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// Gives null for a missing file, which Run turns into a message asking for --ours and --enemy.
    /// </summary>
    private static string? DemoFile(string root, string name)
    {
        var file = Path.Combine(root, "Formations", name);
        return File.Exists(file) ? file : null;
    }

    /// <summary>
    /// Numbers use the invariant culture, so 12.5 seconds prints as 12.50 on any system.
    /// </summary>
    private static void WriteText(SimResult r, TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(c, "outcome {0} after {1:0.00} s ({2} ticks)", r.outcome, r.seconds, r.ticks));
        output.WriteLine(string.Format(c, "our wall {0:0}/{1:0}, enemy wall {2:0}/{3:0}", r.ourWall.hp, r.ourWall.max, r.enemyWall.hp, r.enemyWall.max));
        foreach (var side in new[] { "our", "enemy" })
        {
            // Matches the exact side strings SimBattle.Run writes; a unit with any other side
            // would drop out of both counts.
            var units = r.units.Where(u => u.side == side).ToList();
            output.WriteLine($"{side} units alive {units.Count(u => u.alive)}/{units.Count}");
        }
    }
}

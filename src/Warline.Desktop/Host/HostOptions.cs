using System.CommandLine;
using System.Globalization;
using Warline.Platform;

namespace Warline.Desktop.Host;

/// <summary>The command line of the desktop game.</summary>
public sealed class HostOptions
{
    public const string Usage = "usage: warline [--script FILE] [--bench-frames N [--bench-heroes | --bench-double] [--bench-battles K]] [--gallery DIR] [--scene NAME] [--enemy FILE] [--ours FILE] [--width W --height H] [--server URL] [--seed N]";

    public string? script;
    public int benchFrames;
    /// <summary>The benchmark's field holds heroes casting their skills.</summary>
    public bool benchHeroes;
    /// <summary>The benchmark's field is a double-formation level: 84 against 84, the deputies walking in.</summary>
    public bool benchDouble;
    /// <summary>Battles the benchmark plays one after the other in the one process (the resident memory after each is printed).</summary>
    public int benchBattles = 1;
    public string? gallery;
    public string scene = "Main";
    public int? width;
    public int? height;
    public string? server;
    public int seed = 1;
    /// <summary>Formation records for the battle bench (its enemy, and our side instead of a seeded full grid).</summary>
    public string? enemy;
    public string? ours;

    /// <summary>Reads the arguments; a fault gives a message and no options.</summary>
    public static HostOptions? Parse(string[] args, out string? error)
    {
        var script = CommandLines.Text("--script", "--script needs a value");
        var benchFrames = WholeNumber("--bench-frames", 0, "--bench-frames needs a positive count");
        var benchHeroes = CommandLines.Switch("--bench-heroes");
        var benchDouble = CommandLines.Switch("--bench-double");
        var benchBattles = WholeNumber("--bench-battles", 1, "--bench-battles needs a positive count");
        var gallery = CommandLines.Text("--gallery", "--gallery needs a value");
        var scene = CommandLines.Text("--scene", "--scene needs a value");
        var width = WholeNumber("--width", null);
        var height = WholeNumber("--height", null);
        var server = CommandLines.Text("--server", "--server needs a value");
        var seed = WholeNumber("--seed", 1);
        var enemy = CommandLines.Text("--enemy", "--enemy needs a value");
        var ours = CommandLines.Text("--ours", "--ours needs a value");
        var result = CommandLines.Parse(CommandLines.Root("warline", script, benchFrames, benchHeroes, benchDouble, benchBattles, gallery, scene, width, height, server, seed, enemy, ours), args);
        error = CommandLines.FirstFault(result);
        if (error != null) return null;
        var options = new HostOptions
        {
            script = result.GetValue(script),
            benchFrames = result.GetValue(benchFrames) ?? 0,
            benchHeroes = result.GetValue(benchHeroes),
            benchDouble = result.GetValue(benchDouble),
            benchBattles = result.GetValue(benchBattles) ?? 1,
            gallery = result.GetValue(gallery),
            scene = result.GetValue(scene) ?? "Main",
            width = result.GetValue(width),
            height = result.GetValue(height),
            server = result.GetValue(server),
            seed = result.GetValue(seed) ?? 1,
            enemy = result.GetValue(enemy),
            ours = result.GetValue(ours),
        };
        if (options.benchHeroes && options.benchFrames == 0)
        {
            error = "--bench-heroes needs --bench-frames";
            return null;
        }
        if (options.benchBattles > 1 && options.benchFrames == 0)
        {
            error = "--bench-battles needs --bench-frames";
            return null;
        }
        if (options.benchDouble && (options.benchFrames == 0 || options.benchHeroes))
        {
            error = options.benchHeroes ? "--bench-double and --bench-heroes are two different fields" : "--bench-double needs --bench-frames";
            return null;
        }
        return options;
    }

    /// <summary>Benchmarks, galleries and the heroes' demonstration keep nothing: settings in memory, no server.</summary>
    public bool keepsNothing => benchFrames > 0 || gallery != null || scene == HeroBattle.SceneName;

    /// <summary>A whole-number option; with <paramref name="notPositive"/>, a count above 0.</summary>
    private static Option<int?> WholeNumber(string name, int? fallback, string? notPositive = null) =>
        CommandLines.Valued<int?>(name, $"{name} needs a value", (result, text) =>
        {
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) result.AddError($"{name}: \"{text}\" is not a whole number");
            else if (notPositive != null && v <= 0) result.AddError(notPositive);
            else return v;
            return fallback;
        }, fallback);
}

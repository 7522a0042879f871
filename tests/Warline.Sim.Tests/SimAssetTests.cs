/*
 * Copies the built runner and its assets into a temporary folder and starts it there as a separate
 * process, to check where it looks for assets and how it fails without them. xUnit creates a new
 * instance for each test, so the constructor gives each its own copy, which a test may damage
 * freely, and Dispose deletes it. RunBuilt starts the program and controls the WARLINE_ASSETS
 * variable that the tests vary.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Warline.Sim.Tests;

/// <summary>The runner built into a folder of its own, outside the checkout, run there as a program.</summary>
public sealed class SimAssetTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("warline-sim-build");

    public SimAssetTests()
    {
        var built = AppContext.BaseDirectory;
        // The program needs its deps and runtimeconfig files beside it to start through the dotnet
        // host, and the core library to load.
        foreach (var name in new[] { "warline-sim.dll", "warline-sim.deps.json", "warline-sim.runtimeconfig.json", "Warline.Core.dll" })
            File.Copy(Path.Combine(built, name), Path.Combine(dir.FullName, name));
        var assets = Path.Combine(built, "assets");
        if (!Directory.Exists(assets)) return;
        foreach (var file in Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the subfolders: assets/Text/data_role.json lands in the same
            // place under the new folder.
            var copy = Path.Combine(dir.FullName, "assets", Path.GetRelativePath(assets, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => dir.Delete(true);

    private string Program => Path.Combine(dir.FullName, "warline-sim.dll");

    /// <summary>
    /// A null assetsVariable means the variable is unset in the child process, not empty.
    /// </summary>
    private (int code, string output, string errors) RunBuilt(string? assetsVariable, params string[] args)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable, so the child runs
        // on the same host; otherwise dotnet is found on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = dir.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Program);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // The child inherits this process's environment, so a value set on the developer's machine
        // would otherwise decide which assets are found.
        start.Environment.Remove("WARLINE_ASSETS");
        if (assetsVariable != null) start.Environment["WARLINE_ASSETS"] = assetsVariable;
        using var process = Process.Start(start)!;
        // Errors are read while output is being drained. Reading one stream to its end before the
        // other could hang both processes once the child filled the unread pipe.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output, errors.Result);
    }

    [Fact]
    public void Built_into_another_folder_it_plays_its_demo_with_the_assets_beside_it()
    {
        // With no formations named the runner plays its demo, and the limit of 0.1 seconds keeps
        // the fight short, since only the units listed are counted.
        var (code, output, errors) = RunBuilt(null, "--max-seconds", "0.1", "--json");
        Assert.True(code == 0, errors);
        var units = JsonNode.Parse(output)!["units"]!.AsArray();
        Assert.Equal(84, units.Count);
    }

    [Fact]
    public void Without_assets_it_names_every_place_it_looked()
    {
        Directory.Delete(Path.Combine(dir.FullName, "assets"), true);
        foreach (var (variable, named) in new[] { ((string?)null, "WARLINE_ASSETS (not set)"), ("/no/such/assets", "WARLINE_ASSETS=/no/such/assets (no such folder)") })
        {
            var (code, output, errors) = RunBuilt(variable);
            Assert.Equal(2, code);
            Assert.Equal("", output);
            Assert.Contains(named, errors);
            // Fixes the order of the search as well: the variable, the folder beside the program,
            // then the one beside the program's parent folder.
            Assert.Contains($"{named}, {Path.Combine(dir.FullName, "assets")}, {Path.Combine(dir.Parent!.FullName, "assets")}", errors);
        }
    }

    [Fact]
    public void Without_the_roster_table_it_fails_instead_of_offering_every_registered_kind()
    {
        // An assets folder without the roster; a ghost, which the roster never offers, is placed on our side.
        var assets = Directory.CreateDirectory(Path.Combine(dir.FullName, "elsewhere", "Text")).Parent!.FullName;
        var ours = Path.Combine(dir.FullName, "ours.json");
        var enemy = Path.Combine(dir.FullName, "enemy.json");
        File.WriteAllText(ours, """{"mList":[{"name":"Ghost01","pointList":[{"x":0,"y":0}]}]}""");
        File.WriteAllText(enemy, """{"mList":[{"name":"Troll04","pointList":[{"x":0,"y":0}]}]}""");

        var (code, output, errors) = RunBuilt(assets, "--ours", ours, "--enemy", enemy, "--max-seconds", "0.1");
        Assert.True(code == 2, output);
        Assert.Equal("", output);
        Assert.Contains("the tables cannot be read: the table asset \"Text/data_role\" is missing", errors);
        // The complete assets still lie beside the program here, so this shows that a folder named
        // by the variable is used alone and its missing tables are not taken from there.
        Assert.Contains(assets, errors);

        // With the roster but without the hero table, whose equipment and sins table heroes need.
        File.Copy(Path.Combine(dir.FullName, "assets", "Text", "data_role.json"), Path.Combine(assets, "Text", "data_role.json"));
        (code, output, errors) = RunBuilt(assets, "--ours", ours, "--enemy", enemy, "--max-seconds", "0.1");
        // Only the roster was added since the last run, so the failure moving on to the hero table
        // shows that the roster was accepted and that both tables are required.
        Assert.True(code == 2, output);
        Assert.Contains("the tables cannot be read: the table asset \"Text/data_hero\" is missing", errors);
    }
}

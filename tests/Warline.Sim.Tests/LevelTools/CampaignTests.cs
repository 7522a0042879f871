/*
 * Tests the campaign search from its parts up to its command line. The first tests check what
 * CampaignReach lets a formation hold and which events CampaignEvents draws before each level. The
 * later ones call CampaignCommand through Run or directly, then inspect the exit code, the printed
 * text and the files in a temporary folder. One of them feeds the printed commands back to
 * SimCommand to confirm that the reported wins can be repeated.
 */
using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Platform;
using Warline.Sim.Campaign;
using Warline.Sim.Tests.Seed;
using Warline.Sim.Tools;

namespace Warline.Sim.Tests.LevelTools;

public sealed class CampaignTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("warline-campaign");
    private static readonly string Root = AssetPaths.FindRoot()!;
    private static readonly Roster Roster = Roster.Load(Root, TextWriter.Null)!;
    private static readonly HeroConfig Heroes = WireJson.FromJson<HeroConfig>(File.ReadAllText(Path.Combine(Root, "Text", "data_hero.json")));
    private static readonly string World = Path.Combine(AppContext.BaseDirectory, "Seed", "worlds.json");

    public void Dispose() => dir.Delete(true);

    /// <summary>
    /// Runs the command in-process with captured writers and a token that is never cancelled; the
    /// stopped-run test calls CampaignCommand itself because it needs its own token.
    /// </summary>
    private static (int code, string output, string errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = CampaignCommand.Run(args, output, errors, CancellationToken.None);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>What the search may field, checked against the tests' own reading of what a player has by a reputation.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(11)]
    public void A_dressed_formation_holds_only_what_a_player_of_the_land_s_reputation_can_have(int reputation)
    {
        // The range gives land ids 1 to the reputation: 4 gives lands 1, 2, 3 and 4, and 0 gives
        // none, so only what needs no land is in reach.
        var reach = new CampaignReach(Roster, Heroes, Enumerable.Range(1, reputation), reputation);
        var units = reach.kinds.Concat(reach.heroes).ToList();
        Assert.Contains(units, k => k.name == "FootMan06");
        Assert.DoesNotContain(units, k => k.worldId > reputation);
        for (var plan = 0; plan < CampaignReach.SciencePlans.Length; plan++)
        {
            foreach (var hero in reach.heroes)
            {
                // Each hero is dressed under each science plan, since both choose what the
                // formation carries.
                var f = reach.Dress(ArmyText.Formation($"{hero.name} 1:3"), plan);
                Assert.Empty(PlayerReach.Faults(f, reputation, isDouble: false));
                // The hero's record is picked by name and read as JSON so that its points can be
                // summed by key. Equality means that points left unspent fail as well as points
                // overspent.
                Assert.Equal(reputation, HeroData.SinsKeys.Sum(k => WireJson.ToNode(hero.name == HeroName.HeroHuman ? f.HeroHuman : hero.name == HeroName.HeroOrc ? f.HeroOrc : f.HeroWitch)[k]!.GetValue<int>()));
            }
            var science = reach.Science(plan);
            // Every point is spent while a level is open to the reputation.
            Assert.Equal(reputation, science.Values.Sum());
        }
        // Up to six one-cell kinds are placed at 0:0 to 5:0. The differing first number keeps them
        // from sharing a cell.
        var soldiers = reach.Dress(ArmyText.Formation(string.Join(", ", reach.kinds.Where(k => k.rows == 1 && k.columns == 1).Take(6).Select((k, i) => $"{k.name} {i}:0"))), 1);
        Assert.Empty(PlayerReach.Faults(soldiers, reputation, isDouble: false));
    }

    [Fact]
    public void A_land_s_levels_are_fought_with_the_events_drawn_before_them()
    {
        var world = CampaignWorld.Load(World, TextWriter.Null)!;
        // At least four levels are needed for the prefix check below to compare lists that are not
        // empty.
        var land = world.lands.First(l => l.levels.Count >= 4);
        var drawn = CampaignEvents.Draw(land, Roster.table.eventList, 1);
        // The first level has no events before it, and each later level has one more than the
        // level before.
        Assert.Equal(Enumerable.Range(0, land.levels.Count), drawn.Select(d => d.Count));
        // Events add up along the land: for i = 3, the first two of the three events must be the
        // two already drawn for level 2, counting from zero.
        for (var i = 1; i < drawn.Count; i++) Assert.Equal(drawn[i - 1], drawn[i].Take(i - 1));
        // Drawing again with the same arguments must give the same events, or a stored win could
        // not be replayed.
        Assert.Equal(drawn, CampaignEvents.Draw(land, Roster.table.eventList, 1));
        Assert.All(drawn.SelectMany(d => d), name => Assert.NotNull(Warline.Event.EventRegistry.Find(name)));
    }

    [Fact]
    public void A_land_is_searched_and_its_printed_command_line_replays_each_win()
    {
        // One land and 60 battles keep the search short while still leaving every level of the
        // land to be won.
        var (code, output, _) = Run("--world", World, "--lands", "1", "--battles", "60", "--out", dir.FullName);
        Assert.Equal(0, code);
        Assert.Contains("campaign: 3 of 3 levels won", output);
        var summary = JsonNode.Parse(File.ReadAllText(Path.Combine(dir.FullName, "campaign.json")))!;
        Assert.True(summary["complete"]!.GetValue<bool>());
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(Path.Combine(dir.FullName, "campaign.png"))[..4]);
        foreach (var level in summary["levels"]!.AsArray())
        {
            Assert.True(level!["won"]!.GetValue<bool>());
            // The first word is the program name, which SimCommand does not take. Paths under
            // levels/ are relative to the output folder, so they are joined to it after the split,
            // where spaces in the temporary path do no harm.
            var args = level["command"]!.GetValue<string>().Split(' ').Skip(1)
                .Select(a => a.StartsWith("levels/", StringComparison.Ordinal) ? Path.Combine(dir.FullName, a) : a).ToArray();
            var replay = new StringWriter();
            Assert.Equal(0, SimCommand.Run(args, replay, TextWriter.Null));
            Assert.StartsWith("outcome Victory", replay.ToString());
            // The summary holds the wall as a fraction while the replay prints it rounded, so 87.4
            // is looked for as "87/".
            Assert.Contains($"our wall {level["ourWall"]!.GetValue<float>():0}/", replay.ToString());
        }
    }

    [Fact]
    public void A_stopped_run_leaves_a_finished_run_s_files_alone_and_exits_130()
    {
        Assert.Equal(0, Run("--world", World, "--lands", "2", "--battles", "10", "--out", dir.FullName).code);
        // The contents are taken before the second run writes to the same folder, to be compared
        // afterwards.
        var finished = Directory.GetFiles(dir.FullName, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText);
        using var stop = new CancellationTokenSource();
        // Cancelling before the start makes the result certain: no level is searched, whatever the
        // speed of the machine.
        stop.Cancel();
        var output = new StringWriter();
        Assert.Equal(ToolInputs.Stopped, CampaignCommand.Run(new[] { "--world", World, "--out", dir.FullName }, output, TextWriter.Null, stop.Token));
        Assert.Contains("0 of 56 searched", output.ToString());
        // The stopped run's summary goes under a partial name and marks itself incomplete, so it
        // does not take the place of campaign.json.
        Assert.False(JsonNode.Parse(File.ReadAllText(Path.Combine(dir.FullName, "campaign.partial.json")))!["complete"]!.GetValue<bool>());
        Assert.All(finished, f => Assert.Equal(f.Value, File.ReadAllText(f.Key)));
    }

    [Fact]
    public void Bad_options_and_files_are_named_and_exit_with_2_writing_nothing()
    {
        var notJson = Path.Combine(dir.FullName, "world.txt");
        File.WriteAllText(notJson, "lands");
        // A plain file stands where a folder would be needed, so no output folder can be made
        // beneath it.
        var plain = Path.Combine(dir.FullName, "plain");
        File.WriteAllText(plain, "");
        var cases = new (string[] args, string named)[]
        {
            (new[] { "--seconds", "0" }, "option --seconds: \"0\" is not a number of seconds above 0"),
            (new[] { "--battles", "x" }, "option --battles: \"x\" is not a whole number"),
            (new[] { "--budget" }, "option --budget needs a value"),
            (new[] { "--lands", "99" }, "the world has no land 99 with levels"),
            (new[] { "--world", "/no/such/worlds.json" }, "the world file /no/such/worlds.json cannot be read"),
            (new[] { "--world", notJson }, $"the world file {notJson} is not a list of places with levels"),
            (new[] { "--out", Path.Combine(plain, "out") }, "cannot be written"),
            (new[] { "--fast" }, "unknown option --fast"),
        };
        foreach (var (args, named) in cases)
        {
            // Cases without a world get the valid one, so that the option under test is the only
            // fault. It also means that --budget is followed by --world, which must not be taken
            // as its value.
            var withWorld = args.Contains("--world") ? args : args.Concat(new[] { "--world", World }).ToArray();
            var (code, output, errors) = Run(withWorld.Contains("--out") ? withWorld : withWorld.Concat(new[] { "--out", Path.Combine(dir.FullName, "out") }).ToArray());
            Assert.True(code == 2, $"{string.Join(' ', args)}: exit {code}");
            Assert.Contains(named, errors);
            Assert.Empty(output);
        }
        // Bad input must be refused before the output folder is even created.
        Assert.False(Directory.Exists(Path.Combine(dir.FullName, "out")));
    }
}

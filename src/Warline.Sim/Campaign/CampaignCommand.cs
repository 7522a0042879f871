/*
 * Checks the campaign by searching each chosen level for a winning formation built from what a
 * player has on entering its land. Run reads the options and tables, works out reach and events
 * per land, and hands the levels to a batch of threads. Each thread runs Search, which asks
 * Offered for the usable kinds and lets FormationSearch look for a winner. Results come back in
 * level order, with null for a level that was not finished. Summarise then totals them, and Run
 * writes the summary, the chart, the formation records and a table.
 */
using System.Diagnostics;
using Warline.Config;
using Warline.Sim.Tools;
using Warline.UI.Battle;

namespace Warline.Sim.Campaign;

/// <summary><c>warline-sim campaign</c>: whether every level of the seeded campaign can be won with what a player has by then.</summary>
public static class CampaignCommand
{
    public const string Name = "campaign";

    /// <summary>The seeded world shipped beside the program.</summary>
    public static string DefaultWorld => Path.Combine(AppContext.BaseDirectory, "seed", CampaignWorld.DefaultFile);

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        using var interrupt = new Interrupt();
        return Run(args, output, errors, interrupt.token);
    }

    /// <summary>
    /// Returns BadInput before any search when an option, table or folder is unusable, Stopped when
    /// some level has no result, and 0 when all were searched. Zero does not mean that every level
    /// can be won: unwinnable and trivial levels appear only among the summary's faults.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors, CancellationToken stop)
    {
        var options = CampaignOptions.Parse(args, out var error);
        if (error != null)
        {
            errors.WriteLine($"warline-sim campaign: {error}");
            errors.WriteLine(CampaignOptions.Usage);
            return SimCommand.BadInput;
        }
        var root = ToolInputs.AssetsRoot(errors);
        if (root == null) return SimCommand.BadInput;
        var roster = Roster.Load(root, errors);
        var heroes = HeroTable(root, errors);
        var world = CampaignWorld.Load(options.world ?? DefaultWorld, errors);
        // The tables are all loaded before this test, so one run can report several unreadable
        // ones together.
        if (roster == null || heroes == null || world == null || !ToolInputs.Font(root, errors)) return SimCommand.BadInput;
        foreach (var id in (options.lands ?? new List<int>()).Where(id => world.lands.All(l => l.id != id)))
        {
            errors.WriteLine($"warline-sim campaign: option --lands: the world has no land {id} with levels");
            return SimCommand.BadInput;
        }
        // Opened before the search, so that a bad output folder is reported at once and not after
        // a long run.
        var folder = OutputFolder.Open(options.output, errors);
        if (folder == null) return SimCommand.BadInput;

        // Levels of one land share one reach and one draw of events. Draw returns a list for each
        // level in order, so level.index must be the level's position in its land; the first level
        // has no events.
        var levels = world.lands.Where(l => options.lands == null || options.lands.Contains(l.id))
            .SelectMany(land =>
            {
                var reach = new CampaignReach(roster, heroes, world.Before(land).Select(l => l.id), land.reputation);
                // The draw depends on the seed and the land's id alone: seed 1 and land 3 seed the
                // generator with 1 * 7919 + 3 = 7922. Choosing fewer lands with --lands therefore
                // leaves the events of the others unchanged.
                var events = CampaignEvents.Draw(land, roster.table.eventList, options.seed);
                return land.levels.Select(level => (level, reach, events: events[level.index]));
            }).ToList();

        var clock = Stopwatch.StartNew();
        // Result i belongs to levels[i] whichever thread finishes first; the pairing below relies
        // on that.
        var found = Progress.For(errors).Run($"campaign {levels.Count} levels", levels.Count, done =>
            BatchRunner.Run(levels.Count, options.threads, i => Search(levels[i].level, levels[i].reach, levels[i].events, options, root, stop), stop, done));
        var summary = Summarise(levels.Select(l => l.level).ToList(), found, options, clock.Elapsed.TotalSeconds);

        // A run stopped early is written under names of its own, never as the finished check.
        var stem = summary.complete ? "campaign" : "campaign.partial";
        var records = summary.complete ? "levels" : "levels.partial";
        foreach (var (level, result) in levels.Select((l, i) => (l.level, found[i])))
        {
            // Neither an unfinished level nor one without a winner has a formation to write.
            if (result?.formation == null) continue;
            if (!summary.complete) result.command = result.command?.Replace("levels/", records + "/", StringComparison.Ordinal);
            folder.WriteText($"{records}/{level.fileStem}.ours.json", result.formation.ToText());
            folder.WriteText($"{records}/{level.fileStem}.enemy.json", level.Enemy().ToText());
        }
        folder.WriteText(stem + ".json", WireJson.ToIndentedJson(summary));
        folder.Write(stem + ".png", path => DifficultyCurve.Save(summary, path));
        output.Write(CampaignReport.Table(summary));
        output.WriteLine($"wrote {folder.File(stem + ".json")}, {folder.File(stem + ".png")} and the formation records in {folder.File(records)}");
        return summary.complete ? 0 : ToolInputs.Stopped;
    }

    /// <summary>
    /// Searches one level on a worker thread. Null means stopped, which is different from a result
    /// with won false, where the search ran to its end without a winner.
    /// </summary>
    private static LevelResult? Search(CampaignLevel level, CampaignReach reach, List<string> events, CampaignOptions options, string root, CancellationToken stop)
    {
        var clock = Stopwatch.StartNew();
        var pool = Offered(level, reach, events, root);
        var search = new FormationSearch(level, reach, events, pool, options, root);
        var best = search.Run(stop, out var played);
        // A search cut short by a stop proves nothing about the level.
        if (stop.IsCancellationRequested) return null;
        var result = new LevelResult
        {
            land = level.land.id, landName = level.land.chineseName, level = level.index + 1, levelName = level.chineseName,
            reputation = reach.reputation, isDouble = level.isDouble, events = events, seed = options.seed, seeds = options.seeds,
            seconds = (float)Math.Round(clock.Elapsed.TotalSeconds, 1), battlesTried = played,
        };
        if (best is not { } b)
        {
            // The verdict holds within the limits of this run: budget, battles and seconds per
            // level.
            result.fault = "cannot be won";
            return result;
        }
        result.won = true;
        result.cost = b.plan.cost;
        result.units = b.plan.units;
        result.plan = b.plan.ToString();
        result.ourWall = b.result.ourWall.hp;
        result.ourWallMax = b.result.ourWall.max;
        result.unitsAlive = b.result.units.Count(u => u.side == "our" && u.alive);
        // The plan gives only the placement; Dress adds the science levels and the records of the
        // heroes placed, so the saved file can be fought as it stands.
        result.formation = reach.Dress(b.plan.Formation(), b.plan.science);
        // Replays the win from the two saved records with the first seed. The double flag and the
        // events have to be repeated, since the command passes them apart from the records.
        result.command = $"warline-sim --ours levels/{level.fileStem}.ours.json --enemy levels/{level.fileStem}.enemy.json --seed {options.seed}"
                         + (level.isDouble ? " --double" : "") + (events.Count > 0 ? " --events " + string.Join(",", events) : "");
        // A trivial level still counts as won. With the default of 3, a winner of three units is a
        // fault and one of four is not.
        if (b.plan.units <= options.trivialUnits) result.fault = "trivial";
        return result;
    }

    /// <summary>The kinds the preparation offers on the level: those within reach that its events do not ban.</summary>
    private static List<RosterKind> Offered(CampaignLevel level, CampaignReach reach, List<string> events, string root)
    {
        // Opens a battle only to read which roles the game's own preparation panel offers, so the
        // rules for bans are not repeated here. The panel is read while the session is open;
        // without a panel nothing is offered. The result keeps the order of reach: soldiers and
        // monsters cheapest first, then heroes.
        var reachable = reach.kinds.Concat(reach.heroes).ToList();
        var setup = new BattleSetup
        {
            enemy = level.Enemy(),
            level = new DataBarrier { barrierType = (int)BarrierType.PvE, isDouble = level.isDouble },
            offered = reachable.Select(k => k.name).ToList(),
            events = events,
            bookkeeping = false,
        };
        using var battle = BattleSession.Open(setup, root);
        var offered = PanelPreparation.It?.roleList.ToHashSet() ?? new HashSet<string>();
        return reachable.Where(k => offered.Contains(k.name)).ToList();
    }

    /// <summary>
    /// Drops the null results and calls the run complete only if none were dropped: 39 results for
    /// 40 planned levels make a partial run. Totals cover the searched levels only.
    /// </summary>
    private static CampaignSummary Summarise(List<CampaignLevel> levels, LevelResult?[] found, CampaignOptions options, double seconds)
    {
        var summary = new CampaignSummary
        {
            levelsPlanned = levels.Count, budget = options.budget, seeds = options.seeds, firstSeed = options.seed,
            battlesPerLevel = options.battles, secondsPerLevel = options.secondsPerLevel, threads = options.threads,
            seconds = Math.Round(seconds, 1),
        };
        summary.levels.AddRange(found.Where(r => r != null)!);
        summary.levelsSearched = summary.levels.Count;
        summary.complete = summary.levelsSearched == summary.levelsPlanned;
        summary.levelsWon = summary.levels.Count(l => l.won);
        summary.battles = summary.levels.Sum(l => l.battlesTried);
        summary.faults.AddRange(summary.levels.Where(l => l.fault != null).Select(l =>
            $"L{l.land:00}-{l.level} {l.landName} · {l.levelName}: {l.fault}" + (l.won ? $" (won by {l.plan}, cost {l.cost})" : $" (no winner within budget {options.budget} in {l.battlesTried} battles)")));
        return summary;
    }

    /// <summary>
    /// Reports a missing, unreadable or malformed file and returns null, which Run turns into
    /// BadInput; other exceptions pass through.
    /// </summary>
    private static HeroConfig? HeroTable(string root, TextWriter errors)
    {
        var file = Path.Combine(root, "Text", "data_hero.json");
        try
        {
            return WireJson.FromJson<HeroConfig>(File.ReadAllText(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or NotSupportedException)
        {
            errors.WriteLine($"warline-sim campaign: the hero table {file} cannot be read ({e.Message})");
            return null;
        }
    }
}

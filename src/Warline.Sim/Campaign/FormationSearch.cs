using System.Diagnostics;
using Warline.Config;
using Warline.Sim.Tools;

namespace Warline.Sim.Campaign;

/// <summary>
/// The search for the cheapest winning formation of a level: random formations within the budget until
/// one wins on every seed, then greedy steps that make it cheaper (a unit fewer, a column fewer, a cheaper
/// kind) while it still wins; then a fresh random start, until the level's battles or time are spent.
/// Seeded, so a run with the same limits repeats while the battle limit, not the clock, ends it.
/// </summary>
public sealed class FormationSearch(CampaignLevel level, CampaignReach reach, IReadOnlyList<string> events, IReadOnlyList<RosterKind> pool, CampaignOptions options, string assetsRoot)
{
    private readonly Random random = new(options.seed * 7919 + level.land.id * 131 + level.index);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int battles;

    /// <summary>The best winner found and the battle that proved it; null when none won. Stops early on <paramref name="stop"/>.</summary>
    public (ArmyPlan plan, SimResult result)? Run(CancellationToken stop, out int played)
    {
        (ArmyPlan plan, SimResult result)? best = null;
        played = 0;
        // Events may ban every kind within reach: then nothing can be fielded, and nothing is tried.
        if (!pool.Any(k => k.roleType != RoleType.Hero)) return null;
        while (!Spent(stop))
        {
            var start = RandomPlan();
            if (best is { } b && start.cost >= b.plan.cost) start = Shrink(start, b.plan.cost - 1);
            if (start.units == 0 || Wins(start) is not { } won) continue;
            var current = (start, won);
            // Greedy: take the first cheaper neighbour that still wins, until none does.
            var improved = true;
            while (improved && !Spent(stop))
            {
                improved = false;
                foreach (var next in Cheaper(current.start).OrderBy(_ => random.Next()).ToList())
                {
                    if (Spent(stop)) break;
                    if (Wins(next) is { } r)
                    {
                        current = (next, r);
                        improved = true;
                        break;
                    }
                }
            }
            if (best == null || current.start.cost < best.Value.plan.cost) best = current;
        }
        played = battles;
        return best;
    }

    private bool Spent(CancellationToken stop) =>
        stop.IsCancellationRequested || battles >= options.battles || clock.Elapsed.TotalSeconds >= options.secondsPerLevel;

    /// <summary>The battle of the first seed when the plan wins on every seed; null when it loses one.</summary>
    public SimResult? Wins(ArmyPlan plan)
    {
        SimResult? first = null;
        for (var s = 0; s < options.seeds; s++)
        {
            battles++;
            var result = SimBattle.Run(reach.Dress(plan.Formation(), plan.science), level.Enemy(),
                new SimOptions { seed = options.seed + s, isDouble = level.isDouble, events = events.ToList() }, assetsRoot);
            if (result.outcome != "Victory") return null;
            first ??= result;
        }
        return first;
    }

    private ArmyPlan RandomPlan()
    {
        var science = random.Next(CampaignReach.SciencePlans.Length);
        var heroes = reach.heroes.Where(h => pool.Contains(h)).OrderBy(_ => random.Next()).ToList();
        var main = RandomSide(heroes.Count > 0 && random.NextDouble() < 0.35 ? heroes[0] : null);
        var deputy = level.isDouble ? RandomSide(heroes.Count > 1 && random.NextDouble() < 0.35 ? heroes[1] : null) : new List<ArmyGene>();
        return Shrink(new ArmyPlan(main, deputy, science), options.budget);
    }

    private List<ArmyGene> RandomSide(RosterKind? hero)
    {
        var soldiers = pool.Where(k => k.roleType != RoleType.Hero).ToList();
        var genes = new List<ArmyGene>();
        var columns = random.Next(1, Warline.UI.Battle.BattleGridManager.GridMapX + 1);
        var used = 0;
        var heroAt = hero == null ? -1 : random.Next(0, 3);
        while (soldiers.Count > 0 && used < columns)
        {
            var kind = genes.Count == heroAt ? hero! : soldiers[random.Next(soldiers.Count)];
            if (used + kind.columns > Warline.UI.Battle.BattleGridManager.GridMapX) break;
            genes.Add(new ArmyGene(kind, ArmyGene.Capacity(kind)));
            used += kind.columns;
        }
        return genes;
    }

    /// <summary>The plan with units taken off at random until it costs at most <paramref name="budget"/>.</summary>
    private ArmyPlan Shrink(ArmyPlan plan, int budget)
    {
        while (plan.cost > budget && plan.units > 0)
        {
            var sides = new[] { plan.main, plan.deputy }.Where(s => s.Count > 0).ToList();
            var side = sides[random.Next(sides.Count)];
            var i = random.Next(side.Count);
            var changed = Change(side, i, side[i].count > 1 ? side[i] with { count = side[i].count - 1 } : null);
            plan = ReferenceEquals(side, plan.main) ? plan with { main = changed } : plan with { deputy = changed };
        }
        return plan;
    }

    /// <summary>Every plan one greedy step cheaper: a unit fewer, a column fewer, or a column of a cheaper kind.</summary>
    private IEnumerable<ArmyPlan> Cheaper(ArmyPlan plan)
    {
        foreach (var deputy in new[] { false, true })
        {
            var side = deputy ? plan.deputy : plan.main;
            for (var i = 0; i < side.Count; i++)
            {
                var gene = side[i];
                var options = new List<ArmyGene?> { null };
                if (gene.count > 1) options.Add(gene with { count = gene.count - 1 });
                options.AddRange(pool.Where(k => k.roleType != RoleType.Hero && k.cost < gene.kind.cost && k.columns <= gene.kind.columns)
                    .Select(k => (ArmyGene?)new ArmyGene(k, Math.Min(gene.count, ArmyGene.Capacity(k)))));
                foreach (var option in options)
                {
                    var changed = Change(side, i, option);
                    var next = deputy ? plan with { deputy = changed } : plan with { main = changed };
                    if (next.units > 0 && (!level.isDouble || next.main.Count > 0)) yield return next;
                }
            }
        }
    }

    private static List<ArmyGene> Change(IReadOnlyList<ArmyGene> side, int i, ArmyGene? gene)
    {
        var list = side.ToList();
        if (gene == null) list.RemoveAt(i);
        else list[i] = gene;
        return list;
    }
}

using Warline.Config;
using Warline.Sim.Tools;

namespace Warline.Sim.Campaign;

/// <summary>
/// What a player has when he enters a land: the roster's kinds, hero pieces and skills of the start and
/// of the lands before it (nothing bought with medals, so no runes either), and science and sins levels
/// bought with as many points as his reputation, each level only once the reputation has reached its
/// threshold.
/// </summary>
public sealed class CampaignReach
{
    /// <summary>The ways the science points are spent, tried by the search: keys raised in turn.</summary>
    public static readonly string[][] SciencePlans = { new[] { "ap" }, new[] { "ap", "hp" }, new[] { "hp", "df" }, new[] { "ap", "wh" } };

    private static readonly string[] SinsPlan = { "ap", "hp" };

    private readonly RoleConfig roster;
    private readonly HeroConfig heroTable;
    private readonly HashSet<int> occupied;

    public int reputation { get; }
    /// <summary>The soldiers and monsters the player can place, cheapest first.</summary>
    public IReadOnlyList<RosterKind> kinds { get; }
    /// <summary>The heroes he can place (one a formation).</summary>
    public IReadOnlyList<RosterKind> heroes { get; }

    public CampaignReach(Roster fullRoster, HeroConfig heroTable, IEnumerable<int> occupiedLands, int reputation)
    {
        roster = fullRoster.table;
        this.heroTable = heroTable;
        occupied = occupiedLands.ToHashSet();
        this.reputation = reputation;
        var reached = fullRoster.kinds.Where(k => Reached(k.worldId)).ToList();
        kinds = reached.Where(k => k.roleType < RoleType.Hero || k.roleType is RoleType.Depraved or RoleType.Lost or RoleType.Chaos)
            .OrderBy(k => k.cost).ThenBy(k => k.name, StringComparer.Ordinal).ToList();
        heroes = reached.Where(k => k.roleType == RoleType.Hero).ToList();
    }

    /// <summary>Available from the start (0) or with a land he holds; medal-shop goods (above 1000) are not.</summary>
    public bool Reached(int worldId) => worldId == 0 || occupied.Contains(worldId);

    /// <summary>The science levels of a plan of <see cref="SciencePlans"/>.</summary>
    public Dictionary<string, int> Science(int plan) =>
        Spend(roster.scienceList.Select(s => (s.englishName!, s.levelList)).ToList(), SciencePlans[plan]);

    /// <summary>The hero's record: his best piece and three newest skills within reach, his sins points spent.</summary>
    public HeroData Hero(string hero)
    {
        var record = new HeroData();
        var piece = heroTable.EquipOf(hero)?.Where(p => Reached(p.worldId)).OrderBy(p => p.worldId).LastOrDefault();
        record.equip = piece?.englishName ?? "";
        record.skill = heroTable.skillList.Where(s => Reached(s.worldId)).OrderByDescending(s => s.worldId).Take(3).Select(s => s.englishName!).ToList();
        var node = WireJson.ToNode(record);
        foreach (var (key, level) in Spend(heroTable.sinsList.Select(s => (s.englishName!, s.levelList)).ToList(), SinsPlan)) node[key] = level;
        return WireJson.FromNode<HeroData>(node);
    }

    /// <summary>Our formation record carrying the plan's science levels and the heroes' records.</summary>
    public FormationJson Dress(FormationJson formation, int sciencePlan)
    {
        var node = formation.ToNode();
        foreach (var (key, level) in Science(sciencePlan)) node[key] = level;
        var record = WireJson.FromNode<FormationJson>(node);
        var placed = formation.mList.Concat(formation.dList).Select(e => e.name).ToHashSet();
        if (placed.Contains(HeroName.HeroHuman)) record.HeroHuman = Hero(HeroName.HeroHuman);
        if (placed.Contains(HeroName.HeroOrc)) record.HeroOrc = Hero(HeroName.HeroOrc);
        if (placed.Contains(HeroName.HeroWitch)) record.HeroWitch = Hero(HeroName.HeroWitch);
        return record;
    }

    /// <summary>
    /// Points as many as the reputation, raised one level at a time on the plan's keys in turn, then on
    /// the other keys in table order; a key goes up only while its next level's threshold is reached.
    /// </summary>
    private Dictionary<string, int> Spend(List<(string key, List<int> thresholds)> table, string[] plan)
    {
        var levels = table.ToDictionary(t => t.key, _ => 0, StringComparer.Ordinal);
        var order = plan.Where(levels.ContainsKey).ToList();
        var points = reputation;
        bool Raise(string key)
        {
            var thresholds = table.First(t => t.key == key).thresholds;
            var level = levels[key];
            if (points == 0 || level + 1 > thresholds.Count - 1 || thresholds[level] > reputation) return false;
            levels[key] = level + 1;
            points--;
            return true;
        }
        while (points > 0 && order.Count(Raise) > 0) { }
        foreach (var (key, _) in table)
            while (Raise(key)) { }
        return levels;
    }
}

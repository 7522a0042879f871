/*
 * Checks the embedded seed data against the unit classes and the role list that the game uses,
 * without starting a server. The seed, the registered names and the roster are loaded once into
 * static fields and only read by the tests. Formations are parsed from each level's text when
 * needed. Several tests gather their faults in a list and assert at the end, so one run reports
 * them together.
 */
using System.Text.Json;
using Warline.Config;
using Warline.roles;
using Warline.Server.Storage;
using Warline.UI.Battle;

namespace Warline.Server.Tests.Server;

/// <summary>The starter world as seeded: its places, lands, levels, demon groups, stocks and mail.</summary>
public sealed class SeedTests
{
    private static readonly SeedData Seed = SeedData.LoadEmbedded();

    private static readonly HashSet<string> Registered = UnitRegistry.Names.ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Maps a unit's English name to the world it comes with. A missing or repeated name throws
    /// while the fields are being set up, which fails the whole class.
    /// </summary>
    private static readonly Dictionary<string, int> Roster =
        JsonSerializer.Deserialize<RoleConfig>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data_role.json")), WireJson.Options)!
            .roleList.ToDictionary(r => r.englishName!, r => r.worldId);

    /// <summary>
    /// One Chinese character is enough, so mixed text passes and an empty text does not.
    /// </summary>
    private static bool Chinese(string text) => text.Any(c => c is >= '\u4e00' and <= '\u9fff');

    private static FormationJson Formation(SeedLevel level) => FormationJson.Parse(level.FormationText());

    /// <summary>Every seeded level with a key naming it: the lands' levels, then the demon groups'.</summary>
    private static IEnumerable<(string key, SeedLevel level)> AllLevels() =>
        Seed.places.SelectMany(p => p.levels.Select(l => ($"land {p.id} {l.chineseName}", l)))
            .Concat(Seed.demonGroups.SelectMany(g => g).Select(l => ($"demons {l.chineseName}", l)));

    [Fact]
    public void Every_name_in_a_seeded_formation_is_a_registered_unit()
    {
        var faults = new List<string>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, level) in AllLevels())
        {
            // The keys must be unique, because a fault is reported by its key alone.
            Assert.True(keys.Add(key), $"two seeded levels are both \"{key}\"");
            var formation = Formation(level);
            var missing = formation.mList.Concat(formation.dList).Select(e => e.name ?? "").Where(n => !Registered.Contains(n)).Distinct().ToList();
            if (missing.Count > 0) faults.Add($"{key} names {string.Join(", ", missing)}, which no unit class is");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TwelveLandsWithRisingReputationAndPlacesAbove100()
    {
        var lands = Seed.places.Where(p => p.level == 3).ToList();
        // Comparing the sequences fixes the order as well as the ids, so the neighbours compared
        // below are land 1 with 2, 2 with 3 and so on.
        Assert.Equal(Enumerable.Range(1, 12), lands.Select(l => l.id));
        Assert.Equal(0, lands[0].reputation);
        // Strictly rising: two lands with equal reputation fail.
        Assert.True(lands.Zip(lands.Skip(1)).All(pair => pair.First.reputation < pair.Second.reputation));
        var others = Seed.places.Where(p => p.level != 3).ToList();
        Assert.Contains(others, p => p.level == 1);
        Assert.Contains(others, p => p.level == 2);
        // Ids from 101 up keep these places clear of the lands' 1 to 12, and the challenge's own
        // id must stay free.
        Assert.All(others, p => Assert.True(p.id >= 101 && p.id != DataWorld.ChallengeId));
        Assert.Equal(Seed.places.Count, Seed.places.Select(p => p.id).Distinct().Count());
        Assert.All(Seed.places, p =>
        {
            Assert.True(Chinese(p.chineseName) && Chinese(p.introduce), p.chineseName);
            Assert.InRange(p.x, -18, 18);
            Assert.InRange(p.y, -10, 10);
            Assert.True(p.isActive);
        });
        Assert.All(lands, l => Assert.False(string.IsNullOrEmpty(l.iconName)));
    }

    [Fact]
    public void EachLandHasThreeToSixLevelsOfUnitsAvailableByThenGrowingHarder()
    {
        var weaker = new List<string>();
        foreach (var land in Seed.places.Where(p => p.level == 3))
        {
            Assert.InRange(land.levels.Count, 3, 6);
            var strengths = new List<double>();
            foreach (var level in land.levels)
            {
                Assert.True(Chinese(level.chineseName) && Chinese(level.introduce), level.chineseName);
                var formation = Formation(level);
                var entries = formation.mList.Concat(formation.dList).ToList();
                Assert.NotEmpty(formation.mList);
                // A level is marked double exactly when its second list has units; a mark without
                // units fails, and so do units without the mark.
                Assert.Equal(level.isDouble, formation.dList.Count > 0);
                foreach (var entry in entries)
                {
                    var name = entry.name!;
                    // The cells form a grid 7 wide and 6 high, counted from zero. Bosses are held
                    // to it too, as they are skipped only after this check.
                    Assert.All(entry.pointList, p => Assert.True(p.x is >= 0 and <= 6 && p.y is >= 0 and <= 5));
                    // A boss is in no roster: it stands only in enemy formations.
                    if (UnitRegistry.Create(name)?.RoleType == RoleType.Boss) continue;
                    Assert.True(Roster.TryGetValue(name, out var worldId), $"{land.chineseName}: {name} is not in the roster");
                    // Land 1 only the start's units; later lands the units of the lands before them.
                    Assert.True(worldId == 0 || worldId < land.id, $"{land.chineseName}: {name} comes with land {worldId}");
                }
                // No two units of one formation share a cell.
                foreach (var list in new[] { formation.mList, formation.dList })
                {
                    // Each list is checked on its own, so a cell may be used once in both.
                    var cells = list.SelectMany(e => e.pointList).ToList();
                    Assert.Equal(cells.Count, cells.Distinct().Count());
                }
                strengths.Add(Strength(formation));
            }
            // Each level is compared with the one before it: 10, 10, 12 passes and 10, 9 is
            // reported. Equal strength is allowed.
            if (!strengths.Zip(strengths.Skip(1)).All(pair => pair.Second >= pair.First))
                weaker.Add($"{land.id} {land.chineseName}: {string.Join(", ", strengths.Select(s => s.ToString("F0")))}");
        }
        Assert.True(weaker.Count == 0, "levels weaker than the one before:\n" + string.Join("\n", weaker));
    }

    [Fact]
    public void EverySeededUnitStandsOnItsKindsFootprint()
    {
        // The game skips an entry whose cells are not its kind's footprint: a seeded one would vanish.
        var levels = Seed.places.SelectMany(p => p.levels).Concat(Seed.demonGroups.SelectMany(g => g));
        var wrong = new List<string>();
        foreach (var level in levels)
        {
            var f = Formation(level);
            // A name that the registry does not know is passed over here, since without a unit
            // there is no size to compare.
            foreach (var entry in f.mList.Concat(f.dList).Concat(f.oList))
                if (UnitRegistry.Create(entry.name!) is { } unit && !UnitFootprint.Fits(unit.Size, entry.pointList))
                    wrong.Add($"{level.chineseName}: {entry.name} on {string.Join(" ", entry.pointList)}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>A rough measure of a formation: the health times the attack of its units, as the kinds and multipliers give them.</summary>
    private static double Strength(FormationJson f)
    {
        double total = 0;
        foreach (var entry in f.mList.Concat(f.dList))
        {
            // The name must be registered, or the next line fails on null. An entry counts as one
            // unit, however many cells its footprint covers.
            var unit = UnitRegistry.Create(entry.name!)!;
            // A multiplier of 0 counts as 1, and each point of the formation's own hp adds a
            // tenth. With 100 health, an entry hp of 2 and a formation hp of 3 this is 100 * 2 *
            // 1.3 = 260.
            var health = unit.HealthPoints * Math.Max(1, entry.hp) * (1 + 0.1 * f.hp);
            // A unit striking every enemy in reach counts as striking three.
            var attack = unit.AttackPower * Math.Min(3, unit.AttackNum) * Math.Max(1, entry.ap);
            total += health * attack;
        }
        // The root keeps the order and the scale: doubling both health and attack makes the
        // product four times as large but the result only twice.
        return Math.Sqrt(total);
    }

    [Fact]
    public void DemonGroupsStocksAndMail()
    {
        Assert.Equal(5, Seed.demonGroups.Count);
        var names = Seed.demonGroups.SelectMany(g => g).Select(l => l.chineseName).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(Seed.demonGroups, g => Assert.InRange(g.Count, 1, 10));
        Assert.All(Seed.demonGroups.SelectMany(g => g), l => Assert.NotEmpty(Formation(l).mList));
        Assert.True(Seed.stocks.Count >= 6);
        Assert.All(Seed.stocks, s => Assert.True(Chinese(s.chineseName) && s.gold > 0));
        Assert.True(Chinese(Seed.welcome.title) && Seed.welcome.gold > 0);
        // Both titles must keep the {0} placeholder, or a value formatted into them would not
        // appear.
        Assert.Contains("{0}", Seed.pvpReward.title);
        Assert.Contains("{0}", Seed.demonReward.title);
    }
}

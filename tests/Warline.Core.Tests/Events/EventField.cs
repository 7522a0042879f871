using System.Globalization;
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.Tests.Combat;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Tests.Events;

/// <summary>
/// A battle scene for event tests: units described by short texts placed on either side, the
/// events in force set on the land, and the confirm that runs the pre-battle hooks.
/// </summary>
public sealed class EventField
{
    public readonly BattleFixture battle = new();
    public DataManager store => DataManager.It;

    /// <summary>
    /// A unit from a description such as "kind=Prophet armor=Cloth height=1": kind, race, service,
    /// attack, armor (enumeration names), name, height (cells), box (attack width) and scale (current
    /// attack as a multiple of the base).
    /// </summary>
    public EventUnit Place(string description, bool ours, float y = 0)
    {
        var unit = new EventUnit();
        foreach (var token in description.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (token.Split('=')[0], token.Split('=')[1]);
            switch (key)
            {
                case "kind": unit.roleType = Enum.Parse<RoleType>(value); break;
                case "race": unit.raceType = Enum.Parse<RaceType>(value); break;
                case "service": unit.serviceType = Enum.Parse<ServiceType>(value); break;
                case "attack": unit.attackType = Enum.Parse<AttackType>(value); break;
                case "armor": unit.armorType = Enum.Parse<ArmorType>(value); break;
                case "name": unit.name = value; break;
                case "height": unit.size = new Vector2Int(1, int.Parse(value, CultureInfo.InvariantCulture)); break;
                case "box": unit.attackBox = new Vector2(float.Parse(value, CultureInfo.InvariantCulture), 0.4f); break;
                case "scale": unit.attackScale = float.Parse(value, CultureInfo.InvariantCulture); break;
                default: throw new ArgumentException($"unknown key {key} in \"{description}\"");
            }
        }
        return battle.Place(unit, ours ? -3 : 3, y, ours);
    }

    /// <summary>The events in force, as if drawn on the land in this order.</summary>
    public void Draw(params string?[] events) =>
        store.barrierVo.bEventList.AddRange(events.Select(e => new EventItem { englishName = e }));

    /// <summary>Confirms: the sides are counted, the pre-battle hooks run, the fight begins.</summary>
    public void Confirm()
    {
        battle.Fight();
        Assert.Equal(BattleStateType.InBattle, PanelState.It!.CState);
    }

    /// <summary>The base statistics of every test unit, before any event.</summary>
    public static readonly IReadOnlyDictionary<string, float> Base = new Dictionary<string, float>
    {
        ["ap"] = 100, ["as"] = 1, ["crit"] = 0.1f, ["cd"] = 1.5f, ["hp"] = 1000, ["hit"] = 0.9f, ["evade"] = 0.1f, ["move"] = 1,
    };

    public static IReadOnlyDictionary<string, float> Stats(EventUnit u) => new Dictionary<string, float>
    {
        ["ap"] = u.cAttackPower, ["as"] = u.cAttackSpeed, ["crit"] = u.cCriticalHitRate, ["cd"] = u.cCriticalDamage,
        ["hp"] = u.maxHealthPoints, ["hit"] = u.cHitRate, ["evade"] = u.cEvadeRate, ["move"] = u.cMoveSpeed,
    };

    /// <summary>
    /// Asserts the unit's statistics: the values named in <paramref name="changed"/> (such as
    /// "ap=105 hit=0.95"), the base for all others, and current health equal to maximum health.
    /// </summary>
    public static void AssertStats(EventUnit unit, string changed, float baseAttack = 100, string because = "")
    {
        var want = new Dictionary<string, float>(Base) { ["ap"] = baseAttack };
        foreach (var token in changed.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split('=');
            Assert.True(want.ContainsKey(parts[0]), $"unknown statistic {parts[0]}");
            want[parts[0]] = float.Parse(parts[1], CultureInfo.InvariantCulture);
        }
        var have = Stats(unit);
        foreach (var (key, value) in want)
            Assert.True(MathF.Abs(have[key] - value) < 1e-3f, $"{because}: {key} is {have[key]}, expected {value}");
        Assert.Equal(unit.maxHealthPoints, unit.cHealthPoints);
    }
}

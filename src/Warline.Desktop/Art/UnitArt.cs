using Warline.Desktop.Art.Figures;
using Warline.Desktop.Render;
using Warline.roles;

namespace Warline.Desktop.Art;

/// <summary>
/// Every registered unit kind's art, checked against the unit registry: its figure (a ghost's is
/// the figure it copies), its card, and the projectiles it fires. The game does not start while
/// one is missing, so a kind added to the rules without its art is caught at once.
/// </summary>
public static class UnitArt
{
    /// <summary>The kinds that fire a second projectile besides their fly name, by registered name.</summary>
    private static readonly (string kind, string shot)[] SecondShots =
    {
        ("Prophet07", "fly_magic7"), ("Dwarf07", Dwarf07.FireSpear),
        // Her equipment's weapon replaces it; the hero tables' weapons are checked against the sprites by the tests.
        ("HeroWitch", HeroBase.DefaultWeapon),
    };

    /// <summary>The projectiles a registered kind fires: its fly name and any second shot.</summary>
    public static IEnumerable<string> ShotsOf(string kind)
    {
        var fly = UnitRegistry.Create(kind)?.FlyName ?? "";
        if (fly.Length > 0) yield return fly;
        foreach (var (k, shot) in SecondShots)
            if (k == kind) yield return shot;
    }

    /// <summary>What is missing or stale, one line each; empty when every kind has its art.</summary>
    public static IReadOnlyList<string> Faults(SpriteCatalogue sprites)
    {
        var faults = new List<string>();
        var registered = UnitRegistry.Names.ToHashSet(StringComparer.Ordinal);
        foreach (var kind in UnitRegistry.Names)
        {
            if (!Families.Has(kind)) faults.Add($"{kind} has no figure");
            else if (Families.GhostOf(kind) is { } copy && !Families.Has(copy)) faults.Add($"{kind} copies the figure of {copy}, which has none");
            if (sprites.Find("Cards/" + kind) == null) faults.Add($"{kind} has no card");
            foreach (var shot in ShotsOf(kind))
                if (sprites.Find("Flight/" + shot) == null) faults.Add($"{kind} fires {shot}, which no sprite source draws");
        }
        foreach (var name in Families.UnitNames)
            if (!registered.Contains(name)) faults.Add($"the figure of {name} names no registered unit");
        foreach (var (kind, _) in SecondShots)
            if (!registered.Contains(kind)) faults.Add($"the second shot of {kind} names no registered unit");
        return faults;
    }
}

using System.Numerics;
using Warline.Config;
using Warline.Desktop.Art.Figures.Bosses;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Figures;

/// <summary>
/// The figure of every unit kind, keyed by the unit registry's names. Levels of a family share the
/// figure and differ by trim colour, badge and (for 07) an aura; ghosts wear the figure they copy.
/// <see cref="UnitArt"/> checks at start-up that every registered kind is here.
/// </summary>
public static class Families
{
    /// <summary>Builds a figure from its name and the level and accent its name gives.</summary>
    private delegate FigureDef Recipe(string name, int level, Vector4 accent);

    /// <summary>The figures of the registered kinds other than the heroes and ghosts: the roster's soldiers, the bosses, the rest of the roster.</summary>
    private static readonly (string name, Recipe recipe)[] Units =
    {
        ("FootMan06", SoldierFigures.FootMan), ("FootMan07", SoldierFigures.FootMan),
        ("Troll04", SoldierFigures.Troll), ("Troll06", SoldierFigures.Troll), ("Troll07", SoldierFigures.Troll),
        ("Archer04", SoldierFigures.Archer), ("Archer07", SoldierFigures.Archer),
        ("Ninja01", SoldierFigures.Ninja), ("Ninja06", SoldierFigures.Ninja), ("Ninja07", SoldierFigures.Ninja),
        ("Knight03", SoldierFigures.Knight), ("Knight04", SoldierFigures.Knight), ("Knight07", SoldierFigures.Knight),
        ("WolfRider06", SoldierFigures.WolfRider), ("WolfRider07", SoldierFigures.WolfRider),
        ("Priest05", SoldierFigures.Priest), ("Priest07", SoldierFigures.Priest),
        ("ShaMan03", SoldierFigures.ShaMan), ("ShaMan07", SoldierFigures.ShaMan),
        ("Prophet05", SoldierFigures.Prophet), ("Prophet07", SoldierFigures.Prophet),
        ("Angel06", SoldierFigures.Angel), ("Angel07", SoldierFigures.Angel),
        ("Robot03", SoldierFigures.Robot), ("Robot06", SoldierFigures.Robot), ("Robot07", SoldierFigures.Robot),
        ("Thrower06", SoldierFigures.Thrower), ("Thrower07", SoldierFigures.Thrower),
        ("Dwarf05", SoldierFigures.Dwarf), ("Dwarf06", SoldierFigures.Dwarf), ("Dwarf07", SoldierFigures.Dwarf),
        ("Dragon06", SoldierFigures.Dragon), ("Dragon07", SoldierFigures.Dragon),
        ("Skull04", SoldierFigures.Skull), ("Skull06", SoldierFigures.Skull), ("Skull07", SoldierFigures.Skull),
        ("Assassin06", SoldierFigures.Assassin), ("Assassin07", SoldierFigures.Assassin),
        ("DarkRider", One(DarkRiderFigure.Build)), ("DhDragon", One(DhDragonFigure.Build)), ("Dololo", One(DololoFigure.Build)),
        ("DorckRed", One(DorckFigure.Red)), ("DorckBlack", One(DorckFigure.Black)), ("FireMan", One(FireManFigure.Build)),
        ("FireTurtle", One(TurtleFigure.Fire)), ("IceTurtle", One(TurtleFigure.Ice)), ("Medusa", One(MedusaFigure.Build)),
        ("Muscle", One(MuscleFigure.Build)), ("RockMan", One(RockManFigure.Build)), ("TowerKing", One(TowerKingFigure.Build)),
        ("Thief", One(SpecialFigures.Thief)), ("ThiefRider", One(SpecialFigures.ThiefRider)), ("Wolf", One(SpecialFigures.Wolf)),
        ("DeadArcher", One(SpecialFigures.DeadArcher)), ("Mummy", One(SpecialFigures.Mummy)), ("MummyDog", One(SpecialFigures.MummyDog)),
        ("Zombie", One(SpecialFigures.Zombie)), ("BigGun", One(SpecialFigures.BigGun)), ("FishMan", One(SpecialFigures.FishMan)),
        ("Snow", One(SpecialFigures.Snow)),
        ("ObstacleCamel", One(SpecialFigures.ObstacleCamel)), ("ObstacleOil", One(SpecialFigures.Obstacle)),
        ("ObstacleRock", One(SpecialFigures.Obstacle)), ("ObstacleTub", One(SpecialFigures.Obstacle)),
        ("TrapFire", One(SpecialFigures.Trap)), ("TrapIce", One(SpecialFigures.Trap)), ("TrapPoison", One(SpecialFigures.Trap)),
        ("TrapWeak", One(SpecialFigures.Trap)),
    };

    /// <summary>The summoned ghosts and the registered kind whose figure each wears.</summary>
    private static readonly (string ghost, string copies)[] Ghosts =
    {
        ("Ghost01", "FootMan06"), ("Ghost02", "Troll04"), ("Ghost03", "Archer04"),
        ("Ghost04", "Wolf"), ("Ghost05", "Snow"), ("Ghost06", "FishMan"),
    };

    /// <summary>The heroes' figures, by the heroes' names; each also drawn in the pieces a skin names (see <see cref="HeroSkins"/>).</summary>
    private static readonly (string name, Func<string, IReadOnlyList<(string slot, string attachment)>, FigureDef> dress)[] Heroes =
    {
        (HeroName.HeroHuman, SpecialFigures.HeroHuman), (HeroName.HeroOrc, SpecialFigures.HeroOrc), (HeroName.HeroWitch, SpecialFigures.HeroWitch),
    };

    /// <summary>The twelve bosses, for the sheet that shows them side by side.</summary>
    public static readonly IReadOnlyList<string> BossNames = new[]
    {
        "DarkRider", "DhDragon", "Dololo", "DorckRed", "DorckBlack", "FireMan", "FireTurtle", "IceTurtle", "Medusa", "Muscle", "RockMan", "TowerKing",
    };

    private static readonly Dictionary<string, Recipe> recipes = Units.Concat(Heroes.Select(h => (h.name, recipe: Plain(h.dress)))).ToDictionary(e => e.name, e => e.recipe, StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<string, IReadOnlyList<(string slot, string attachment)>, FigureDef>> dressed = Heroes.ToDictionary(h => h.name, h => h.dress, StringComparer.Ordinal);
    private static readonly Dictionary<string, string> ghostOf = Ghosts.ToDictionary(g => g.ghost, g => g.copies, StringComparer.Ordinal);

    /// <summary>The names of the figures for registered kinds (heroes and ghosts among them): the registry's names, when nothing is missing.</summary>
    public static readonly IReadOnlyList<string> UnitNames = Units.Select(u => u.name).Concat(Heroes.Select(h => h.name)).Concat(Ghosts.Select(g => g.ghost)).ToArray();

    /// <summary>Every figure there is: one for each registered kind.</summary>
    public static readonly IReadOnlyList<string> Names = UnitNames;

    public static bool Has(string name)
    {
        var (hero, skin) = HeroSkins.Split(name);
        return skin.Count == 0 ? recipes.ContainsKey(name) || ghostOf.ContainsKey(name) : dressed.ContainsKey(hero);
    }

    public static Vector4 LevelAccent(int level) => level switch
    {
        1 => Hex(0xc08850), 3 => Hex(0x58b850), 4 => Hex(0x30b8b0), 5 => Hex(0x4a8af0),
        6 => Hex(0xb070e8), 7 => Hex(0xffc830), _ => Hex(0xd8c070),
    };

    public static (string family, int level) Split(string name)
    {
        var i = name.Length;
        while (i > 0 && char.IsDigit(name[i - 1])) i--;
        return i < name.Length && i > 0 ? (name[..i], int.Parse(name[i..])) : (name, 0);
    }

    /// <summary>The kind a ghost's figure copies; null for every other name.</summary>
    public static string? GhostOf(string name) => ghostOf.GetValueOrDefault(name);

    /// <summary>The figure of a name; throws for a name that has none (see <see cref="Has"/>).</summary>
    public static FigureDef Build(string name)
    {
        var (hero, skin) = HeroSkins.Split(name);
        if (skin.Count > 0)
            return dressed.TryGetValue(hero, out var dress) ? dress(name, skin) : throw new ArgumentException($"no figure is drawn for \"{name}\"", nameof(name));
        var copy = GhostOf(name);
        if (copy != null) name = copy;
        if (!recipes.TryGetValue(name, out var recipe)) throw new ArgumentException($"no figure is drawn for \"{name}\"", nameof(name));
        var (_, level) = Split(name);
        var accent = LevelAccent(level);
        var f = recipe(name, level, accent);
        f.level = level;
        f.accent = accent;
        f.aura = level == 7;
        return f;
    }

    /// <summary>The figure shown for a name without one: plain grey, so the gap is seen.</summary>
    public static FigureDef Placeholder(string name) => SpecialFigures.Placeholder(name);

    private static Recipe One(Func<string, FigureDef> build) => (name, _, _) => build(name);

    private static Recipe Plain(Func<string, IReadOnlyList<(string slot, string attachment)>, FigureDef> dress) =>
        (name, _, _) => dress(name, Array.Empty<(string, string)>());
}

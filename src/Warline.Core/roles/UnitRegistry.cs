using Warline.Flight;
using Warline.Platform;
using Warline.skills;

namespace Warline.roles;

/// <summary>
/// Every unit class by its class name (its <c>EnglishName</c>): the constructor, the parts its asset
/// carries besides the unit (companion components, a smoke child), and its asset under "Roles/".
/// A name that is not registered gives nothing and is logged once.
/// </summary>
public static class UnitRegistry
{
    private sealed record Entry(Func<RoleBase> create, Action<GameObject>? parts);

    private static readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private static readonly List<string> names = new();

    [ThreadStatic] private static HashSet<string>? reported;

    static UnitRegistry()
    {
        // Soldiers, family by family.
        Add<FootMan06>(); Add<FootMan07>();
        Add<Troll04>(); Add<Troll06>(); Add<Troll07>();
        Add<Archer04>(); Add<Archer07>();
        Add<Ninja01>(); Add<Ninja06>(); Add<Ninja07>();
        Add<Knight03>(); Add<Knight04>(); Add<Knight07>();
        Add<WolfRider06>(); Add<WolfRider07>();
        Add<Priest05>(); Add<Priest07>();
        Add<ShaMan03>(); Add<ShaMan07>();
        Add<Prophet05>(); Add<Prophet07>();
        Add<Angel06>(go => go.AddComponent(new AngelRevenge())); Add<Angel07>(go => go.AddComponent(new AngelTreatment()));
        Add<Robot03>(); Add<Robot06>(); Add<Robot07>(go => Smoke.AddTo(go));
        Add<Thrower06>(); Add<Thrower07>();
        Add<Dwarf05>(); Add<Dwarf06>(); Add<Dwarf07>();
        Add<Dragon06>(); Add<Dragon07>();
        Add<Skull04>(); Add<Skull06>(); Add<Skull07>(go => go.AddComponent(new SkullPower()));
        Add<Assassin06>(); Add<Assassin07>();

        // Heroes.
        Add<HeroHuman>(); Add<HeroOrc>(); Add<HeroWitch>();

        // Bosses.
        Add<DarkRider>(); Add<DhDragon>(); Add<Dololo>(); Add<DorckRed>(); Add<DorckBlack>(); Add<FireMan>();
        Add<FireTurtle>(); Add<IceTurtle>(); Add<Medusa>(); Add<Muscle>(); Add<RockMan>(); Add<TowerKing>();

        // Monsters.
        Add<Thief>(); Add<ThiefRider>(); Add<Wolf>();
        Add<DeadArcher>(); Add<Mummy>(); Add<MummyDog>(); Add<Zombie>();
        Add<BigGun>(); Add<FishMan>(); Add<Snow>();

        // Summoned ghosts.
        Add<Ghost01>(); Add<Ghost02>(); Add<Ghost03>(); Add<Ghost04>(); Add<Ghost05>(); Add<Ghost06>();

        // Obstacles and traps.
        Add<ObstacleCamel>(); Add<ObstacleOil>(go => Smoke.AddTo(go)); Add<ObstacleRock>(); Add<ObstacleTub>();
        Add<TrapFire>(); Add<TrapIce>(); Add<TrapPoison>(); Add<TrapWeak>();
    }

    /// <summary>Every registered class name, in registration order.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>A fresh unit of the named class, outside any scene (for reading its constants); null when unknown.</summary>
    public static RoleBase? Create(string englishName) => Find(englishName)?.create();

    /// <summary>The asset of the named kind; null when unknown.</summary>
    public static UnitPrefab? Prefab(string englishName)
    {
        var entry = Find(englishName);
        return entry == null ? null : new UnitPrefab(englishName, entry.create, UnitClips.For(englishName), entry.parts);
    }

    /// <summary>Makes every "Roles/" + name path of the registry resolve to its unit asset.</summary>
    public static void Register(AssetRegistry assets) => assets.RegisterPrefix("Roles/", rest => Prefab(rest));

    private static Entry? Find(string? englishName)
    {
        if (englishName != null && entries.TryGetValue(englishName, out var entry)) return entry;
        reported ??= new HashSet<string>(StringComparer.Ordinal);
        var key = englishName ?? "";
        if (reported.Add(key)) Log.Warn($"no unit class is named \"{key}\"");
        return null;
    }

    private static void Add<T>(Action<GameObject>? parts = null) where T : RoleBase, new()
    {
        var name = typeof(T).Name;
        entries.Add(name, new Entry(() => new T(), parts));
        names.Add(name);
    }
}

using System.Numerics;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Figures;

/// <summary>
/// The figure of every unit kind by its English name. Levels of a family share the figure and
/// differ by trim colour, badge and (for 07) an aura; ghosts reuse the figure they copy.
/// </summary>
public static class Families
{
    /// <summary>The kinds whose figures the gallery shows, in roster order.</summary>
    public static readonly string[] KnownNames =
    {
        "FootMan06", "FootMan07", "Troll04", "Troll06", "Troll07", "Archer04", "Archer07", "Ninja01", "Ninja06", "Ninja07",
        "Knight03", "Knight04", "Knight07", "WolfRider06", "WolfRider07", "Priest05", "Priest07", "ShaMan03", "ShaMan07",
        "Prophet05", "Prophet07", "Angel06", "Angel07", "Robot03", "Robot06", "Robot07", "Thrower06", "Thrower07",
        "Dwarf05", "Dwarf06", "Dwarf07", "Dragon06", "Dragon07", "Skull04", "Skull06", "Skull07", "Assassin06", "Assassin07",
        "HeroHuman", "HeroOrc", "HeroWitch",
        "DarkRider", "DhDragon", "Dololo", "DorckRed", "DorckBlack", "FireMan", "FireTurtle", "IceTurtle", "Medusa", "Muscle", "RockMan", "TowerKing",
        "Thief", "ThiefRider", "Wolf", "DeadArcher", "Mummy", "MummyDog", "Zombie", "BigGun", "FishMan", "Snow",
        "Ghost01", "Ghost02", "Ghost03", "Ghost04", "Ghost05", "Ghost06",
        "ObstacleCamel", "ObstacleOil", "ObstacleRock", "ObstacleTub", "TrapFire", "TrapIce", "TrapPoison", "TrapWeak",
    };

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

    /// <summary>The ghost kinds and the figure each copies.</summary>
    public static string? GhostOf(string name) => name switch
    {
        "Ghost01" => "FootMan06", "Ghost02" => "Troll04", "Ghost03" => "Archer04",
        "Ghost04" => "Wolf", "Ghost05" => "Snow", "Ghost06" => "FishMan", _ => null,
    };

    public static FigureDef Build(string name)
    {
        var copy = GhostOf(name);
        if (copy != null) name = copy;
        var (family, level) = Split(name);
        var accent = LevelAccent(level);
        var f = family switch
        {
            "FootMan" => Biped(name, AttackStyle.Swing, h => { h.main = Hex(0x4a78b0); h.second = Hex(0xe8dcc0); h.trim = accent; h.head = HeadKind.Helmet; h.front = Gear.Sword; h.shield = true; h.height = 0.78f; h.girth = 1.1f; }),
            "Troll" => Biped(name, AttackStyle.Thrust, h => { h.skin = Hex(0x5a9ad8); h.main = Hex(0x6a4a30); h.second = Hex(0xd04a30); h.trim = accent; h.head = HeadKind.Troll; h.torso = TorsoKind.Fur; h.front = Gear.Spear; h.height = 1.02f; h.girth = 0.9f; }),
            "Archer" => Biped(name, AttackStyle.Shoot, h => { h.main = Hex(0x3a7a3a); h.second = Hex(0x2a5a2a); h.trim = level == 7 ? accent : Hex(0xd8b040); h.head = HeadKind.Elf; h.torso = TorsoKind.Tunic; h.back = Gear.Bow; h.front = Gear.None; h.cape = true; h.height = 0.88f; h.girth = 0.85f; }),
            "Ninja" => Biped(name, AttackStyle.Throw, h => { h.main = Hex(0x2a2a3a); h.second = Hex(0x4a4a5a); h.trim = accent; h.head = HeadKind.NinjaMask; h.torso = TorsoKind.Tunic; h.front = Gear.Darts; h.height = 0.7f; h.girth = 0.95f; }),
            "Knight" => Rider(name, AttackStyle.Thrust, BeastKind.Horse, accent, h => { h.main = Hex(0x6a7a90); h.second = Hex(0xe8dcc0); h.metal = Hex(0xd0d6de); h.trim = accent; h.head = HeadKind.GreatHelm; h.front = Gear.Lance; h.shield = true; h.towerShield = true; }, b => { b.coat = Hex(0xe8e4dc); b.mane = Hex(0x6a6058); b.cloth = Hex(0x3a68a8); b.barding = true; b.trim = accent; }),
            "WolfRider" => Rider(name, AttackStyle.Throw, BeastKind.Wolf, accent, h => { h.skin = Hex(0x6a9a40); h.main = Hex(0x7a5030); h.second = Hex(0x4a3020); h.trim = accent; h.head = HeadKind.Orc; h.torso = TorsoKind.Fur; h.front = Gear.Axe; h.back = Gear.Axe; }, b => { b.coat = Hex(0x6a6a72); b.length = 1.4f; b.height = 0.55f; }),
            "Priest" => Biped(name, AttackStyle.Cast, h => { h.main = Hex(0xf2f0ea); h.second = Hex(0xf8f6f0); h.trim = accent; h.head = HeadKind.Priest; h.torso = TorsoKind.Robe; h.front = Gear.HaloStaff; h.noLegs = true; h.height = 0.86f; }),
            "ShaMan" => Biped(name, AttackStyle.Cast, h => { h.skin = Hex(0x7aa048); h.main = Hex(0x8a5a30); h.second = Hex(0x5a3a20); h.trim = accent; h.head = HeadKind.BoneMask; h.torso = TorsoKind.Fur; h.front = Gear.Totem; h.height = 0.82f; }),
            "Prophet" => Floater(name, AttackStyle.Cast, h => { h.main = Hex(0x3a6ab8); h.second = Hex(0xdce8f8); h.trim = level == 7 ? accent : Hex(0x9ae0ff); h.head = HeadKind.Wizard; h.torso = TorsoKind.Robe; h.front = Gear.CrystalStaff; h.noLegs = true; h.height = 0.86f; }),
            "Angel" => Floater(name, AttackStyle.Cast, h => { h.main = Hex(0xf6f2e6); h.second = Hex(0xfcfaf2); h.trim = accent; h.head = HeadKind.Angel; h.torso = TorsoKind.Robe; h.front = Gear.LightSword; h.wings = true; h.noLegs = true; h.height = 1.45f; }),
            "Robot" => Custom(name, BodyPlan.Biped, AttackStyle.Saw, f => Machines.Mech(f, Hex(0x8a7a5a), accent)),
            "Thrower" => Custom(name, BodyPlan.Wheeled, AttackStyle.Fire, f => Machines.Cannon(f, Hex(0x9a7040), accent, false)),
            "Dwarf" => Biped(name, AttackStyle.Throw, h => { h.main = Hex(0x6a5a8a); h.second = Hex(0xc86a30); h.metal = Hex(0xb8bcc4); h.trim = accent; h.head = HeadKind.Dwarf; h.torso = TorsoKind.Armor; h.front = Gear.Javelin; h.spearsOnBack = true; h.height = 0.7f; h.girth = 1.35f; }),
            "Dragon" => Custom(name, BodyPlan.Dragon, AttackStyle.Bite, f => Dragon.Build(f, Hex(0x2a2024), Hex(0x4a3430), Hex(0xff7a20), 1, false)),
            "Skull" => Biped(name, AttackStyle.Cast, h => { h.main = Hex(0x4a3a5a); h.second = Hex(0xe8e2d2); h.trim = accent; h.head = HeadKind.Skull; h.glowEyes = Hex(0x80ff60); h.torso = TorsoKind.Cloak; h.front = Gear.SkullStaff; h.noLegs = true; h.height = 0.84f; }),
            "Assassin" => Biped(name, AttackStyle.Stab, h => { h.main = Hex(0x3a2a4a); h.second = Hex(0x5a2030); h.trim = accent; h.head = HeadKind.Hood; h.glowEyes = Hex(0xff4060); h.torso = TorsoKind.Cloak; h.front = Gear.Knife; h.back = Gear.Knife; h.cape = true; h.height = 0.82f; }),
            _ => Special(name, family),
        };
        f.level = family is "Hero" ? 0 : level;
        f.accent = accent;
        f.aura = level == 7;
        return f;
    }

    private static FigureDef Biped(string name, AttackStyle style, Action<Humanoid> set)
    {
        var h = new Humanoid();
        set(h);
        var f = new FigureDef(name, BodyPlan.Biped, style);
        h.Build(f);
        return f;
    }

    private static FigureDef Floater(string name, AttackStyle style, Action<Humanoid> set)
    {
        var f = Biped(name, style, set);
        var g = new FigureDef(name, BodyPlan.Floater, style) { height = f.height, shadow = f.shadow, floats = true };
        g.parts.AddRange(f.parts);
        Array.Copy(f.pivot, g.pivot, f.pivot.Length);
        return g;
    }

    private static FigureDef Rider(string name, AttackStyle style, BeastKind mount, Vector4 accent, Action<Humanoid> rider, Action<Beast> beast)
    {
        var f = new FigureDef(name, BodyPlan.Rider, style);
        var b = new Beast { kind = mount };
        beast(b);
        b.Build(f);
        var h = new Humanoid { noLegs = true, height = 0.72f, zBase = 10, seat = b.Seat };
        rider(h);
        h.Build(f);
        // The rider's near leg hangs along the mount's flank.
        var leg = f.Part(Bone.Body, 14);
        var hip = b.Seat + new Vector2(0.04f, 0.24f);
        leg.Paint(new Raster.Capsule(hip, hip + new Vector2(0.1f, -0.2f), 0.05f), h.main.Dark(0.1f));
        leg.Paint(new Raster.Capsule(hip + new Vector2(0.1f, -0.2f), hip + new Vector2(0.06f, -0.34f), 0.045f), h.wood.Dark(0.2f));
        f.height = b.Seat.Y + 0.72f;
        return f;
    }

    private static FigureDef Custom(string name, BodyPlan plan, AttackStyle style, Action<FigureDef> build)
    {
        var f = new FigureDef(name, plan, style);
        build(f);
        return f;
    }

    private static FigureDef Beasts(string name, AttackStyle style, Action<Beast> set)
    {
        var f = new FigureDef(name, BodyPlan.Beast, style);
        var b = new Beast();
        set(b);
        b.Build(f);
        return f;
    }

    /// <summary>Heroes, bosses, monsters, obstacles and traps.</summary>
    private static FigureDef Special(string name, string family) => name switch
    {
        "HeroHuman" => Biped(name, AttackStyle.Swing, h => { h.main = Hex(0x9a2a2a); h.second = Hex(0x2a2a30); h.trim = Hex(0xffc830); h.head = HeadKind.Bare; h.torso = TorsoKind.Armor; h.front = Gear.Blades; h.back = Gear.Blades; h.cape = true; h.height = 1.55f; h.girth = 1.05f; }),
        "HeroOrc" => Biped(name, AttackStyle.Swing, h => { h.skin = Hex(0x5a8a38); h.main = Hex(0x5a3a24); h.second = Hex(0x8a6a3a); h.metal = Hex(0x8a8e96); h.trim = Hex(0xd04030); h.head = HeadKind.Orc; h.torso = TorsoKind.Fur; h.front = Gear.Hammer; h.height = 1.6f; h.girth = 1.35f; }),
        "HeroWitch" => Floater(name, AttackStyle.Cast, h => { h.skin = Hex(0xe8b8c8); h.main = Hex(0x5a2a6a); h.second = Hex(0x3a1a4a); h.trim = Hex(0xff60a0); h.head = HeadKind.Horned; h.torso = TorsoKind.Robe; h.front = Gear.CrystalStaff; h.wings = true; h.noLegs = true; h.height = 1.45f; }),
        "DarkRider" => Rider(name, AttackStyle.Swing, BeastKind.Horse, Hex(0xa040ff), h => { h.main = Hex(0x2a2a34); h.second = Hex(0x5a1a6a); h.metal = Hex(0x4a4a5a); h.trim = Hex(0xa040ff); h.head = HeadKind.GreatHelm; h.front = Gear.Sword; h.height = 1.0f; }, b => { b.coat = Hex(0x1e1e24); b.mane = Hex(0x6a2a8a); b.cloth = Hex(0x4a1a5a); b.barding = true; b.trim = Hex(0xa040ff); b.length = 1.7f; b.height = 0.9f; }),
        "DhDragon" => Custom(name, BodyPlan.Dragon, AttackStyle.Bite, f => Dragon.Build(f, Hex(0x3a6a2a), Hex(0x8aa040), Hex(0x80ff40, 0.8f), 3.2f, true)),
        "DorckRed" => Custom(name, BodyPlan.Dragon, AttackStyle.Bite, f => Dragon.Build(f, Hex(0xa02820), Hex(0xe0a050), Hex(0xffb030, 0.9f), 3.2f, true)),
        "DorckBlack" => Custom(name, BodyPlan.Dragon, AttackStyle.Bite, f => Dragon.Build(f, Hex(0x24202a), Hex(0x5a5060), Hex(0xb060ff, 0.9f), 3.2f, true)),
        "Dololo" => Biped(name, AttackStyle.Swing, h => { h.skin = Hex(0xd8a880); h.main = Hex(0x6a3a8a); h.second = Hex(0xe8d070); h.trim = Hex(0xffe060); h.head = HeadKind.Crown; h.torso = TorsoKind.Robe; h.front = Gear.Club; h.noLegs = true; h.height = 4.6f; h.girth = 1.2f; }),
        "FireMan" => Biped(name, AttackStyle.Swing, h => { h.skin = Hex(0xff7030); h.main = Hex(0x3a1a14); h.second = Hex(0xffb040); h.metal = Hex(0x5a2a1a); h.trim = Hex(0xffd040); h.head = HeadKind.Horned; h.torso = TorsoKind.Fur; h.front = Gear.Hammer; h.height = 3.5f; h.girth = 1.3f; }),
        "FireTurtle" => Beasts(name, AttackStyle.Bite, b => { b.kind = BeastKind.Turtle; b.length = 5.2f; b.height = 3.0f; b.coat = Hex(0x6a4a3a); b.shell = Hex(0x4a2a20); b.trim = Hex(0xff7020); b.glowCracks = true; }),
        "IceTurtle" => Beasts(name, AttackStyle.Bite, b => { b.kind = BeastKind.Turtle; b.length = 5.2f; b.height = 3.0f; b.coat = Hex(0x7a9ab0); b.shell = Hex(0xa8dcf0); b.trim = Hex(0xe0ffff); b.glowCracks = true; }),
        "Medusa" => Biped(name, AttackStyle.Cast, h => { h.skin = Hex(0x9ac890); h.main = Hex(0x2a7a5a); h.second = Hex(0xe0c060); h.trim = Hex(0xffd040); h.head = HeadKind.Medusa; h.torso = TorsoKind.Robe; h.front = Gear.Trident; h.noLegs = true; h.height = 3.3f; }),
        "Muscle" => Custom(name, BodyPlan.Biped, AttackStyle.Saw, f => Machines.Mech(f, Hex(0x5a6a8a), Hex(0x60e0ff), 2.1f)),
        "RockMan" => Biped(name, AttackStyle.Swing, h => { h.skin = Hex(0x8a8478); h.main = Hex(0x7a746a); h.second = Hex(0x9a9488); h.metal = Hex(0xa09a90); h.trim = Hex(0x5a544a); h.head = HeadKind.Ape; h.torso = TorsoKind.Tunic; h.front = Gear.Claw; h.height = 1.75f; h.girth = 1.5f; }),
        "TowerKing" => Biped(name, AttackStyle.Cast, h => { h.skin = Hex(0x6a6070); h.main = Hex(0x24202c); h.second = Hex(0x4a4458); h.metal = Hex(0x3a3444); h.trim = Hex(0xd04040); h.head = HeadKind.Crown; h.torso = TorsoKind.Armor; h.front = Gear.SkullStaff; h.glowEyes = Hex(0xff3030); h.cape = true; h.height = 5.0f; h.girth = 1.2f; }),
        "Thief" => Biped(name, AttackStyle.Swing, h => { h.main = Hex(0x6a5a3a); h.second = Hex(0x3a3020); h.trim = Hex(0xb03030); h.head = HeadKind.Bandit; h.torso = TorsoKind.Tunic; h.front = Gear.Sword; h.height = 0.8f; }),
        "ThiefRider" => Rider(name, AttackStyle.Swing, BeastKind.Horse, Hex(0xb03030), h => { h.main = Hex(0x6a5a3a); h.second = Hex(0x3a3020); h.trim = Hex(0xb03030); h.head = HeadKind.Bandit; h.torso = TorsoKind.Tunic; h.front = Gear.Sword; }, b => { b.coat = Hex(0x8a5a30); b.mane = Hex(0x2a1a10); }),
        "Wolf" => Beasts(name, AttackStyle.Bite, b => { b.kind = BeastKind.Wolf; b.coat = Hex(0x3a3440); b.length = 1.5f; b.height = 0.7f; }),
        "DeadArcher" => Biped(name, AttackStyle.Shoot, h => { h.skin = Hex(0xe8e2d2); h.main = Hex(0x3a3a3a); h.second = Hex(0xe8e2d2); h.wood = Hex(0x5a4a3a); h.trim = Hex(0x8a2a2a); h.head = HeadKind.Skull; h.torso = TorsoKind.Ribs; h.back = Gear.Bow; h.front = Gear.None; h.height = 0.86f; h.girth = 0.8f; }),
        "Mummy" => Biped(name, AttackStyle.Swing, h => { h.main = Hex(0xd8caa0); h.second = Hex(0xe8dcb8); h.skin = Hex(0xe8dcb8); h.trim = Hex(0xc0a040); h.head = HeadKind.Mummy; h.torso = TorsoKind.Bandage; h.front = Gear.Claw; h.height = 0.86f; }),
        "MummyDog" => Beasts(name, AttackStyle.Bite, b => { b.kind = BeastKind.Dog; b.coat = Hex(0x2a2420); b.length = 1.4f; b.height = 0.7f; }),
        "Zombie" => Biped(name, AttackStyle.Throw, h => { h.skin = Hex(0x8aa078); h.main = Hex(0x4a5a3a); h.second = Hex(0x6a5a4a); h.trim = Hex(0x8a2030); h.head = HeadKind.Headless; h.torso = TorsoKind.Tunic; h.front = Gear.Head; h.height = 1.1f; h.girth = 1.3f; }),
        "BigGun" => Custom(name, BodyPlan.Wheeled, AttackStyle.Fire, f => Machines.Cannon(f, Hex(0x2a5a6a), Hex(0x60d0c0), true)),
        "FishMan" => Biped(name, AttackStyle.Cast, h => { h.skin = Hex(0x4a9a8a); h.main = Hex(0x2a5a7a); h.second = Hex(0x8ac0b0); h.trim = Hex(0xe0c050); h.head = HeadKind.Fish; h.torso = TorsoKind.Robe; h.front = Gear.FishStaff; h.noLegs = true; h.height = 1.7f; }),
        "Snow" => Biped(name, AttackStyle.Swing, h => { h.skin = Hex(0xa8b0c0); h.main = Hex(0xf0f4f8); h.second = Hex(0xdde4ee); h.trim = Hex(0x9ab0d0); h.head = HeadKind.Ape; h.torso = TorsoKind.Fur; h.front = Gear.Claw; h.height = 1.75f; h.girth = 1.6f; }),
        "ObstacleCamel" => Custom(name, BodyPlan.Object, AttackStyle.Bite, f => new Beast { kind = BeastKind.Camel, coat = Hex(0xd0a060), mane = Hex(0x8a6030), cloth = Hex(0xc04040), length = 0.9f, height = 0.62f }.Build(f)),
        _ when name.StartsWith("Obstacle", StringComparison.Ordinal) => Custom(name, BodyPlan.Object, AttackStyle.Bite, f => Props.Obstacle(f, name)),
        _ when name.StartsWith("Trap", StringComparison.Ordinal) => Custom(name, BodyPlan.Trap, AttackStyle.Bite, f => Props.Trap(f, name)),
        _ => Biped(name, AttackStyle.Swing, h => { h.main = Hex(0x808080); }),
    };
}

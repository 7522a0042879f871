using static Warline.Desktop.Art.Raster.Rgba;
using static Warline.Desktop.Art.Figures.FigureKit;

namespace Warline.Desktop.Art.Figures;

/// <summary>The figures of one kind each: heroes, bosses, monsters, obstacles and traps.</summary>
internal static class SpecialFigures
{
    public static FigureDef HeroHuman(string name) => HeroFigures.Human(name);

    public static FigureDef HeroOrc(string name) => HeroFigures.Orc(name);

    public static FigureDef HeroWitch(string name) => HeroFigures.Witch(name);

    public static FigureDef DarkRider(string name) =>
        Rider(name, AttackStyle.Swing, BeastKind.Horse, Hex(0xa040ff), h => { h.main = Hex(0x2a2a34); h.second = Hex(0x5a1a6a); h.metal = Hex(0x4a4a5a); h.trim = Hex(0xa040ff); h.head = HeadKind.GreatHelm; h.front = Gear.Sword; h.height = 1.0f; }, b => { b.coat = Hex(0x1e1e24); b.mane = Hex(0x6a2a8a); b.cloth = Hex(0x4a1a5a); b.barding = true; b.trim = Hex(0xa040ff); b.length = 1.7f; b.height = 0.9f; });

    public static FigureDef DhDragon(string name) =>
        Custom(name, BodyPlan.Dragon, AttackStyle.Bite, f => Dragon.Build(f, Hex(0x3a6a2a), Hex(0x8aa040), Hex(0x80ff40, 0.8f), 3.2f, true));

    public static FigureDef DorckRed(string name) =>
        Custom(name, BodyPlan.Dragon, AttackStyle.Bite, f => Dragon.Build(f, Hex(0xa02820), Hex(0xe0a050), Hex(0xffb030, 0.9f), 3.2f, true));

    public static FigureDef DorckBlack(string name) =>
        Custom(name, BodyPlan.Dragon, AttackStyle.Bite, f => Dragon.Build(f, Hex(0x24202a), Hex(0x5a5060), Hex(0xb060ff, 0.9f), 3.2f, true));

    public static FigureDef Dololo(string name) =>
        Biped(name, AttackStyle.Swing, h => { h.skin = Hex(0xd8a880); h.main = Hex(0x6a3a8a); h.second = Hex(0xe8d070); h.trim = Hex(0xffe060); h.head = HeadKind.Crown; h.torso = TorsoKind.Robe; h.front = Gear.Club; h.noLegs = true; h.height = 4.6f; h.girth = 1.2f; });

    public static FigureDef FireMan(string name) =>
        Biped(name, AttackStyle.Swing, h => { h.skin = Hex(0xff7030); h.main = Hex(0x3a1a14); h.second = Hex(0xffb040); h.metal = Hex(0x5a2a1a); h.trim = Hex(0xffd040); h.head = HeadKind.Horned; h.torso = TorsoKind.Fur; h.front = Gear.Hammer; h.height = 3.5f; h.girth = 1.3f; });

    public static FigureDef FireTurtle(string name) =>
        Beasts(name, AttackStyle.Bite, b => { b.kind = BeastKind.Turtle; b.length = 5.2f; b.height = 3.0f; b.coat = Hex(0x6a4a3a); b.shell = Hex(0x4a2a20); b.trim = Hex(0xff7020); b.glowCracks = true; });

    public static FigureDef IceTurtle(string name) =>
        Beasts(name, AttackStyle.Bite, b => { b.kind = BeastKind.Turtle; b.length = 5.2f; b.height = 3.0f; b.coat = Hex(0x7a9ab0); b.shell = Hex(0xa8dcf0); b.trim = Hex(0xe0ffff); b.glowCracks = true; });

    public static FigureDef Medusa(string name) =>
        Biped(name, AttackStyle.Cast, h => { h.skin = Hex(0x9ac890); h.main = Hex(0x2a7a5a); h.second = Hex(0xe0c060); h.trim = Hex(0xffd040); h.head = HeadKind.Medusa; h.torso = TorsoKind.Robe; h.front = Gear.Trident; h.noLegs = true; h.height = 3.3f; });

    public static FigureDef Muscle(string name) =>
        Custom(name, BodyPlan.Biped, AttackStyle.Saw, f => Machines.Mech(f, Hex(0x5a6a8a), Hex(0x60e0ff), 2.1f));

    public static FigureDef RockMan(string name) =>
        Biped(name, AttackStyle.Swing, h => { h.skin = Hex(0x8a8478); h.main = Hex(0x7a746a); h.second = Hex(0x9a9488); h.metal = Hex(0xa09a90); h.trim = Hex(0x5a544a); h.head = HeadKind.Ape; h.torso = TorsoKind.Tunic; h.front = Gear.Claw; h.height = 1.75f; h.girth = 1.5f; });

    public static FigureDef TowerKing(string name) =>
        Biped(name, AttackStyle.Cast, h => { h.skin = Hex(0x6a6070); h.main = Hex(0x24202c); h.second = Hex(0x4a4458); h.metal = Hex(0x3a3444); h.trim = Hex(0xd04040); h.head = HeadKind.Crown; h.torso = TorsoKind.Armor; h.front = Gear.SkullStaff; h.glowEyes = Hex(0xff3030); h.cape = true; h.height = 5.0f; h.girth = 1.2f; });

    public static FigureDef Thief(string name) =>
        Biped(name, AttackStyle.Swing, h => { h.main = Hex(0x6a5a3a); h.second = Hex(0x3a3020); h.trim = Hex(0xb03030); h.head = HeadKind.Bandit; h.torso = TorsoKind.Tunic; h.front = Gear.Sword; h.height = 0.8f; });

    public static FigureDef ThiefRider(string name) =>
        Rider(name, AttackStyle.Swing, BeastKind.Horse, Hex(0xb03030), h => { h.main = Hex(0x6a5a3a); h.second = Hex(0x3a3020); h.trim = Hex(0xb03030); h.head = HeadKind.Bandit; h.torso = TorsoKind.Tunic; h.front = Gear.Sword; }, b => { b.coat = Hex(0x8a5a30); b.mane = Hex(0x2a1a10); });

    public static FigureDef Wolf(string name) =>
        Beasts(name, AttackStyle.Bite, b => { b.kind = BeastKind.Wolf; b.coat = Hex(0x3a3440); b.length = 1.5f; b.height = 0.7f; });

    public static FigureDef DeadArcher(string name) =>
        Biped(name, AttackStyle.Shoot, h => { h.skin = Hex(0xe8e2d2); h.main = Hex(0x3a3a3a); h.second = Hex(0xe8e2d2); h.wood = Hex(0x5a4a3a); h.trim = Hex(0x8a2a2a); h.head = HeadKind.Skull; h.torso = TorsoKind.Ribs; h.back = Gear.Bow; h.front = Gear.None; h.height = 0.86f; h.girth = 0.8f; });

    public static FigureDef Mummy(string name) =>
        Biped(name, AttackStyle.Swing, h => { h.main = Hex(0xd8caa0); h.second = Hex(0xe8dcb8); h.skin = Hex(0xe8dcb8); h.trim = Hex(0xc0a040); h.head = HeadKind.Mummy; h.torso = TorsoKind.Bandage; h.front = Gear.Claw; h.height = 0.86f; });

    public static FigureDef MummyDog(string name) =>
        Beasts(name, AttackStyle.Bite, b => { b.kind = BeastKind.Dog; b.coat = Hex(0x2a2420); b.length = 1.4f; b.height = 0.7f; });

    public static FigureDef Zombie(string name) =>
        Biped(name, AttackStyle.Throw, h => { h.skin = Hex(0x8aa078); h.main = Hex(0x4a5a3a); h.second = Hex(0x6a5a4a); h.trim = Hex(0x8a2030); h.head = HeadKind.Headless; h.torso = TorsoKind.Tunic; h.front = Gear.Head; h.height = 1.1f; h.girth = 1.3f; });

    public static FigureDef BigGun(string name) =>
        Custom(name, BodyPlan.Wheeled, AttackStyle.Fire, f => Machines.Cannon(f, Hex(0x2a5a6a), Hex(0x60d0c0), true));

    public static FigureDef FishMan(string name) =>
        Biped(name, AttackStyle.Cast, h => { h.skin = Hex(0x4a9a8a); h.main = Hex(0x2a5a7a); h.second = Hex(0x8ac0b0); h.trim = Hex(0xe0c050); h.head = HeadKind.Fish; h.torso = TorsoKind.Robe; h.front = Gear.FishStaff; h.noLegs = true; h.height = 1.7f; });

    public static FigureDef Snow(string name) =>
        Biped(name, AttackStyle.Swing, h => { h.skin = Hex(0xa8b0c0); h.main = Hex(0xf0f4f8); h.second = Hex(0xdde4ee); h.trim = Hex(0x9ab0d0); h.head = HeadKind.Ape; h.torso = TorsoKind.Fur; h.front = Gear.Claw; h.height = 1.75f; h.girth = 1.6f; });

    public static FigureDef ObstacleCamel(string name) =>
        Custom(name, BodyPlan.Object, AttackStyle.Bite, f => new Beast { kind = BeastKind.Camel, coat = Hex(0xd0a060), mane = Hex(0x8a6030), cloth = Hex(0xc04040), length = 0.9f, height = 0.62f }.Build(f));

    public static FigureDef Obstacle(string name) => Custom(name, BodyPlan.Object, AttackStyle.Bite, f => Props.Obstacle(f, name));

    public static FigureDef Trap(string name) => Custom(name, BodyPlan.Trap, AttackStyle.Bite, f => Props.Trap(f, name));

    /// <summary>A plain grey figure for a name no table draws, so a missing figure is seen rather than a hole.</summary>
    public static FigureDef Placeholder(string name) => Biped(name, AttackStyle.Swing, h => { h.main = Hex(0x808080); });
}

/*
 * Turns a soldier family's name, level and accent colour into a FigureDef. Most families hand a
 * kit method (Biped, Floater or Rider) an attack style and a lambda that sets the body's colours,
 * head, torso, gear and proportions; Robot, Thrower and Dragon go through Custom and call their
 * own builders instead. A lambda sets only what its family needs, and the rest keeps the value the
 * kit starts from. The level is read in just two recipes, Archer and Prophet; elsewhere levels
 * differ only by the accent passed in, and Dragon ignores that too.
 */
using System.Numerics;
using static Warline.Desktop.Art.Raster.Rgba;
using static Warline.Desktop.Art.Figures.FigureKit;
using DragonBody = Warline.Desktop.Art.Figures.Dragon;

namespace Warline.Desktop.Art.Figures;

/// <summary>The soldier families: one recipe per family, its levels told apart by the level's accent.</summary>
internal static class SoldierFigures
{
    /// <summary>
    /// The accent reaches the picture only through the trim, so whatever is drawn in another colour
    /// looks the same at each level.
    /// </summary>
    public static FigureDef FootMan(string name, int level, Vector4 accent) =>
        Biped(name, AttackStyle.Swing, h => { h.main = Hex(0x4a78b0); h.second = Hex(0xe8dcc0); h.trim = accent; h.head = HeadKind.Helmet; h.front = Gear.Sword; h.shield = true; h.height = 0.78f; h.girth = 1.1f; });

    public static FigureDef Troll(string name, int level, Vector4 accent) =>
        Biped(name, AttackStyle.Thrust, h => { h.skin = Hex(0x5a9ad8); h.main = Hex(0x6a4a30); h.second = Hex(0xd04a30); h.trim = accent; h.head = HeadKind.Troll; h.torso = TorsoKind.Fur; h.front = Gear.Spear; h.height = 1.02f; h.girth = 0.9f; });

    /// <summary>
    /// Only level 7 shows the accent; any other level gets the fixed trim, so levels 1 and 6 look
    /// alike whatever accent they are given. The bow is in the back hand slot and the front one is
    /// emptied explicitly.
    /// </summary>
    public static FigureDef Archer(string name, int level, Vector4 accent) =>
        Biped(name, AttackStyle.Shoot, h => { h.main = Hex(0x3a7a3a); h.second = Hex(0x2a5a2a); h.trim = level == 7 ? accent : Hex(0xd8b040); h.head = HeadKind.Elf; h.torso = TorsoKind.Tunic; h.back = Gear.Bow; h.front = Gear.None; h.cape = true; h.height = 0.88f; h.girth = 0.85f; });

    public static FigureDef Ninja(string name, int level, Vector4 accent) =>
        Biped(name, AttackStyle.Throw, h => { h.main = Hex(0x2a2a3a); h.second = Hex(0x4a4a5a); h.trim = accent; h.head = HeadKind.NinjaMask; h.torso = TorsoKind.Tunic; h.front = Gear.Darts; h.height = 0.7f; h.girth = 0.95f; });

    /// <summary>
    /// The accent is passed three times: to the kit, to the rider's trim and to the horse's trim.
    /// Keep them equal, or rider and mount stop matching.
    /// </summary>
    public static FigureDef Knight(string name, int level, Vector4 accent) =>
        Rider(name, AttackStyle.Thrust, BeastKind.Horse, accent, h => { h.main = Hex(0x6a7a90); h.second = Hex(0xe8dcc0); h.metal = Hex(0xd0d6de); h.trim = accent; h.head = HeadKind.GreatHelm; h.front = Gear.Lance; h.shield = true; h.towerShield = true; }, b => { b.coat = Hex(0xe8e4dc); b.mane = Hex(0x6a6058); b.cloth = Hex(0x3a68a8); b.barding = true; b.trim = accent; });

    /// <summary>
    /// Unlike Knight, the mount's own trim is not set here; the accent goes to the kit and to the
    /// rider only.
    /// </summary>
    public static FigureDef WolfRider(string name, int level, Vector4 accent) =>
        Rider(name, AttackStyle.Throw, BeastKind.Wolf, accent, h => { h.skin = Hex(0x6a9a40); h.main = Hex(0x7a5030); h.second = Hex(0x4a3020); h.trim = accent; h.head = HeadKind.Orc; h.torso = TorsoKind.Fur; h.front = Gear.Axe; h.back = Gear.Axe; }, b => { b.coat = Hex(0x6a6a72); b.length = 1.4f; b.height = 0.55f; });

    /// <summary>
    /// The robe goes together with noLegs, as in the other robed families here; changing the torso
    /// alone would leave a figure without legs.
    /// </summary>
    public static FigureDef Priest(string name, int level, Vector4 accent) =>
        Biped(name, AttackStyle.Cast, h => { h.main = Hex(0xf2f0ea); h.second = Hex(0xf8f6f0); h.trim = accent; h.head = HeadKind.Priest; h.torso = TorsoKind.Robe; h.front = Gear.HaloStaff; h.noLegs = true; h.height = 0.86f; });

    public static FigureDef ShaMan(string name, int level, Vector4 accent) =>
        Biped(name, AttackStyle.Cast, h => { h.skin = Hex(0x7aa048); h.main = Hex(0x8a5a30); h.second = Hex(0x5a3a20); h.trim = accent; h.head = HeadKind.BoneMask; h.torso = TorsoKind.Fur; h.front = Gear.Totem; h.height = 0.82f; });

    /// <summary>
    /// Follows the same rule as Archer: the accent counts at level 7 only, and other levels share
    /// one fixed trim.
    /// </summary>
    public static FigureDef Prophet(string name, int level, Vector4 accent) =>
        Floater(name, AttackStyle.Cast, h => { h.main = Hex(0x3a6ab8); h.second = Hex(0xdce8f8); h.trim = level == 7 ? accent : Hex(0x9ae0ff); h.head = HeadKind.Wizard; h.torso = TorsoKind.Robe; h.front = Gear.CrystalStaff; h.noLegs = true; h.height = 0.86f; });

    /// <summary>
    /// At 1.45 this is the tallest height set in these recipes, close to the heroes' size, so it
    /// takes far more room than a FootMan at 0.78.
    /// </summary>
    public static FigureDef Angel(string name, int level, Vector4 accent) =>
        Floater(name, AttackStyle.Cast, h => { h.main = Hex(0xf6f2e6); h.second = Hex(0xfcfaf2); h.trim = accent; h.head = HeadKind.Angel; h.torso = TorsoKind.Robe; h.front = Gear.LightSword; h.wings = true; h.noLegs = true; h.height = 1.45f; });

    /// <summary>
    /// The mech is not made of humanoid parts, so Custom is told the body plan and the builder
    /// draws into the figure itself.
    /// </summary>
    public static FigureDef Robot(string name, int level, Vector4 accent) =>
        Custom(name, BodyPlan.Biped, AttackStyle.Saw, f => Machines.Mech(f, Hex(0x8a7a5a), accent));

    /// <summary>
    /// Shares its cannon builder with SpecialFigures.BigGun, which passes true as the last
    /// argument; a change to that builder shows in both.
    /// </summary>
    public static FigureDef Thrower(string name, int level, Vector4 accent) =>
        Custom(name, BodyPlan.Wheeled, AttackStyle.Fire, f => Machines.Cannon(f, Hex(0x9a7040), accent, false));

    public static FigureDef Dwarf(string name, int level, Vector4 accent) =>
        Biped(name, AttackStyle.Throw, h => { h.main = Hex(0x6a5a8a); h.second = Hex(0xc86a30); h.metal = Hex(0xb8bcc4); h.trim = accent; h.head = HeadKind.Dwarf; h.torso = TorsoKind.Armor; h.front = Gear.Javelin; h.spearsOnBack = true; h.height = 0.7f; h.girth = 1.35f; });

    /// <summary>
    /// Neither level nor accent is read, so each level yields the same dragon. The builder is
    /// reached through the DragonBody alias because inside this class the plain name Dragon means
    /// this method.
    /// </summary>
    public static FigureDef Dragon(string name, int level, Vector4 accent) =>
        Custom(name, BodyPlan.Dragon, AttackStyle.Bite, f => DragonBody.Build(f, Hex(0x2a2024), Hex(0x4a3430), Hex(0xff7a20), 1, false));

    public static FigureDef Skull(string name, int level, Vector4 accent) =>
        Biped(name, AttackStyle.Cast, h => { h.main = Hex(0x4a3a5a); h.second = Hex(0xe8e2d2); h.trim = accent; h.head = HeadKind.Skull; h.glowEyes = Hex(0x80ff60); h.torso = TorsoKind.Cloak; h.front = Gear.SkullStaff; h.noLegs = true; h.height = 0.84f; });

    /// <summary>
    /// The same knife is set in both slots, so a change of weapon has to be made twice.
    /// </summary>
    public static FigureDef Assassin(string name, int level, Vector4 accent) =>
        Biped(name, AttackStyle.Stab, h => { h.main = Hex(0x3a2a4a); h.second = Hex(0x5a2030); h.trim = accent; h.head = HeadKind.Hood; h.glowEyes = Hex(0xff4060); h.torso = TorsoKind.Cloak; h.front = Gear.Knife; h.back = Gear.Knife; h.cape = true; h.height = 0.82f; });
}

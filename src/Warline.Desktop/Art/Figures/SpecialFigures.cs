/*
 * Holds the recipes for figures that have no levels, so their colours are fixed here instead of
 * coming from an accent. Humanoids, riders and beasts are described by lambdas given to the kit
 * methods, while cannons, the camel, obstacles and traps go through Custom with a callback that
 * draws into the FigureDef. The three heroes also take a list of skin pieces, which
 * HeroSkins.Apply puts on the body at the end of the lambda. Obstacle and Trap pass their name on
 * to Props, which chooses the drawing by it.
 */
using static Warline.Desktop.Art.Raster.Rgba;
using static Warline.Desktop.Art.Figures.FigureKit;

namespace Warline.Desktop.Art.Figures;

/// <summary>The figures of one kind each: heroes, monsters, obstacles and traps (the bosses have a folder of their own).</summary>
internal static class SpecialFigures
{
    /// <summary>The heroes, each in the pieces its skin names (none: the plain figure).</summary>
    public static FigureDef HeroHuman(string name, IReadOnlyList<(string slot, string attachment)> skin) =>
        Biped(name, AttackStyle.Swing, h => { h.main = Hex(0x9a2a2a); h.second = Hex(0x2a2a30); h.trim = Hex(0xffc830); h.head = HeadKind.Bare; h.torso = TorsoKind.Armor; h.front = Gear.Blades; h.back = Gear.Blades; h.cape = true; h.height = 1.55f; h.girth = 1.05f; HeroSkins.Apply(h, skin); });

    /// <summary>
    /// The skin is applied after the plain values so that its pieces have the last word; set a
    /// field below that call and it would override the skin.
    /// </summary>
    public static FigureDef HeroOrc(string name, IReadOnlyList<(string slot, string attachment)> skin) =>
        Biped(name, AttackStyle.Swing, h => { h.skin = Hex(0x5a8a38); h.main = Hex(0x5a3a24); h.second = Hex(0x8a6a3a); h.metal = Hex(0x8a8e96); h.trim = Hex(0xd04030); h.head = HeadKind.Orc; h.torso = TorsoKind.Fur; h.front = Gear.Hammer; h.height = 1.6f; h.girth = 1.35f; HeroSkins.Apply(h, skin); });

    /// <summary>
    /// Built as a floater, not a biped like the other two heroes, hence noLegs; the skin still
    /// comes last.
    /// </summary>
    public static FigureDef HeroWitch(string name, IReadOnlyList<(string slot, string attachment)> skin) =>
        Floater(name, AttackStyle.Cast, h => { h.skin = Hex(0xe8b8c8); h.main = Hex(0x5a2a6a); h.second = Hex(0x3a1a4a); h.trim = Hex(0xff60a0); h.head = HeadKind.Horned; h.torso = TorsoKind.Robe; h.front = Gear.CrystalStaff; h.wings = true; h.noLegs = true; h.height = 1.45f; HeroSkins.Apply(h, skin); });

    public static FigureDef Thief(string name) =>
        Biped(name, AttackStyle.Swing, h => { h.main = Hex(0x6a5a3a); h.second = Hex(0x3a3020); h.trim = Hex(0xb03030); h.head = HeadKind.Bandit; h.torso = TorsoKind.Tunic; h.front = Gear.Sword; h.height = 0.8f; });

    /// <summary>
    /// The same red is given to the kit as the accent and to the rider as the trim; change both
    /// together. The look repeats Thief's colours, head, torso and sword, so a change there has to
    /// be copied here.
    /// </summary>
    public static FigureDef ThiefRider(string name) =>
        Rider(name, AttackStyle.Swing, BeastKind.Horse, Hex(0xb03030), h => { h.main = Hex(0x6a5a3a); h.second = Hex(0x3a3020); h.trim = Hex(0xb03030); h.head = HeadKind.Bandit; h.torso = TorsoKind.Tunic; h.front = Gear.Sword; }, b => { b.coat = Hex(0x8a5a30); b.mane = Hex(0x2a1a10); });

    /// <summary>
    /// A beast without a rider: the kind must be set in the lambda, whereas Rider takes it as an
    /// argument.
    /// </summary>
    public static FigureDef Wolf(string name) =>
        Beasts(name, AttackStyle.Bite, b => { b.kind = BeastKind.Wolf; b.coat = Hex(0x3a3440); b.length = 1.5f; b.height = 0.7f; });

    /// <summary>
    /// Skin and second colour are the same bone tone, so the skull and the rest of the body agree;
    /// keep them equal. As with Archer, the bow is in the back slot and the front is emptied.
    /// </summary>
    public static FigureDef DeadArcher(string name) =>
        Biped(name, AttackStyle.Shoot, h => { h.skin = Hex(0xe8e2d2); h.main = Hex(0x3a3a3a); h.second = Hex(0xe8e2d2); h.wood = Hex(0x5a4a3a); h.trim = Hex(0x8a2a2a); h.head = HeadKind.Skull; h.torso = TorsoKind.Ribs; h.back = Gear.Bow; h.front = Gear.None; h.height = 0.86f; h.girth = 0.8f; });

    /// <summary>
    /// Skin repeats the second colour, so bare parts blend with the wrappings.
    /// </summary>
    public static FigureDef Mummy(string name) =>
        Biped(name, AttackStyle.Swing, h => { h.main = Hex(0xd8caa0); h.second = Hex(0xe8dcb8); h.skin = Hex(0xe8dcb8); h.trim = Hex(0xc0a040); h.head = HeadKind.Mummy; h.torso = TorsoKind.Bandage; h.front = Gear.Claw; h.height = 0.86f; });

    public static FigureDef MummyDog(string name) =>
        Beasts(name, AttackStyle.Bite, b => { b.kind = BeastKind.Dog; b.coat = Hex(0x2a2420); b.length = 1.4f; b.height = 0.7f; });

    /// <summary>
    /// The body is headless because the head is the gear in its front hand, which suits the
    /// throwing attack; change the two together.
    /// </summary>
    public static FigureDef Zombie(string name) =>
        Biped(name, AttackStyle.Throw, h => { h.skin = Hex(0x8aa078); h.main = Hex(0x4a5a3a); h.second = Hex(0x6a5a4a); h.trim = Hex(0x8a2030); h.head = HeadKind.Headless; h.torso = TorsoKind.Tunic; h.front = Gear.Head; h.height = 1.1f; h.girth = 1.3f; });

    /// <summary>
    /// Calls the same builder as the Thrower soldier, with fixed colours and true as the last
    /// argument.
    /// </summary>
    public static FigureDef BigGun(string name) =>
        Custom(name, BodyPlan.Wheeled, AttackStyle.Fire, f => Machines.Cannon(f, Hex(0x2a5a6a), Hex(0x60d0c0), true));

    public static FigureDef FishMan(string name) =>
        Biped(name, AttackStyle.Cast, h => { h.skin = Hex(0x4a9a8a); h.main = Hex(0x2a5a7a); h.second = Hex(0x8ac0b0); h.trim = Hex(0xe0c050); h.head = HeadKind.Fish; h.torso = TorsoKind.Robe; h.front = Gear.FishStaff; h.noLegs = true; h.height = 1.7f; });

    public static FigureDef Snow(string name) =>
        Biped(name, AttackStyle.Swing, h => { h.skin = Hex(0xa8b0c0); h.main = Hex(0xf0f4f8); h.second = Hex(0xdde4ee); h.trim = Hex(0x9ab0d0); h.head = HeadKind.Ape; h.torso = TorsoKind.Fur; h.front = Gear.Claw; h.height = 1.75f; h.girth = 1.6f; });

    /// <summary>
    /// Builds the beast directly and registers it as an object, not through Beasts. It needs its
    /// own method because Props.Obstacle has no case for a camel and would add no shapes.
    /// </summary>
    public static FigureDef ObstacleCamel(string name) =>
        Custom(name, BodyPlan.Object, AttackStyle.Bite, f => new Beast { kind = BeastKind.Camel, coat = Hex(0xd0a060), mane = Hex(0x8a6030), cloth = Hex(0xc04040), length = 0.9f, height = 0.62f }.Build(f));

    /// <summary>
    /// The name serves both as the figure's name and as the key of the drawing, so it must match a
    /// case in Props.Obstacle exactly, capitals included. The attack style is only there because
    /// Custom takes one; the drawing does not use it.
    /// </summary>
    public static FigureDef Obstacle(string name) => Custom(name, BodyPlan.Object, AttackStyle.Bite, f => Props.Obstacle(f, name));

    /// <summary>
    /// A name that Props.Trap does not know still gives a visible plate, the default one, so a
    /// misspelt name shows up as the wrong trap and not as an error.
    /// </summary>
    public static FigureDef Trap(string name) => Custom(name, BodyPlan.Trap, AttackStyle.Bite, f => Props.Trap(f, name));

    /// <summary>A plain grey figure for a name no table draws, so a missing figure is seen rather than a hole.</summary>
    public static FigureDef Placeholder(string name) => Biped(name, AttackStyle.Swing, h => { h.main = Hex(0x808080); });
}

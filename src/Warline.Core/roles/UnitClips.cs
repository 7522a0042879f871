using Warline.Platform;

namespace Warline.roles;

/// <summary>
/// The clips of every unit kind, standing in for the skeletal animation assets: how long each clip
/// runs at speed 1 and when its events fall. Every attack clip runs about a second, so a kind's
/// attack speed alone sets how often it strikes; the "attack" event falls a little past the middle,
/// after the wind-up, and at the release point for throwers and shooters.
/// </summary>
public static class UnitClips
{
    private static readonly Dictionary<string, ClipTable> tables = new(StringComparer.Ordinal);

    static UnitClips()
    {
        //    kind            stand  walk  attack1 hit    attack2 hit    faint  die   play  drag
        // Soldiers: blades and blows strike past the middle of the swing; missiles leave a little later.
        Kind("FootMan06",     1.2f, 0.8f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("FootMan07",     1.2f, 0.8f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("Troll04",       1.3f, 0.9f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 0.9f, 1.0f, 0.6f);
        Kind("Troll06",       1.3f, 0.9f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 0.9f, 1.0f, 0.6f);
        Kind("Troll07",       1.3f, 0.9f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 0.9f, 1.0f, 0.6f);
        Kind("Archer04",      1.2f, 0.8f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("Archer07",      1.2f, 0.8f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("Ninja01",       1.0f, 0.7f, 1.0f, 0.50f, 1.0f, 0.55f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("Ninja06",       1.0f, 0.7f, 1.0f, 0.50f, 1.0f, 0.55f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("Ninja07",       1.0f, 0.7f, 1.0f, 0.50f, 1.0f, 0.55f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("Knight03",      1.4f, 0.6f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Knight04",      1.4f, 0.6f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Knight07",      1.4f, 0.6f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("WolfRider06",   1.4f, 0.6f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("WolfRider07",   1.4f, 0.6f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Priest05",      1.2f, 0.8f, 1.0f, 0.60f, 1.0f, 0.60f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("Priest07",      1.2f, 0.8f, 1.0f, 0.60f, 1.0f, 0.60f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("ShaMan03",      1.2f, 0.8f, 1.0f, 0.60f, 1.0f, 0.60f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("ShaMan07",      1.2f, 0.8f, 1.0f, 0.60f, 1.0f, 0.60f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("Prophet05",     1.6f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 0.9f, 1.0f, 0.6f);
        Kind("Prophet07",     1.6f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 0.9f, 1.0f, 0.6f);
        Kind("Angel06",       1.6f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Angel07",       1.6f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Robot03",       1.4f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Robot06",       1.4f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Robot07",       1.4f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Thrower06",     1.4f, 1.0f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Thrower07",     1.4f, 1.0f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Dwarf05",       1.2f, 0.8f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("Dwarf06",       1.2f, 0.8f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("Dwarf07",       1.2f, 0.8f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("Dragon06",      1.6f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Dragon07",      1.6f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Skull04",       1.4f, 0.9f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 0.9f, 1.0f, 0.6f);
        Kind("Skull06",       1.4f, 0.9f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 0.9f, 1.0f, 0.6f);
        Kind("Skull07",       1.4f, 0.9f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 0.9f, 1.0f, 0.6f);
        Kind("Assassin06",    1.0f, 0.7f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("Assassin07",    1.0f, 0.7f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 0.8f, 1.0f, 0.6f);

        // Heroes: the witch's bolt leaves at the end of her sweep; every hero has a cast clip and a
        // "skill2" clip for its passive, whose roar comes a little past the middle.
        Kind("HeroHuman",     1.2f, 0.8f, 1.0f, 0.50f, 1.0f, 0.55f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("HeroOrc",       1.4f, 0.9f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("HeroWitch",     1.4f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.0f, 1.2f, 0.6f);

        // Monsters.
        Kind("Thief",         1.2f, 0.8f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("ThiefRider",    1.4f, 0.6f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Wolf",          1.4f, 0.6f, 1.0f, 0.50f, 1.0f, 0.55f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("DeadArcher",    1.2f, 0.8f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("Mummy",         1.4f, 1.0f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 0.9f, 1.0f, 0.6f);
        Kind("MummyDog",      1.2f, 0.6f, 1.0f, 0.50f, 1.0f, 0.55f, 0.8f, 0.9f, 1.0f, 0.6f);
        Kind("Zombie",        1.4f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 0.9f, 1.0f, 0.6f);
        Kind("BigGun",        1.4f, 1.0f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("FishMan",       1.6f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Snow",          1.6f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.0f, 1.2f, 0.6f);

        // Bosses: heavy bodies that stand and walk slowly; the fire giant's and the turtles' bodies swing late.
        Kind("DarkRider",     1.4f, 0.8f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 1.2f, 1.2f, 0.6f);
        Kind("DhDragon",      1.6f, 1.2f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.4f, 1.4f, 0.6f);
        Kind("Dololo",        1.6f, 1.2f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.4f, 1.4f, 0.6f);
        Kind("DorckRed",      1.6f, 1.2f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.4f, 1.4f, 0.6f);
        Kind("DorckBlack",    1.6f, 1.2f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.4f, 1.4f, 0.6f);
        Kind("FireMan",       1.6f, 1.2f, 1.0f, 0.65f, 1.0f, 0.70f, 0.8f, 1.4f, 1.4f, 0.6f);
        Kind("FireTurtle",    1.8f, 1.4f, 1.0f, 0.65f, 1.0f, 0.70f, 0.8f, 1.4f, 1.4f, 0.6f);
        Kind("IceTurtle",     1.8f, 1.4f, 1.0f, 0.65f, 1.0f, 0.70f, 0.8f, 1.4f, 1.4f, 0.6f);
        Kind("Medusa",        1.6f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.4f, 1.4f, 0.6f);
        Kind("Muscle",        1.8f, 1.4f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.4f, 1.4f, 0.6f);
        Kind("RockMan",       1.6f, 1.2f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.2f, 1.2f, 0.6f);
        Kind("TowerKing",     1.8f, 1.4f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.4f, 1.4f, 0.6f);

        // Ghosts move like the units they copy; they vanish without playing "die".
        Kind("Ghost01",       1.2f, 0.8f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("Ghost02",       1.3f, 0.9f, 1.0f, 0.55f, 1.0f, 0.60f, 0.8f, 0.9f, 1.0f, 0.6f);
        Kind("Ghost03",       1.2f, 0.8f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 0.8f, 1.0f, 0.6f);
        Kind("Ghost04",       1.4f, 0.6f, 1.0f, 0.50f, 1.0f, 0.55f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Ghost05",       1.6f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.0f, 1.2f, 0.6f);
        Kind("Ghost06",       1.6f, 1.0f, 1.0f, 0.60f, 1.0f, 0.65f, 0.8f, 1.0f, 1.2f, 0.6f);

        // Obstacles and traps play no clip in any state.
        Still("ObstacleCamel"); Still("ObstacleOil"); Still("ObstacleRock"); Still("ObstacleTub");
        Still("TrapFire"); Still("TrapIce"); Still("TrapPoison"); Still("TrapWeak");

        // Heroes and bosses cast from "skill"; their "skill2" clip carries the moment its ability acts.
        string[] casters =
        {
            "HeroHuman", "HeroOrc", "HeroWitch",
            "DarkRider", "DhDragon", "Dololo", "DorckRed", "DorckBlack", "FireMan",
            "FireTurtle", "IceTurtle", "Medusa", "Muscle", "RockMan", "TowerKing",
        };
        foreach (var caster in casters)
            tables[caster] = tables[caster]
                .With(new ClipDef(UnitClipNames.Skill, 1.0f, false))
                .With(new ClipDef(UnitClipNames.Skill2, 1.0f, false, new ClipEvent(UnitClipEvents.Skill2, 0.6f)));

        // The two-stage lance of Knight04: each swing carries two blows.
        Attacks("Knight04",
            new ClipDef(UnitClipNames.Attack1, 1.0f, true, new ClipEvent(UnitClipEvents.Attack, 0.35f), new ClipEvent(UnitClipEvents.Attack, 0.70f)),
            new ClipDef(UnitClipNames.Attack2, 1.0f, true, new ClipEvent(UnitClipEvents.Attack, 0.40f), new ClipEvent(UnitClipEvents.Attack, 0.75f)));
        // Thrower07's cannon recoils after each shot: "attack2" is that recoil, and raises no extra volley.
        Attacks("Thrower07",
            new ClipDef(UnitClipNames.Attack1, 1.0f, true, new ClipEvent(UnitClipEvents.Attack, 0.55f), new ClipEvent(UnitClipEvents.Attack2, 0.80f)),
            new ClipDef(UnitClipNames.Attack2, 1.0f, true, new ClipEvent(UnitClipEvents.Attack, 0.60f), new ClipEvent(UnitClipEvents.Attack2, 0.85f)));
    }

    /// <summary>The clip table of a kind; an unknown kind gets an empty table (its clips play as silent seconds).</summary>
    public static ClipTable For(string englishName) =>
        tables.TryGetValue(englishName, out var table) ? table : new ClipTable();

    /// <summary>Every kind that has a table, for checks.</summary>
    public static IEnumerable<string> Kinds => tables.Keys;

    private static void Kind(string name, float stand, float walk, float attack1, float hit1, float attack2, float hit2,
        float faint, float die, float play, float drag)
    {
        tables[name] = new ClipTable(
            new ClipDef(UnitClipNames.Stand, stand, true),
            new ClipDef(UnitClipNames.Walk, walk, true),
            new ClipDef(UnitClipNames.Attack1, attack1, true, new ClipEvent(UnitClipEvents.Attack, hit1)),
            new ClipDef(UnitClipNames.Attack2, attack2, true, new ClipEvent(UnitClipEvents.Attack, hit2)),
            new ClipDef(UnitClipNames.Faint, faint, true),
            new ClipDef(UnitClipNames.Die, die, false),
            new ClipDef(UnitClipNames.Play, play, true),
            new ClipDef(UnitClipNames.Drag, drag, true));
    }

    private static void Still(string name) => tables[name] = new ClipTable();

    private static void Attacks(string name, ClipDef attack1, ClipDef attack2) =>
        tables[name] = tables[name].With(attack1).With(attack2);
}

using Warline.Platform;

namespace Warline.Flight;

/// <summary>
/// The clips of every effect asset, standing in for their skeletal animations: how long each runs
/// and when its hits fall. An effect carries one "attack" event for every hit its skill's
/// introduction promises (three bolts, two void blasts, one of everything else).
/// </summary>
public static class EffectClips
{
    private static readonly Dictionary<string, ClipTable> tables = new(StringComparer.Ordinal);

    /// <summary>The looping ball of the falling and arcing effects, and of the fireball.</summary>
    public static readonly ClipTable Ball = new(new ClipDef(EffectClipNames.Fly, 0.4f, true));

    /// <summary>The burst where a ball lands: the area is struck as it starts, the effect goes as it ends.</summary>
    public static readonly ClipTable Smoke = new(new ClipDef(EffectClipNames.Smoke, 0.8f, false));

    static EffectClips()
    {
        // Lightning: the flash builds up, then strikes; the first bolt strikes three times.
        Once("SkillBolt01", 1.2f, 0.3f, 0.6f, 0.9f);
        Once("SkillBolt02", 0.8f, 0.35f);
        Once("SkillBolt03", 0.8f, 0.35f);
        // A fire point of the boss falls for a moment and bursts.
        Once("SkillBossFire", 0.8f, 0.45f);
        // Frost creeps over the field for two seconds before the final ice closes on it.
        Once("SkillBossIce", 2.5f, 2.0f);
        Once("SkillBossStone", 1.5f, 1.0f);
        // The healing light rises and then pours out once.
        Once("SkillFirstaid", 1.2f, 0.5f);
        // The summoning smoke: the ghosts come at its start, it only fades.
        Once("SkillGhost", 1.0f);
        // Blades: the cut lands early in the swing.
        Once("SkillShock01", 0.8f, 0.3f);
        Once("SkillShock02", 0.8f, 0.3f);
        Once("SkillShock03", 0.8f, 0.3f);
        Once("SkillShock04", 0.8f, 0.3f);
        // The void collapses twice.
        Once("SkillXuKong", 1.4f, 0.5f, 1.0f);

        // Effects that move strike by where they are, not on events.
        foreach (var name in new[] { "SkillFireBall01", "SkillFireBall02", "SkillFireBall03", "SkillFireBall05" })
            tables[name] = Ball;
        foreach (var name in new[] { "SkillFireRain01", "SkillFireRain02", "SkillFireRain03", "SkillWood01", "SkillWood02", "SkillWood03" })
            tables[name] = new ClipTable();
    }

    /// <summary>The clip table of an effect asset by its name; an unknown name gets an empty table.</summary>
    public static ClipTable For(string assetName) =>
        tables.TryGetValue(assetName, out var table) ? table : new ClipTable();

    /// <summary>The number of hits an effect asset's clip raises.</summary>
    public static int Hits(string assetName)
    {
        var count = 0;
        foreach (var clip in For(assetName).Clips)
            foreach (var e in clip.events)
                if (e.name == EffectClipNames.Attack) count++;
        return count;
    }

    private static void Once(string name, float length, params float[] hits) =>
        tables[name] = new ClipTable(new ClipDef(EffectClipNames.Play, length, false,
            hits.Select(t => new ClipEvent(EffectClipNames.Attack, t)).ToArray()));
}

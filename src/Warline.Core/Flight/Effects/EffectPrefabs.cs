using Warline.Platform;
using Warline.UI.Main;

namespace Warline.Flight;

/// <summary>
/// The effect assets ("Flight/" + the name a skill spawns): each makes an object with its clip
/// clock, its children and its effect component, and starts its clip. A name without an asset
/// gives nothing.
/// </summary>
public static class EffectPrefabs
{
    private sealed class Entry(Func<Component> effect, EffectShape shape)
    {
        public readonly Func<Component> effect = effect;
        public readonly EffectShape shape = shape;
        /// <summary>The kind of component the effect is, learnt from one made at start.</summary>
        public readonly Type kind = effect().GetType();
        /// <summary>The asset, made once: it only builds, so every battle and thread may share it.</summary>
        public IPrefab prefab = null!;
        /// <summary>Puts a used component of the kind back as new, made when first needed; null for a kind that has none.</summary>
        public readonly Lazy<Action<Component>?> reset = new(() => ConstructedReset.For(effect, ownListsOnly: true));
    }

    private static readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private static readonly List<string> names = new();

    static EffectPrefabs()
    {
        Add("SkillBolt01", () => new SEBolt01(), EffectShape.Single);
        Add("SkillBolt02", () => new SEBolt02(), EffectShape.Single);
        Add("SkillBolt03", () => new SEBolt03(), EffectShape.Single);
        Add("SkillBossFire", () => new SEBossFire(), EffectShape.Single);
        Add("SkillBossIce", () => new SEBossIce(), EffectShape.IceFinal);
        Add("SkillBossStone", () => new SEBossStone(), EffectShape.Single);
        Add("SkillFireBall01", () => new SEFireBall01(), EffectShape.Moving);
        Add("SkillFireBall02", () => new SEFireBall02(), EffectShape.Moving);
        Add("SkillFireBall03", () => new SEFireBall03(), EffectShape.Moving);
        Add("SkillFireBall05", () => new SEFireBall05(), EffectShape.Moving);
        Add("SkillFireRain01", () => new SEFireRain01(), EffectShape.BallAndSmoke);
        Add("SkillFireRain02", () => new SEFireRain02(), EffectShape.BallAndSmoke);
        Add("SkillFireRain03", () => new SEFireRain03(), EffectShape.BallAndSmoke);
        // The two first-aid skills share one light, the six ghost skills one smoke.
        Add("SkillFirstaid", () => new SEFirstaidBase(), EffectShape.Single);
        Add("SkillGhost", () => new SEGhostBase(), EffectShape.Single);
        Add("SkillShock01", () => new SESword01(), EffectShape.Single);
        Add("SkillShock02", () => new SESword02(), EffectShape.Single);
        Add("SkillShock03", () => new SESword03(), EffectShape.Single);
        Add("SkillShock04", () => new SESword04(), EffectShape.Single);
        Add("SkillWood01", () => new SEWood01(), EffectShape.BallAndSmoke);
        Add("SkillWood02", () => new SEWood02(), EffectShape.BallAndSmoke);
        Add("SkillWood03", () => new SEWood03(), EffectShape.BallAndSmoke);
        Add("SkillXuKong", () => new SEXuKong(), EffectShape.Single);
    }

    /// <summary>Every effect asset name (without "Flight/"), in catalogue order.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>The shape of an effect asset, for the hosts that draw it; null when there is none.</summary>
    public static EffectShape? ShapeOf(string assetName) => entries.TryGetValue(assetName, out var e) ? e.shape : null;

    /// <summary>Makes every "Flight/" + name of the table resolve to its effect asset.</summary>
    public static void Register(AssetRegistry assets)
    {
        foreach (var name in names)
        {
            var asset = Prefab(name)!;
            assets.Register(asset.path, () => asset);
        }
    }

    /// <summary>The asset at a path through the profile store's cache, or made here when no store exists.</summary>
    public static IPrefab? Load(string path)
    {
        if (DataManager.Exists && DataManager.It.LoadAsset<IPrefab>(path) is { } cached) return cached;
        const string prefix = "Flight/";
        if (!path.StartsWith(prefix, StringComparison.Ordinal)) return null;
        return entries.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(path.AsSpan(prefix.Length), out var entry) ? entry.prefab : null;
    }

    /// <summary>The asset of an effect by its name (without "Flight/"); null when there is none.</summary>
    public static IPrefab? Prefab(string assetName) => entries.TryGetValue(assetName, out var entry) ? entry.prefab : null;

    /// <summary>
    /// The effect component for the next cast of a kept object: its last one put back as new, or a new
    /// one where the kind cannot be put back; null when the current one is of another kind.
    /// </summary>
    internal static Component? NextEffect(GameObject go, Component? current)
    {
        if (current == null || !entries.TryGetValue(go.name, out var entry) || current.GetType() != entry.kind) return null;
        if (entry.reset.Value is not { } reset) return entry.effect();
        reset(current);
        return current;
    }

    /// <summary>Whether an object built as the named asset (its effect component last) is of the table's making.</summary>
    internal static bool Made(GameObject go) =>
        entries.TryGetValue(go.name, out var entry) && go.Components.Count > 0 && go.Components[^1].GetType() == entry.kind;

    private static void Build(GameObject go, string assetName, Entry entry)
    {
        var clips = EffectClips.For(assetName);
        switch (entry.shape)
        {
            case EffectShape.Single:
                go.AddComponent(new ClipClock(clips)).SetAnimation(0, EffectClipNames.Play, false);
                break;
            case EffectShape.Moving:
                go.AddComponent(new ClipClock(clips)).SetAnimation(0, EffectClipNames.Fly, true);
                break;
            case EffectShape.BallAndSmoke:
                Child(go, EffectClipNames.BallChild, EffectClips.Ball, EffectClipNames.Fly, true);
                Child(go, EffectClipNames.SmokeChild, EffectClips.Smoke, EffectClipNames.Smoke, false);
                break;
            case EffectShape.IceFinal:
                Child(go, EffectClipNames.IceFinalChild, clips, EffectClipNames.Play, false);
                break;
        }
        go.AddComponent(entry.effect());
    }

    /// <summary>
    /// The clips of an effect object a holder brings back, as <see cref="Build"/> starts them on a new
    /// one (by the object's name, its asset's); the clocks forget the handlers of the last cast.
    /// </summary>
    internal static void Rewind(GameObject go)
    {
        if (!entries.TryGetValue(go.name, out var entry)) return;
        switch (entry.shape)
        {
            case EffectShape.Single:
                Restart(go, EffectClipNames.Play, false);
                break;
            case EffectShape.Moving:
                Restart(go, EffectClipNames.Fly, true);
                break;
            case EffectShape.BallAndSmoke:
                Restart(go.Children[0], EffectClipNames.Fly, true);
                Restart(go.Children[1], EffectClipNames.Smoke, false);
                break;
            case EffectShape.IceFinal:
                Restart(go.Children[0], EffectClipNames.Play, false);
                break;
        }
    }

    private static void Restart(GameObject owner, string clip, bool loop)
    {
        if (owner.GetComponent<ClipClock>() is not { } clock) return;
        clock.Rewind();
        clock.SetAnimation(0, clip, loop);
    }

    private static void Child(GameObject parent, string name, ClipTable clips, string clip, bool loop)
    {
        var child = parent.scene.CreateObject(name, parent);
        child.AddComponent(new ClipClock(clips)).SetAnimation(0, clip, loop);
    }

    private static void Add(string assetName, Func<Component> effect, EffectShape shape)
    {
        var entry = new Entry(effect, shape);
        entry.prefab = new Prefab("Flight/" + assetName, go => Build(go, assetName, entry));
        entries.Add(assetName, entry);
        names.Add(assetName);
    }
}

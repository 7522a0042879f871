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
    private sealed record Entry(Func<Component> effect, EffectShape shape);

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
        return path.StartsWith(prefix, StringComparison.Ordinal) ? Prefab(path[prefix.Length..]) : null;
    }

    /// <summary>The asset of an effect by its name (without "Flight/"); null when there is none.</summary>
    public static IPrefab? Prefab(string assetName)
    {
        if (!entries.TryGetValue(assetName, out var entry)) return null;
        return new Prefab("Flight/" + assetName, go => Build(go, assetName, entry));
    }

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

    private static void Child(GameObject parent, string name, ClipTable clips, string clip, bool loop)
    {
        var child = parent.scene.CreateObject(name, parent);
        child.AddComponent(new ClipClock(clips)).SetAnimation(0, clip, loop);
    }

    private static void Add(string assetName, Func<Component> effect, EffectShape shape)
    {
        entries.Add(assetName, new Entry(effect, shape));
        names.Add(assetName);
    }
}

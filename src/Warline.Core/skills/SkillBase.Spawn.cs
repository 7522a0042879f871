using System.Numerics;
using Warline.Flight;
using Warline.Platform;
using Warline.roles;

namespace Warline.skills;

/// <summary>Spawning effect objects: once, or several over time by a routine of the caster's.</summary>
public abstract partial class SkillBase
{
    /// <summary>The asset the skill spawns: "Flight/" + its name, unless a family shares one.</summary>
    public virtual string EffectAsset => "Flight/" + EnglishName;

    /// <summary>Spawns one effect object and returns its effect component; null without a field or an asset.</summary>
    protected T? Spawn<T>() where T : class => SpawnObject(EffectPrefabs.Load(EffectAssetPath))?.GetComponent<T>();

    // The asset's path is the same at every cast: written once per skill.
    private string? effectAssetPath;
    private string EffectAssetPath => effectAssetPath ??= EffectAsset;

    /// <summary>The asset the skill spawns; null when it has none.</summary>
    internal IPrefab? EffectPrefab => EffectPrefabs.Load(EffectAssetPath);

    /// <summary>Effect objects one cast spawns (a volley spawns several).</summary>
    public virtual int EffectsPerCast => 1;

    internal static GameObject? SpawnObject(IPrefab? asset)
    {
        var holder = SpecialEffects.It;
        if (asset == null || holder == null) return null;
        return holder.Spawn(asset);
    }

    /// <summary>
    /// Starts the volley's routine and returns at once, so the cooling clock restarts at the cast:
    /// spawn one effect, wait <see cref="VolleyInterval"/>, <see cref="EffectsPerCast"/> times, the last wait included. The routine belongs
    /// to the caster and ends with it; an effect spawned after the caster fell removes itself.
    /// Each effect is readied in <see cref="ReadyVolleyEffect"/> from what the cast knew: the caster and the point aimed at, and
    /// with <paramref name="drawSeed"/> a generator of the volley's own seeded with it.
    /// </summary>
    protected void SkillVolley(Vector3 targetPos = default, int? drawSeed = null)
    {
        var caster = RoleScript;
        if (caster == null || !caster.HasObject) return;
        var asset = EffectPrefabs.Load(EffectAssetPath);
        Volley volley;
        if (spareVolleys.Count > 0)
        {
            volley = spareVolleys[^1];
            spareVolleys.RemoveAt(spareVolleys.Count - 1);
        }
        else volley = new Volley(this, spareVolleys, VolleyInterval);
        volley.Ready(asset, EffectsPerCast, VolleyInterval, Role!, caster, targetPos, drawSeed);
        caster.scene.Run(volley, caster);
    }

    private readonly List<Volley> spareVolleys = new();

    /// <summary>Volleys made before the fight for a skill that volleys, as many as may run at once.</summary>
    internal void StockVolleys()
    {
        // A volley lasts its effects' waits; cast again before it ends, another runs beside it.
        if (EffectsPerCast < 2) return;
        var made = 0;
        for (; spareVolleys.Count < VolleysAtOnce; made++) spareVolleys.Add(new Volley(this, spareVolleys, VolleyInterval));
        // Each volley runs as a routine of the scene's.
        if (RoleScript is { HasObject: true } caster) caster.scene.StockRoutines(made);
    }

    private const int VolleysAtOnce = 3;

    /// <summary>Seconds between the effects of the skill's volley.</summary>
    protected virtual float VolleyInterval => 0;

    /// <summary>
    /// Readies one effect object of a volley (a skill whose effects are not of its kind leaves it be);
    /// <paramref name="draws"/> is the volley's own generator when its cast asked for one.
    /// </summary>
    protected internal virtual void ReadyVolleyEffect(GameObject effect, GameObject source, RoleBase caster, Vector3 targetPos, IntRandom? draws) { }
}

using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Flight;

/// <summary>
/// The holder of the battle scene under which every effect object of a skill is created; it also
/// keeps the integer generator with which effects pick among candidates.
/// </summary>
public sealed class SpecialEffects : Component
{
    [ThreadStatic] private static SpecialEffects? it;

    public static SpecialEffects? It => it;

    private IntRandom? picks;
    // Made as the fight starts; seeded only at the first pick, where a new one would be made.
    private IntRandom? readyPicks;

    protected internal override void Awake()
    {
        it = this;
        if (PanelState.It is { } holder) holder.FightStarting += Stock;
    }

    /// <summary>
    /// As the fight starts, the objects the fielded units' skills will spawn are made and put away, one
    /// more per skill than a cast spawns, so that casts in the fight bring objects back rather than make
    /// them. Each comes back as any kept object does: as a new one would. The casters get ready too.
    /// </summary>
    private void Stock()
    {
        if (BattleGridManager.It is not { } grid) return;
        readyPicks ??= new IntRandom(0);
        var wanted = new Dictionary<IPrefab, int>(ReferenceEqualityComparer.Instance);
        foreach (var side in new[] { grid.ourTransform, grid.enemyTransform })
        {
            // Room for the opposing side and the ghosts it may summon.
            var opponents = (side == grid.ourTransform ? grid.enemyTransform : grid.ourTransform).childCount + 32;
            foreach (var unit in side.Children)
                if (unit.GetComponent<RoleBase>() is { } role)
                {
                    role.ReadyForFight(opponents);
                    foreach (var skill in role.skillList)
                        if (skill.EffectPrefab is { } asset)
                            wanted[asset] = wanted.GetValueOrDefault(asset) + skill.EffectsPerCast + 1;
                }
        }
        var made = new List<GameObject>();
        foreach (var (asset, count) in wanted)
            for (var i = kept.TryGetValue(asset, out var stack) ? stack.Count : 0; i < count; i++)
            {
                var go = Make(asset);
                if (go.GetComponent<KeptEffect>() == null)
                {
                    go.DestroyNow();
                    break;
                }
                made.Add(go);
            }
        // Statuses the skills' strikes give, ready for every unit on the field to carry one of each.
        var units = grid.ourTransform.childCount + grid.enemyTransform.childCount + 32;
        var statuses = false;
        foreach (var go in made)
            if (go.GetComponent<KeptEffect>()!.effect is IGivesStatus gives)
            {
                gives.StockStatuses(units);
                statuses = true;
            }
        // Struck again and again, a unit may carry twice the statuses its list starts with room for.
        if (statuses)
            foreach (var side in new[] { grid.ourTransform, grid.enemyTransform })
                foreach (var unit in side.Children)
                    unit.GetComponent<RoleBase>()?.effectList.EnsureCapacity(16);
        foreach (var go in made)
        {
            go.DestroyNow();
            var mark = go.GetComponent<KeptEffect>()!;
            // Out of the scene's steps only when a frame ends: not brought back before the next has run.
            mark.goneInFrame = scene.frameCount + 1;
            // The first cast's sound takes this up as a new use, as later casts take the last one's;
            // its clip handlers are made now as well.
            mark.spareSound ??= new AudioSource();
            _ = mark.OnEvent;
            _ = mark.OnEnd;
        }
        grid.StockGhosts();
        if (wanted.Count > 0) EffectTargets.ReadySounds();
        // Room in the scene's steps for these and the pools' items, all alive at once in a busy fight.
        scene.Reserve(4 * made.Count + (HealthPointsPool.It?.Stocked ?? 0) + (FlyShellPool.It?.Stocked ?? 0));
    }

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    /// <summary>
    /// Creates an instance of an effect asset as a child of the holder, keeping the asset's own
    /// position, drawn in the holder's order (above the units).
    /// </summary>
    public GameObject Spawn(IPrefab asset)
    {
        var go = Reuse(asset) ?? Make(asset);
        go.sortingOrder = gameObject.sortingOrder;
        var children = go.Children;
        for (var i = 0; i < children.Count; i++) children[i].sortingOrder = gameObject.sortingOrder;
        return go;
    }

    // The destroyed effect objects of each asset, the latest on top.
    private readonly Dictionary<IPrefab, Stack<KeptEffect>> kept = new(ReferenceEqualityComparer.Instance);

    private GameObject Make(IPrefab asset)
    {
        var go = asset.Instantiate(scene, gameObject);
        if (EffectPrefabs.Made(go))
        {
            var effect = go.Components[^1];
            var mark = go.AddComponent(new KeptEffect());
            mark.holder = this;
            mark.asset = asset;
            mark.effect = effect;
            mark.parts = go.Children.ToArray();
            mark.built = go.Components.Count;
        }
        return go;
    }

    /// <summary>
    /// A kept object of the asset, brought back as a new instance would come: it takes a new instance's
    /// place in the creation order, its clips start again, and its effect component starts as new. One destroyed in this frame waits: the scene sweeps it out only as the frame ends.
    /// </summary>
    private GameObject? Reuse(IPrefab asset)
    {
        if (!kept.TryGetValue(asset, out var stack) || stack.Count == 0 || stack.Peek().goneInFrame >= scene.frameCount) return null;
        var mark = stack.Pop();
        var go = mark.gameObject;
        if (EffectPrefabs.NextEffect(go, mark.effect) is not { } fresh) return null;
        var components = go.Components;
        for (var i = mark.built; i < components.Count; i++)
            if (components[i] is AudioSource sound)
            {
                mark.spareSound = sound;
                break;
            }
        go.Revive(gameObject, mark.parts, mark.built, mark.effect, fresh);
        mark.effect = fresh;
        EffectPrefabs.Rewind(go);
        return go;
    }

    /// <summary>Objects of the asset waiting to come back.</summary>
    internal int KeptCount(IPrefab asset) => kept.TryGetValue(asset, out var stack) ? stack.Count : 0;

    /// <summary>An effect object this holder spawned was destroyed: it waits here for the next of its asset.</summary>
    internal void Keep(KeptEffect mark)
    {
        if (destroyed || mark.asset == null) return;
        mark.goneInFrame = scene.frameCount;
        if (!kept.TryGetValue(mark.asset, out var stack)) kept[mark.asset] = stack = new Stack<KeptEffect>();
        stack.Push(mark);
    }

    /// <summary>A uniform pick in [0, count) from the holder's own generator (not the shared draws).</summary>
    public int Pick(int count)
    {
        picks ??= readyPicks != null ? scene.Random.SeedAsNew(readyPicks) : scene.Random.NewIntRandom();
        return picks.Range(0, count);
    }

    /// <summary>The effect objects alive now, in creation order.</summary>
    public IReadOnlyList<GameObject> Effects => gameObject.Children;
}

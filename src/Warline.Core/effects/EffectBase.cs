using Warline.roles;

namespace Warline.effects;

/// <summary>
/// A timed status effect on one unit. Created unstarted; the unit's next upkeep starts it, ages it
/// every frame (a per-second event) and ends it, undoing exactly what it started.
/// </summary>
public abstract class EffectBase
{
    public RoleBase roleScript;
    public bool skillUsed;
    public float value;
    public float maxDurationTime;
    public float durationTime;
    public float maxCoolingTime;
    public float coolingTime;

    protected EffectBase(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
    {
        roleScript = roleScriptParam;
        value = valueParam;
        maxDurationTime = maxDurationTimeParam;
        maxCoolingTime = 1;
        mark = MarkOf(EffectName);
    }

    /// <summary>The kind's mark, read once: the upkeep reads it for every effect every frame.</summary>
    public readonly StatusMark mark;

    private static StatusMark MarkOf(string name) => name switch
    {
        "PFDeBuff" => StatusMark.Stone,
        "BTDeBuff" => StatusMark.NoHeal,
        "BMDeBuff" => StatusMark.NoCast,
        "DRDeBuff" => StatusMark.Magenta,
        "ASDeBuff" => StatusMark.Cyan,
        "HPDeBuff" => StatusMark.Green,
        "APBuff" or "ASBuff" => StatusMark.Yellow,
        _ => StatusMark.None,
    };

    public virtual bool Positive => true;
    public virtual string EffectName => "";
    public virtual void OnAddEvent() { }
    public virtual void OnSustainEvent() { }
    public virtual void OnRemoveEvent() { }

    public void OnAdd()
    {
        if (skillUsed) return;
        OnAddEvent();
        skillUsed = true;
    }

    public void OnSustain(float timeParam)
    {
        coolingTime += timeParam;
        if (coolingTime >= maxCoolingTime)
        {
            OnSustainEvent();
            coolingTime = 0; // the remainder is dropped, so per-second events drift a little late
        }
        durationTime += timeParam;
        if (durationTime >= maxDurationTime)
        {
            OnRemoveEvent();
            if (roleScript.effectList.Remove(this)) Keep();
        }
    }

    // The effects that ran out on this thread, by kind, for the next of their kind to start from.
    [ThreadStatic] private static Dictionary<Type, Stack<EffectBase>>? spare;

    private void Keep()
    {
        // Kept effects outlive their battle: holding its units would keep that whole battle in memory.
        roleScript = null!;
        Forget();
        var kept = spare ??= new Dictionary<Type, Stack<EffectBase>>();
        if (!kept.TryGetValue(GetType(), out var stack)) kept[GetType()] = stack = new Stack<EffectBase>();
        stack.Push(this);
    }

    /// <summary>Effects of a kind made before a fight, so that at least this many wait for their first use.</summary>
    protected static void Stock<T>(int count, Func<T> blank) where T : EffectBase
    {
        var kept = spare ??= new Dictionary<Type, Stack<EffectBase>>();
        if (!kept.TryGetValue(typeof(T), out var stack)) kept[typeof(T)] = stack = new Stack<EffectBase>(count);
        while (stack.Count < count) stack.Push(blank());
    }

    /// <summary>
    /// An effect of the kind that ran out earlier, started afresh on a unit as the constructor starts a
    /// new one; null when none waits. Its kind's Take falls back on a new one.
    /// </summary>
    protected static T? Again<T>(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam) where T : EffectBase
    {
        if (spare == null || !spare.TryGetValue(typeof(T), out var stack) || stack.Count == 0) return null;
        var effect = (T)stack.Pop();
        effect.roleScript = roleScriptParam;
        effect.skillUsed = false;
        effect.value = valueParam;
        effect.maxDurationTime = maxDurationTimeParam;
        effect.durationTime = 0;
        effect.maxCoolingTime = 1;
        effect.coolingTime = 0;
        effect.Forget();
        return effect;
    }

    /// <summary>A kind with fields of its own sets them back to a new one's here.</summary>
    protected virtual void Forget() { }
}

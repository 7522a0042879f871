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
    }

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
            roleScript.effectList.Remove(this);
        }
    }
}

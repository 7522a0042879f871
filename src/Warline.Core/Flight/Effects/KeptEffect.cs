using Warline.Platform;

namespace Warline.Flight;

/// <summary>
/// Marks an effect object its holder keeps: destroyed, the object waits in the holder for the next
/// effect of its asset, which brings it back with its effect component put back as new.
/// </summary>
public sealed class KeptEffect : Component
{
    internal SpecialEffects? holder;
    internal IPrefab? asset;
    internal Component? effect;
    internal GameObject[] parts = Array.Empty<GameObject>();
    /// <summary>The components the asset gave the object, this one included: those a cast adds (its sound) go with the cast.</summary>
    internal int built;
    internal long goneInFrame;
    /// <summary>The sound source the last cast added, taken up by the next cast's sound instead of a new one.</summary>
    internal AudioSource? spareSound;

    /// <summary>The kept sound source, once.</summary>
    internal AudioSource? TakeSound()
    {
        var sound = spareSound;
        spareSound = null;
        return sound;
    }

    protected internal override void OnDestroy() => holder?.Keep(this);

    private Action<TrackEntry, ClipEvent>? onEvent;
    private Action<TrackEntry>? onEnd;

    /// <summary>The clip handlers of the object's effect of the moment, made once.</summary>
    internal Action<TrackEntry, ClipEvent> OnEvent => onEvent ??= (t, e) => (effect as IStrikesOnClip)?.Attack(t, e);
    internal Action<TrackEntry> OnEnd => onEnd ??= t => (effect as IEndsWithClip)?.Complete(t);
}

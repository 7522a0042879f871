namespace Warline.Desktop.Audio;

/// <summary>Where the sounds of effect objects are played.</summary>
public interface IEffectVoices
{
    /// <summary>Starts a sound at a volume; a looping one gives back its voice to stop later (a one-shot gives null).</summary>
    object? Start(string sound, float volume, bool loop);

    void Stop(object voice);

    /// <summary>Once a frame, before the effects are heard: the player finishes what it was making meanwhile.</summary>
    void Pump() { }
}

namespace Warline.Platform;

/// <summary>
/// A sound source on a scene object (the effects of skills): one clip, its volume and loop flag.
/// The rules only start and stop it; the host hears each start through <see cref="playCount"/>.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClipRef? clip;
    public float volume = 1;
    public bool loop;

    public bool isPlaying { get; private set; }

    /// <summary>How many times the clip was started in this use; a host plays the clip again whenever this grows.</summary>
    public int playCount { get; private set; }

    /// <summary>
    /// Which use of the source this is: a kept effect object's source serves its next cast afresh, and
    /// a host that tracks it counts its starts again from nothing when this changes.
    /// </summary>
    public int use { get; private set; }

    public void Play()
    {
        if (clip == null) return;
        isPlaying = true;
        playCount++;
    }

    public void Stop() => isPlaying = false;

    protected internal override void OnDestroy() => isPlaying = false;

    /// <summary>Makes a destroyed source ready to be added again, as a new one with these settings would be.</summary>
    internal void Renew(AudioClipRef? newClip, float newVolume, bool looping)
    {
        clip = newClip;
        volume = newVolume;
        loop = looping;
        isPlaying = false;
        playCount = 0;
        use++;
        destroyed = false;
        started = false;
        enabled = true;
    }
}

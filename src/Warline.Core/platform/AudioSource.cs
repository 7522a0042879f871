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

    /// <summary>How many times the clip was started; a host plays the clip again whenever this grows.</summary>
    public int playCount { get; private set; }

    public void Play()
    {
        if (clip == null) return;
        isPlaying = true;
        playCount++;
    }

    public void Stop() => isPlaying = false;

    protected internal override void OnDestroy() => isPlaying = false;
}

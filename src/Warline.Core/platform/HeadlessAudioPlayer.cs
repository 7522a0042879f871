namespace Warline.Platform;

/// <summary>A music player without sound (tests, the headless runner); it records what it was told.</summary>
public sealed class HeadlessAudioPlayer : IAudioPlayer
{
    /// <summary>The calls in order: "clip city", "volume 0.2", "loop True", "play", "stop".</summary>
    public readonly List<string> calls = new();
    private AudioClipRef? current;
    private float level = 1;
    private bool looping;

    public AudioClipRef? clip
    {
        get => current;
        set { current = value; calls.Add("clip " + (value?.name ?? "none")); }
    }

    public float volume
    {
        get => level;
        set { level = value; calls.Add("volume " + value.ToString(System.Globalization.CultureInfo.InvariantCulture)); }
    }

    public bool loop
    {
        get => looping;
        set { looping = value; calls.Add("loop " + value); }
    }

    public bool isPlaying { get; private set; }

    public void Play() { isPlaying = current != null; calls.Add("play"); }

    public void Stop() { isPlaying = false; calls.Add("stop"); }
}

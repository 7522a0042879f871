namespace Warline.Platform;

/// <summary>The music player: one clip at a time, with volume and looping. The Desktop host plays it.</summary>
public interface IAudioPlayer
{
    AudioClipRef? clip { get; set; }
    float volume { get; set; }
    bool loop { get; set; }
    bool isPlaying { get; }

    /// <summary>Starts the current clip from its beginning.</summary>
    void Play();
    void Stop();
}

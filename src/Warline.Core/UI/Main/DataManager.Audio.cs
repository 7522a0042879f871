using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>The music player.</summary>
public partial class DataManager
{
    public void SetVolume() => _audioSource.volume = GetSysAudio();

    /// <summary>
    /// Plays "Audios/" + clip from its start; asking for the clip already loaded changes nothing,
    /// so music that carries on across scenes is not restarted.
    /// </summary>
    public void SetClip(string clip, bool loop)
    {
        var next = LoadAsset<AudioClipRef>("Audios/" + clip);
        if (next != null && Equals(next, _audioSource.clip)) return;
        if (next == null) Log.Warn($"no music clip \"Audios/{clip}\"");
        _audioSource.clip = next;
        SetVolume();
        _audioSource.loop = loop;
        _audioSource.Play();
    }
}

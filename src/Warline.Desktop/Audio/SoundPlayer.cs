using Microsoft.Xna.Framework.Audio;
using Warline.Platform;

namespace Warline.Desktop.Audio;

/// <summary>
/// The music player and effect sounds on MonoGame's audio, synthesised on first use. A machine
/// without an audio device plays nothing and says so once.
/// </summary>
public sealed class SoundPlayer : IAudioPlayer, IEffectVoices, IDisposable
{
    private readonly Dictionary<string, SoundEffect?> made = new(StringComparer.Ordinal);
    private SoundEffectInstance? music;
    private readonly List<SoundEffectInstance> loops = new();
    private AudioClipRef? current;
    private float level = 1;
    private bool warned;

    public bool silent { get; private set; }

    public AudioClipRef? clip
    {
        get => current;
        set { current = value; Stop(); }
    }

    public float volume
    {
        get => level;
        set
        {
            level = Math.Clamp(value, 0, 1);
            Guard(() => { if (music != null) music.Volume = level; });
        }
    }

    public bool loop { get; set; }

    public bool isPlaying => music is { State: SoundState.Playing };

    public void Play()
    {
        if (current == null) return;
        Guard(() =>
        {
            music?.Dispose();
            music = null;
            waiting = null;
            if (silent) return;
            // A tune is a few seconds of synthesis: it is made on a worker and starts once made, so the
            // screen that asked for it opens at once.
            if (!made.ContainsKey(current.name))
            {
                var name = current.name;
                waiting = name;
                lock (rendering)
                    if (!rendering.ContainsKey(name)) rendering[name] = Task.Run(() => Synth.Render(name));
                return;
            }
            Start(made[current.name]);
        });
    }

    private void Start(SoundEffect? effect)
    {
        if (effect == null) return;
        music = effect.CreateInstance();
        music.IsLooped = loop;
        music.Volume = level;
        music.Play();
    }

    /// <summary>Starts the tune asked for once its synthesis is done; called every frame.</summary>
    public void Pump()
    {
        if (waiting == null || current?.name != waiting) return;
        Task<short[]>? task;
        lock (rendering) rendering.TryGetValue(waiting, out task);
        if (task is not { IsCompleted: true }) return;
        var name = waiting;
        waiting = null;
        Guard(() => Start(Load(name)));
    }

    public void Stop() => Guard(() => { waiting = null; music?.Stop(); music?.Dispose(); music = null; });

    private readonly Dictionary<string, Task<short[]>> rendering = new(StringComparer.Ordinal);
    private string? waiting;

    /// <summary>Plays a short effect once ("se_sword", "blow", ...) at the music volume.</summary>
    public void PlayEffect(string name) => Guard(() => Load(Synth.EffectOf(name))?.Play(level, 0, 0));

    /// <summary>
    /// An effect object's sound. Too many sounds at once drop the newest rather than silencing the
    /// game (twenty fire points burst within four seconds).
    /// </summary>
    public object? Start(string sound, float volume, bool loop)
    {
        object? voice = null;
        Guard(() =>
        {
            var effect = Load(sound);
            if (effect == null) return;
            try
            {
                if (!loop)
                {
                    effect.Play(Math.Clamp(volume, 0, 1), 0, 0);
                    return;
                }
                var instance = effect.CreateInstance();
                instance.IsLooped = true;
                instance.Volume = Math.Clamp(volume, 0, 1);
                instance.Play();
                loops.Add(instance);
                voice = instance;
            }
            catch (InstancePlayLimitException)
            {
            }
        });
        return voice;
    }

    public void Stop(object voice)
    {
        if (voice is not SoundEffectInstance instance) return;
        loops.Remove(instance);
        Guard(() => { instance.Stop(); instance.Dispose(); });
    }

    private SoundEffect? Load(string name)
    {
        if (silent) return null;
        if (made.TryGetValue(name, out var hit)) return hit;
        Task<short[]>? early;
        lock (rendering) rendering.Remove(name, out early);
        var pcm = early?.GetAwaiter().GetResult() ?? Synth.Render(name);
        var bytes = new byte[pcm.Length * 2];
        Buffer.BlockCopy(pcm, 0, bytes, 0, bytes.Length);
        var effect = new SoundEffect(bytes, Synth.Rate, AudioChannels.Mono);
        made[name] = effect;
        return effect;
    }

    /// <summary>Runs an audio call; the first failure of the device turns the player silent with one warning.</summary>
    private void Guard(Action call)
    {
        if (silent) return;
        try { call(); }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException or TypeInitializationException or DllNotFoundException)
        {
            silent = true;
            if (!warned) { warned = true; Log.Warn("no audio device: the game plays silently (" + e.GetType().Name + ")"); }
        }
    }

    public void Dispose()
    {
        Guard(() => { music?.Dispose(); foreach (var l in loops) l.Dispose(); foreach (var e in made.Values) e?.Dispose(); });
        loops.Clear();
        made.Clear();
    }
}

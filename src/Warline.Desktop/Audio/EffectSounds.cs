using Warline.Flight;
using Warline.Platform;

namespace Warline.Desktop.Audio;

/// <summary>
/// Hears the sound sources of the skill effects: each time the rules start one its family's sound
/// plays once at the source's volume; the fireball's looping roar lasts while its source plays and
/// its effect lives. Called once a frame after the game's step.
/// </summary>
public sealed class EffectSounds(IEffectVoices voices)
{
    private sealed class Heard
    {
        public int count;
        public int use;
        public object? voice;
        public bool seen;
    }

    private readonly Dictionary<AudioSource, Heard> heard = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> gone = new();

    /// <summary>Looping voices playing now.</summary>
    public int looping => heard.Values.Count(h => h.voice != null);

    public void Update(Scene? scene)
    {
        voices.Pump();
        foreach (var h in heard.Values) h.seen = false;
        if (SpecialEffects.It is { } holder && scene != null && holder.scene == scene)
            foreach (var effect in holder.Effects)
            {
                if (effect.destroyed) continue;
                foreach (var c in effect.Components)
                    if (c is AudioSource source) Hear(source, effect.name);
            }
        gone.Clear();
        foreach (var (source, h) in heard)
            if (!h.seen) gone.Add(source);
        foreach (var source in gone)
        {
            if (heard[source].voice is { } voice) voices.Stop(voice);
            heard.Remove(source);
        }
    }

    private void Hear(AudioSource source, string effectName)
    {
        if (!heard.TryGetValue(source, out var h)) heard[source] = h = new Heard();
        h.seen = true;
        if (h.use != source.use)
        {
            // The source serves a new effect: what was heard of the last one is over.
            if (h.voice != null) voices.Stop(h.voice);
            h.voice = null;
            h.count = 0;
            h.use = source.use;
        }
        if (source.clip == null) return;
        if (source.playCount > h.count)
        {
            h.count = source.playCount;
            var sound = SkillSounds.For(source.clip.name, effectName);
            if (source.loop)
            {
                if (h.voice != null) voices.Stop(h.voice);
                h.voice = voices.Start(sound, source.volume, true);
            }
            else voices.Start(sound, source.volume, false);
        }
        if (!source.isPlaying && h.voice != null)
        {
            voices.Stop(h.voice);
            h.voice = null;
        }
    }

    /// <summary>Stops every looping voice (the scene went).</summary>
    public void StopAll()
    {
        foreach (var h in heard.Values)
            if (h.voice != null) voices.Stop(h.voice);
        heard.Clear();
    }
}

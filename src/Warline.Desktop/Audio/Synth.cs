/*
 * Turns a sound's name into finished samples, computed from formulas with no audio files. Render
 * picks a builder by name: Song and Phrase lay out notes, Effect computes a short noise or tone
 * sample by sample, and SkillSounds supplies its own buffers. Song and Phrase mix by adding Note
 * and Drum into one float buffer, so voices may overlap, and ToPcm sets the final loudness.
 * Nothing is kept between calls, which lets SoundPlayer run Render on a worker thread.
 */
namespace Warline.Desktop.Audio;

/// <summary>
/// Makes the game's music and effects as 16-bit mono PCM: square, triangle and plucked voices,
/// soft noise drums. Music is whole bars long, so a looping clip joins without a gap.
/// </summary>
public static class Synth
{
    /// <summary>
    /// Samples per second, shared by SkillSounds' buffers and by SoundPlayer when it wraps the PCM;
    /// one buffer element is one mono sample.
    /// </summary>
    public const int Rate = 22050;

    /// <summary>
    /// Render matches names by its own literals, so a name added only here would come out as a
    /// blow.
    /// </summary>
    public static readonly string[] Music = { "city", "war1", "war2", "win", "lose" };
    public static readonly string[] Effects = { "blow", "arrow", "magic", "explosion", "heal", "smoke" };

    /// <summary>The effect kind a clip name stands for ("se_sword" is a blow, "se_bolt" magic...).</summary>
    public static string EffectOf(string name) => name switch
    {
        "se_sword" or "blow" => "blow",
        "se_arrow" or "arrow" => "arrow",
        "se_bolt" or "se_magic" or "magic" => "magic",
        "se_explore" or "se_fireball" or "explosion" => "explosion",
        "se_addhp" or "heal" => "heal",
        "se_smoke" or "smoke" => "smoke",
        _ => "blow",
    };

    public static short[] Render(string name)
    {
        // SkillSounds' names are tried before EffectOf, which turns any unknown name into a blow;
        // "fireball" gets its own roar this way.
        var buf = name switch
        {
            "city" => Song(84, 8, new[] { 0, 4, 7, 9, 7, 4, 2, 4, 0, 4, 7, 12, 11, 7, 9, 7 }, 60, Voice.Triangle, false),
            "war1" => Song(138, 8, new[] { 0, 0, 7, 5, 3, 3, 5, 7, 0, 0, 10, 8, 7, 5, 3, 2 }, 57, Voice.Square, true),
            "war2" => Song(150, 8, new[] { 0, 3, 7, 3, 8, 7, 5, 3, 0, 3, 7, 10, 12, 10, 7, 5 }, 55, Voice.Square, true),
            "win" => Phrase(new[] { 0, 4, 7, 12, 16, 19, 24 }, 60, 0.14f, 1.1f),
            "lose" => Phrase(new[] { 7, 5, 3, 2, 0, -5 }, 60, 0.28f, 1.2f),
            _ when SkillSounds.Made.Contains(name) => SkillSounds.Render(name),
            _ => Effect(EffectOf(name)),
        };
        return ToPcm(buf);
    }

    private enum Voice { Square, Triangle, Pluck }

    /// <summary>
    /// Equal temperament: note 69 is 440 Hz and 12 notes up doubles it, so note 60 is about 261.6
    /// Hz.
    /// </summary>
    private static float Freq(int note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>
    /// Phase counts cycles, not radians; Pluck is a plain sine that gets its character from Note's
    /// faster decay.
    /// </summary>
    private static float Osc(Voice v, float phase) => v switch
    {
        Voice.Square => phase % 1 < 0.5f ? 0.5f : -0.5f,
        Voice.Triangle => 4 * MathF.Abs(phase % 1 - 0.5f) - 1,
        _ => MathF.Sin(phase * MathF.Tau),
    };

    private static void Note(float[] buf, float at, float len, int note, float amp, Voice v)
    {
        var f = Freq(note);
        var start = (int)(at * Rate);
        var n = (int)(len * Rate);
        for (var i = 0; i < n && start + i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            // A 10 ms rise and a 20 ms fall to zero keep the note from clicking at either end; the
            // exponential between them is the decay.
            var env = MathF.Min(1, t / 0.01f) * MathF.Exp(-t * (v == Voice.Pluck ? 6 : 2.2f)) * MathF.Min(1, (len - t) / 0.02f);
            buf[(start + i) % buf.Length] += Osc(v, f * t) * amp * env;
        }
    }

    private static void Drum(float[] buf, float at, bool kick, Random rnd)
    {
        var start = (int)(at * Rate);
        var n = (int)((kick ? 0.18f : 0.08f) * Rate);
        for (var i = 0; i < n && start + i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            var s = kick ? MathF.Sin(MathF.Tau * (90 - 50 * t / 0.18f) * t) * MathF.Exp(-t * 18) * 0.6f
                         : ((float)rnd.NextDouble() * 2 - 1) * MathF.Exp(-t * 45) * 0.18f;
            buf[start + i] += s;
        }
    }

    /// <summary>A looping tune: a melody of sixteenths-to-quarters over a root-fifth bass, drums for the war songs.</summary>
    private static float[] Song(int bpm, int bars, int[] melody, int root, Voice lead, bool drums)
    {
        var beat = 60f / bpm;
        var total = bars * 4 * beat;
        var buf = new float[(int)(total * Rate)];
        // A fixed seed gives a tune the same drum noise on every render.
        var rnd = new Random(bpm);
        // The melody is played twice over the whole length: 16 notes over 8 bars make 32 steps for
        // 32 beats, one beat each.
        var step = total / (melody.Length * 2);
        for (var rep = 0; rep < 2; rep++)
            for (var i = 0; i < melody.Length; i++)
                Note(buf, (rep * melody.Length + i) * step, step * 0.95f, root + 12 + melody[i] + (rep == 1 && i % 4 == 3 ? 12 : 0), lead == Voice.Square ? 0.16f : 0.28f, lead);
        // Semitones above the bass root, one per bar, so eight bars go round twice.
        int[] progression = { 0, 5, 7, 3 };
        for (var b = 0; b < bars; b++)
        {
            var chord = root - 12 + progression[b % 4];
            for (var k = 0; k < 4; k++)
            {
                Note(buf, (b * 4 + k) * beat, beat * 0.9f, chord + (k % 2 == 0 ? 0 : 7), 0.22f, Voice.Pluck);
                if (drums)
                {
                    Drum(buf, (b * 4 + k) * beat, k % 2 == 0, rnd);
                    Drum(buf, (b * 4 + k + 0.5f) * beat, false, rnd);
                }
            }
        }
        return buf;
    }

    private static float[] Phrase(int[] notes, int root, float step, float tail)
    {
        // The last note ends one step before the buffer does: "win" lasts 7 * 0.14 + 1.1 = 2.08 s
        // and its last note stops at 1.94 s.
        var buf = new float[(int)((notes.Length * step + tail) * Rate)];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            Note(buf, i * step, last ? tail : step * 1.5f, root + notes[i], 0.3f, Voice.Square);
            Note(buf, i * step, last ? tail : step * 1.5f, root + notes[i] - 12, 0.2f, Voice.Triangle);
        }
        return buf;
    }

    private static float[] Effect(string kind)
    {
        var rnd = new Random(kind.Length * 31 + kind[0]);
        var len = kind switch { "explosion" => 0.9f, "heal" => 0.7f, "smoke" => 0.6f, "magic" => 0.5f, "arrow" => 0.25f, _ => 0.2f };
        var buf = new float[(int)(len * Rate)];
        // Low-pass memory carried from sample to sample; it must stay outside the loop or the
        // explosion and smoke lose their dull rumble.
        float lp = 0;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            var noise = (float)rnd.NextDouble() * 2 - 1;
            buf[i] = kind switch
            {
                "blow" => (MathF.Sin(MathF.Tau * 120 * t) * 0.6f + noise * 0.5f) * MathF.Exp(-t * 25),
                "arrow" => noise * 0.35f * MathF.Sin(MathF.PI * t / len) * (0.5f + 0.5f * MathF.Sin(MathF.Tau * 40 * t)),
                "magic" => MathF.Sin(MathF.Tau * (600 + 1400 * t / len) * t) * 0.35f * MathF.Exp(-t * 4),
                "explosion" => (lp = lp * 0.92f + noise * 0.08f) * 3.5f * MathF.Exp(-t * 4) + MathF.Sin(MathF.Tau * 55 * t) * 0.4f * MathF.Exp(-t * 6),
                "heal" => (MathF.Sin(MathF.Tau * Freq(72 + (int)(t / 0.12f) * 4) * t) * 0.3f) * MathF.Exp(-(t % 0.12f) * 10),
                _ => (lp = lp * 0.85f + noise * 0.15f) * 2.2f * MathF.Sin(MathF.PI * t / len),
            };
        }
        return buf;
    }

    /// <summary>Scales to a safe peak (nothing clips) and converts to 16 bits.</summary>
    private static short[] ToPcm(float[] buf)
    {
        // Starting above zero avoids dividing by zero on a silent buffer.
        var peak = 1e-6f;
        foreach (var v in buf) peak = MathF.Max(peak, MathF.Abs(v));
        // Quiet sounds are raised as well as loud ones lowered, so amplitudes above only set the
        // balance within one sound; the peak lands near 0.8 * 32767, about 26213.
        var k = 0.8f / peak;
        var pcm = new short[buf.Length];
        for (var i = 0; i < buf.Length; i++) pcm[i] = (short)(Math.Clamp(buf[i] * k, -1, 1) * 32767);
        return pcm;
    }
}

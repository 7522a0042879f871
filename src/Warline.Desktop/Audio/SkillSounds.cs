namespace Warline.Desktop.Audio;

/// <summary>
/// The sounds of the skill effects, one for each family: the thunder of a bolt, the roar of a
/// fireball in flight (a seamless loop), the crash of falling fire, the curse of a wood missile
/// landing, the swoosh and ring of a blade, the swell and boom of the void. The heal and the smoke
/// are the shared effect sounds of those names.
/// </summary>
public static class SkillSounds
{
    public const string Thunder = "thunder", Roar = "fireball", Crash = "explosion", Curse = "curse", Slash = "slash", Boom = "void", Heal = "heal", Smoke = "smoke";

    /// <summary>The sounds made here (the crash, heal and smoke are the shared effects').</summary>
    public static readonly string[] Made = { Thunder, Roar, Curse, Slash, Boom };

    /// <summary>Length of the fireball's loop, in seconds.</summary>
    public const float RoarLoop = 1.2f;

    /// <summary>
    /// The sound an effect object's clip stands for. Several families share the rules' "se_explore":
    /// the wood missile's curse and the void's boom are told apart by the effect's own name.
    /// </summary>
    public static string For(string clipName, string effectName) => clipName switch
    {
        "se_bolt" => Thunder,
        "se_fireball" => Roar,
        "se_sword" => Slash,
        "se_addhp" => Heal,
        "se_smoke" => Smoke,
        "se_explore" when effectName.StartsWith("SkillWood", StringComparison.Ordinal) => Curse,
        "se_explore" when effectName.StartsWith("SkillXuKong", StringComparison.Ordinal) => Boom,
        _ => Synth.EffectOf(clipName),
    };

    public static float[] Render(string name)
    {
        var rnd = new Random(name.Length * 131 + name[0]);
        return name switch
        {
            Thunder => ThunderClap(rnd),
            Roar => RoarLoopBuffer(rnd),
            Curse => CurseThud(rnd),
            Slash => SlashRing(rnd),
            _ => VoidBoom(rnd),
        };
    }

    private static float Noise(Random rnd) => (float)rnd.NextDouble() * 2 - 1;

    /// <summary>A crack, a crackle and a long low rumble.</summary>
    private static float[] ThunderClap(Random rnd)
    {
        const float len = 1.1f;
        var buf = new float[(int)(len * Synth.Rate)];
        float lp = 0, lp2 = 0, prev = 0;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            var n = Noise(rnd);
            var hp = n - prev;
            prev = n;
            lp = lp * 0.985f + n * 0.015f;
            lp2 = lp2 * 0.9f + n * 0.1f;
            var crack = hp * MathF.Exp(-t * 60) * 0.9f;
            var crackle = (rnd.NextDouble() < 0.004 * MathF.Exp(-t * 5) ? Noise(rnd) : 0) * 0.8f + lp2 * 0.6f * MathF.Exp(-t * 9);
            var rumble = lp * 9f * MathF.Exp(-t * 2.2f) * MathF.Min(1, t / 0.05f) + MathF.Sin(MathF.Tau * 48 * t) * 0.25f * MathF.Exp(-t * 3);
            buf[i] = crack + crackle + rumble;
        }
        return buf;
    }

    /// <summary>A steady rushing roar of flame whose end runs into its start, so that it loops without a seam.</summary>
    private static float[] RoarLoopBuffer(Random rnd)
    {
        const float fade = 0.2f;
        var n = (int)(RoarLoop * Synth.Rate);
        var f = (int)(fade * Synth.Rate);
        var raw = new float[n + f];
        float lp = 0, lp2 = 0;
        for (var i = 0; i < raw.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            var x = Noise(rnd);
            lp = lp * 0.93f + x * 0.07f;
            lp2 = lp2 * 0.992f + x * 0.008f;
            // Flickers whose periods divide the loop, so that they too join at the seam.
            var flicker = 0.75f + 0.25f * MathF.Sin(MathF.Tau * t * 5 / RoarLoop) * MathF.Sin(MathF.Tau * t * 3 / RoarLoop);
            raw[i] = (lp * 1.6f + lp2 * 7f) * flicker;
        }
        var buf = new float[n];
        for (var i = 0; i < n; i++) buf[i] = raw[i];
        // The tail past the loop's end is faded over its start.
        for (var i = 0; i < f; i++)
        {
            var k = i / (float)f;
            buf[i] = raw[i] * k + raw[n + i] * (1 - k);
        }
        return buf;
    }

    /// <summary>A dull thud and a falling, wavering moan.</summary>
    private static float[] CurseThud(Random rnd)
    {
        const float len = 0.8f;
        var buf = new float[(int)(len * Synth.Rate)];
        float lp = 0, phase = 0;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            lp = lp * 0.9f + Noise(rnd) * 0.1f;
            var freq = 520 - 320 * t / len + MathF.Sin(MathF.Tau * 7 * t) * 18;
            phase += freq / Synth.Rate;
            var moan = MathF.Sin(MathF.Tau * phase) * 0.35f * MathF.Sin(MathF.PI * t / len);
            var thud = MathF.Sin(MathF.Tau * 70 * t) * MathF.Exp(-t * 14) * 0.9f + lp * 2.5f * MathF.Exp(-t * 20);
            buf[i] = moan + thud;
        }
        return buf;
    }

    /// <summary>A swoosh of air rising and falling, and a blade's thin ring.</summary>
    private static float[] SlashRing(Random rnd)
    {
        const float len = 0.45f;
        var buf = new float[(int)(len * Synth.Rate)];
        float band = 0, low = 0;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            var x = Noise(rnd);
            // A one-pole band that opens and closes: the swoosh.
            var k = 0.05f + 0.5f * MathF.Sin(MathF.PI * Math.Clamp(t / 0.22f, 0, 1));
            low += (x - low) * k;
            band = band * 0.6f + (x - low) * 0.4f;
            var swoosh = band * MathF.Sin(MathF.PI * Math.Clamp(t / 0.24f, 0, 1)) * 0.8f;
            var ring = (MathF.Sin(MathF.Tau * 2150 * t) * 0.5f + MathF.Sin(MathF.Tau * 3310 * t) * 0.3f) * MathF.Exp(-(t - 0.08f) * 14) * (t > 0.08f ? 0.35f : 0);
            buf[i] = swoosh + ring;
        }
        return buf;
    }

    /// <summary>The void: a swell drawn in, then a deep boom and a falling sweep.</summary>
    private static float[] VoidBoom(Random rnd)
    {
        const float len = 1.0f, at = 0.35f;
        var buf = new float[(int)(len * Synth.Rate)];
        float lp = 0, phase = 0;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            lp = lp * 0.97f + Noise(rnd) * 0.03f;
            var swell = t < at ? lp * 6 * (t / at) * (t / at) : 0;
            var s = t - at;
            var freq = 800 * MathF.Exp(-MathF.Max(0, s) * 6) + 55;
            phase += freq / Synth.Rate;
            var boom = s >= 0 ? MathF.Sin(MathF.Tau * phase) * MathF.Exp(-s * 4) * 0.8f + MathF.Sin(MathF.Tau * 45 * s) * MathF.Exp(-s * 5) * 0.6f : 0;
            buf[i] = swell + boom;
        }
        return buf;
    }
}

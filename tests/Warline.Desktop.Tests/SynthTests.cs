/*
 * Renders the synthesised sounds and measures their samples: length, peak, loudness and how well
 * loops close. Clips gathers the names for the general check, while music and the fireball roar
 * have loop checks of their own. The last test covers SkillSounds.For, which picks a sound from a
 * clip and an effect together.
 */
using Warline.Desktop.Audio;

namespace Warline.Desktop.Tests;

public class SynthTests
{
    public static TheoryData<string> Clips()
    {
        var d = new TheoryData<string>();
        foreach (var n in Synth.Music.Concat(Synth.Effects).Concat(SkillSounds.Made).Concat(new[] { "se_sword", "se_bolt", "se_explore", "se_addhp", "se_smoke", "se_fireball" })) d.Add(n);
        return d;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClipIsAudibleAndNeverClips(string name)
    {
        var pcm = Synth.Render(name);
        Assert.True(pcm.Length > Synth.Rate / 10, "too short");
        // Widened to int first, because Math.Abs throws on the lowest 16-bit value, -32768.
        var peak = pcm.Max(s => Math.Abs((int)s));
        // The upper bound is about 26541, which leaves headroom below full scale.
        Assert.InRange(peak, 20000, 0.81 * 32767);
        var rms = Math.Sqrt(pcm.Average(s => (double)s * s));
        Assert.True(rms > 500, $"nearly silent (rms {rms:0})");
    }

    [Theory]
    [InlineData("city", 84)]
    [InlineData("war1", 138)]
    [InlineData("war2", 150)]
    public void LoopingMusicIsWholeBarsLong(string name, int bpm)
    {
        // Eight bars of four beats: the loop point falls on a bar line, so it joins without a gap.
        var expected = (int)(8 * 4 * 60f / bpm * Synth.Rate);
        // At 150 beats a minute, 32 beats last 12.8 seconds; the product with the rate is cut down
        // to whole samples, so the length must match exactly.
        Assert.Equal(expected, Synth.Render(name).Length);
    }

    [Fact]
    public void TheFireballRoarJoinsItsEndToItsStart()
    {
        var pcm = Synth.Render(SkillSounds.Roar);
        Assert.Equal((int)(SkillSounds.RoarLoop * Synth.Rate), pcm.Length);
        // At the seam the wave steps no further than it does anywhere else.
        var steps = new List<int>();
        for (var i = 1; i < pcm.Length; i++) steps.Add(Math.Abs(pcm[i] - pcm[i - 1]));
        // When the clip loops, the last sample is followed by the first, so this is the step heard
        // at the join.
        var seam = Math.Abs(pcm[0] - pcm[^1]);
        Assert.True(seam <= steps.Max(), $"the loop jumps by {seam} at its seam (largest step inside {steps.Max()})");
        var head = pcm.Take(Synth.Rate / 10).Average(s => Math.Abs((double)s));
        var tail = pcm.Skip(pcm.Length - Synth.Rate / 10).Average(s => Math.Abs((double)s));
        // The mean level of the first and last tenth of a second must also be close, or the loop
        // would pulse in loudness even with a smooth seam.
        Assert.InRange(head / tail, 0.6, 1.6);
    }

    /// <summary>
    /// The clip alone does not settle the sound: se_explore gives Crash, Curse or Boom, depending
    /// on the effect.
    /// </summary>
    [Theory]
    [InlineData("se_bolt", "SkillBolt01", SkillSounds.Thunder)]
    [InlineData("se_fireball", "SkillFireBall03", SkillSounds.Roar)]
    [InlineData("se_explore", "SkillFireRain02", SkillSounds.Crash)]
    [InlineData("se_explore", "SkillBossFire", SkillSounds.Crash)]
    [InlineData("se_explore", "SkillWood03", SkillSounds.Curse)]
    [InlineData("se_explore", "SkillXuKong", SkillSounds.Boom)]
    [InlineData("se_sword", "SkillShock04", SkillSounds.Slash)]
    [InlineData("se_addhp", "SkillFirstaid", SkillSounds.Heal)]
    [InlineData("se_smoke", "SkillGhost", SkillSounds.Smoke)]
    public void EachFamilyHasASoundOfItsOwn(string clip, string effect, string sound) => Assert.Equal(sound, SkillSounds.For(clip, effect));
}

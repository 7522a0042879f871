using Warline.Desktop.Audio;

namespace Warline.Desktop.Tests;

public class SynthTests
{
    public static TheoryData<string> Clips()
    {
        var d = new TheoryData<string>();
        foreach (var n in Synth.Music.Concat(Synth.Effects).Concat(new[] { "se_sword", "se_bolt", "se_explore", "se_addhp", "se_smoke", "se_fireball" })) d.Add(n);
        return d;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_and_never_clips(string name)
    {
        var pcm = Synth.Render(name);
        Assert.True(pcm.Length > Synth.Rate / 10, "too short");
        var peak = pcm.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 20000, 0.81 * 32767);
        var rms = Math.Sqrt(pcm.Average(s => (double)s * s));
        Assert.True(rms > 500, $"nearly silent (rms {rms:0})");
    }

    [Theory]
    [InlineData("city", 84)]
    [InlineData("war1", 138)]
    [InlineData("war2", 150)]
    public void Looping_music_is_whole_bars_long(string name, int bpm)
    {
        // Eight bars of four beats: the loop point falls on a bar line, so it joins without a gap.
        var expected = (int)(8 * 4 * 60f / bpm * Synth.Rate);
        Assert.Equal(expected, Synth.Render(name).Length);
    }
}

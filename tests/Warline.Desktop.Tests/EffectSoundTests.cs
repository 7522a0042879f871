/*
 * Plays skill effects on a battle stage at 60 steps a second and records which sounds EffectSounds
 * starts and stops. After each step the scene is handed to EffectSounds.Update, which reaches the
 * Voices recorder through IEffectVoices. The tests then compare the record with the expected
 * sound, count, volume and looping.
 */
using Warline.Desktop.Audio;
using Warline.Desktop.Host;
using Warline.Flight;

namespace Warline.Desktop.Tests;

/// <summary>
/// Each family of skill effects is heard as the rules start its sound: once per hit, landing or
/// cast, the fireball's roar looping for as long as it flies; the frost and the stone are silent.
/// </summary>
public sealed class EffectSoundTests
{
    /// <summary>
    /// Stands in for the audio output: it keeps every start in order and counts the loops still
    /// running.
    /// </summary>
    private sealed class Voices : IEffectVoices
    {
        public readonly List<(string sound, float volume, bool loop)> started = new();
        public int stopped;
        public int playing;

        public object? Start(string sound, float volume, bool loop)
        {
            started.Add((sound, volume, loop));
            // A one-shot gets no handle, so only loops count as playing and only they can be
            // handed back to Stop.
            if (!loop) return null;
            playing++;
            return new object();
        }

        public void Stop(object voice)
        {
            stopped++;
            playing--;
        }
    }

    [Theory]
    [InlineData("SkillBolt01", SkillSounds.Thunder, 3)]
    [InlineData("SkillBolt02", SkillSounds.Thunder, 1)]
    [InlineData("SkillFireRain01", SkillSounds.Crash, 3)]
    [InlineData("SkillBossFire", SkillSounds.Crash, 20)]
    [InlineData("SkillWood01", SkillSounds.Curse, 4)]
    [InlineData("SkillXuKong", SkillSounds.Boom, 2)]
    [InlineData("SkillShock03", SkillSounds.Slash, 1)]
    [InlineData("SkillFirstaid01", SkillSounds.Heal, 1)]
    [InlineData("SkillGhost03", SkillSounds.Smoke, 1)]
    [InlineData("SkillBossIce", null, 0)]
    [InlineData("SkillBossStone", null, 0)]
    public void AnEffectIsHeardOnceForEachTimeTheRulesStartItsSound(string cast, string? sound, int times)
    {
        var voices = new Voices();
        var sounds = new EffectSounds(voices);
        // Read while the stage is open and kept for the checks made after it is disposed.
        float volume;
        using (var battle = EffectStage.Open(cast))
        {
            volume = battle.store.GetSysAudio();
            // Eight seconds of battle, so late hits are counted and a sound started again too
            // often shows up as well.
            for (var i = 0; i < 8 * 60; i++)
            {
                battle.Step(1 / 60f);
                sounds.Update(battle.scene);
            }
        }
        // Assert.All passes on an empty list, so for the silent casts the count of 0 below is the
        // real check.
        Assert.All(voices.started, s => Assert.False(s.loop));
        Assert.Equal(times, voices.started.Count);
        if (sound != null) Assert.All(voices.started, s => Assert.Equal(sound, s.sound));
        // At the game's sound volume, as the rules made the sources.
        Assert.All(voices.started, s => Assert.Equal(volume, s.volume));
    }

    [Fact]
    public void TheFireballRoarsWhileItFliesAndStopsWhenItLeavesTheField()
    {
        var voices = new Voices();
        var sounds = new EffectSounds(voices);
        using var battle = EffectStage.Open("SkillFireBall01");
        sounds.Update(battle.scene);
        Assert.Equal(new[] { (SkillSounds.Roar, battle.store.GetSysAudio(), true) }, voices.started);
        Assert.Equal(1, voices.playing);
        var frames = 0;
        // The limit of 600 steps ends a flight that never leaves; frames is then 601, about 10
        // seconds, and fails the range below.
        while (SpecialEffects.It!.Effects.Count > 0 && frames++ < 10 * 60)
        {
            battle.Step(1 / 60f);
            sounds.Update(battle.scene);
            // Asked again after the step, because that step may have removed the fireball and its
            // roar with it.
            if (SpecialEffects.It.Effects.Count > 0) Assert.Equal(1, voices.playing);
        }
        // It crosses from x = -5.5 to the far edge at 6 a second: about 2.6 seconds of roar, started once.
        Assert.InRange(frames / 60f, 2.3f, 2.9f);
        Assert.Single(voices.started);
        Assert.Equal(0, voices.playing);
        Assert.Equal(1, voices.stopped);
    }

    [Fact]
    public void LeavingTheSceneStopsTheRoar()
    {
        var voices = new Voices();
        var sounds = new EffectSounds(voices);
        using (var battle = EffectStage.Open("SkillFireBall02"))
            sounds.Update(battle.scene);
        Assert.Equal(1, voices.playing);
        // The stage is already disposed here; a null scene alone must make Update stop the loop it
        // still holds.
        sounds.Update(null);
        Assert.Equal(0, voices.playing);
    }
}

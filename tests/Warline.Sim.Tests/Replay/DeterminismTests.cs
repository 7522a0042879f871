/*
 * Plays whole battles through the game's frame loop, reads back the replay each one wrote, and
 * checks that other ways of running the same battle end the same. GameBattle holds the app, its
 * replay folder and the frame loop; Same compares two outcomes, and Runner reshapes a SimResult so
 * that Same can take it. The written replay has to be read before the battle is disposed, because
 * Dispose deletes the folder and resets the shared DataManager. The replay is then played from
 * memory by ReplayPlayer.
 */
using Warline.Platform.UI;
using Warline.roles;
using Warline.UI.Battle;
using Warline.UI.Battle.Clock;
using Warline.UI.Battle.Replay;

namespace Warline.Sim.Tests.Replay;

/// <summary>A battle is its seed, its formations, its events and its hand casts: the game's frames, its speed and the runner do not change it.</summary>
public class DeterminismTests
{
    /// <summary>
    /// GameBattle.Play cycles through these by a frame index that runs on from preparation into the
    /// fight: after the default 20 preparation frames the fight starts at 20 % 3 = 2, the 0.033
    /// frame.
    /// </summary>
    private static readonly float[] Irregular = { 0.007f, 0.016f, 0.033f };

    /// <summary>
    /// Units are compared as a sequence, so their order counts as well as their values, and health
    /// must match with no tolerance. Skill casts are not compared here; a test that needs them
    /// checks them itself.
    /// </summary>
    private static void Same(ReplayOutcome expected, ReplayOutcome actual)
    {
        Assert.Equal(expected.outcome, actual.outcome);
        Assert.Equal(expected.ticks, actual.ticks);
        Assert.Equal((expected.ourWall.hp, expected.ourWall.max), (actual.ourWall.hp, actual.ourWall.max));
        Assert.Equal((expected.enemyWall.hp, expected.enemyWall.max), (actual.enemyWall.hp, actual.enemyWall.max));
        Assert.Equal(expected.units.Select(u => (u.name, u.side, u.hp, u.alive)), actual.units.Select(u => (u.name, u.side, u.hp, u.alive)));
    }

    /// <summary>
    /// Fills only what Same reads. Skill casts are left at their default, so this outcome cannot be
    /// used to check them.
    /// </summary>
    private static ReplayOutcome Runner(SimResult r) => new()
    {
        outcome = r.outcome, ticks = r.ticks,
        ourWall = new ReplayWall { hp = r.ourWall.hp, max = r.ourWall.max },
        enemyWall = new ReplayWall { hp = r.enemyWall.hp, max = r.enemyWall.max },
        units = r.units.Select(u => new ReplayUnit { name = u.name, side = u.side, hp = u.hp, alive = u.alive }).ToList(),
    };

    [Fact]
    public void The_games_irregular_frames_the_runner_its_replay_and_four_times_speed_give_one_battle()
    {
        var ours = GameBattle.Demo("demo_ours.json");
        var enemy = GameBattle.Demo("demo_enemy.json");
        ReplayOutcome game;
        BattleReplay written;
        using (var b = new GameBattle(ours, enemy))
        {
            game = b.Play(Irregular);
            Assert.True(game.ticks > 300, $"a short battle shows little: {game.ticks} ticks");
            Assert.Contains(game.outcome, new[] { "Victory", "Lose" });
            written = ReplayFile.Read(b.WrittenFile);
        }

        // The runner loads the demo formations anew and takes only the seed from the replay, while
        // the next check plays the full record.
        Same(game, Runner(SimBattle.Run(GameBattle.Demo("demo_ours.json"), GameBattle.Demo("demo_enemy.json"), new SimOptions { seed = written.seed }, GameBattle.Root)));
        Same(game, ReplayPlayer.Play(written, GameBattle.Root));

        // No seed is handed over: both games are created with the default gameSeed of 5.
        using (var fast = new GameBattle(GameBattle.Demo("demo_ours.json"), GameBattle.Demo("demo_enemy.json")))
        {
            fast.clock.speed = 4;
            // A long preparation at another rate, and draws before the fight (the music and the
            // loading tip draw so in the game): the fight starts from the same draws.
            fast.scene.Random.NewIntRandom();
            fast.scene.Random.Value();
            // 333 frames of 1/144 are about 2.31 in frame time, against about 0.36 for the first
            // game's 20 irregular ones, so the two fights begin at quite different moments.
            Same(game, fast.Play(new[] { 1 / 144f }, preparationFrames: 333));
        }
    }

    [Fact]
    public void Hand_casts_with_the_automatic_switch_off_are_replayed_at_their_steps_and_points()
    {
        ReplayOutcome game;
        BattleReplay written;
        // Also steers the aim: x is 3 + handCasts % 4, so the points run 3, 4, 5, 6 and then start
        // again at 3.
        int handCasts = 0;
        using (var b = new GameBattle(GameBattle.WithHero(), GameBattle.Demo("demo_enemy.json")))
        {
            game = b.Play(Irregular, hands: frame =>
            {
                // The hands act before the frame runs, so this click lands before the fight's
                // first frame and is recorded as a switch at step 0, as checked below.
                if (frame == 0) UiTest.Click(b.scene, "AutoButton");
                var hero = BattleUnit.OnField(b.battle.grid).FirstOrDefault(u => u.ours && u.name == "HeroWitch" && u.alive)?.role;
                var skill = hero?.skillList.FirstOrDefault(s => s.usable);
                // Covers a hero who is dead or off the field as well as one with no usable skill;
                // the next frame looks again.
                if (skill == null) return;
                // Where the enemy's front stands, a little further each time.
                BattleClock.Cast(skill, skill.Instantaneous ? null : new System.Numerics.Vector3(3 + handCasts % 4, -1, 0));
                handCasts++;
            });
            written = ReplayFile.Read(b.WrittenFile);
        }
        Assert.True(handCasts >= 2, $"the hero cast {handCasts} times by hand in {game.ticks} ticks");
        Assert.Equal(handCasts, written.casts.Count);
        Assert.Equal(new long[] { 0 }, written.autoSwitches);
        Assert.All(written.casts, c => Assert.Equal("HeroWitch", c.hero));
        // Skill 0 is the first in the list WithHero gives, the one cast at a point, and 3 is the
        // smallest x the hands aim at.
        Assert.Contains(written.casts, c => c.aimed && c.skill == 0 && c.x >= 3);
        var hero = Assert.Single(game.units, u => u.name == "HeroWitch");
        // The total equals the hand casts, so no automatic cast slipped in after the switch.
        Assert.Equal(handCasts, hero.skillCasts);

        var replayed = ReplayPlayer.Play(written, GameBattle.Root);
        Same(game, replayed);
        Assert.Equal(handCasts, replayed.units.Single(u => u.name == "HeroWitch").skillCasts);
    }

    [Fact]
    public void A_double_level_placed_by_hand_deputy_and_main_in_turn_with_a_rock_and_a_trap_replays_to_its_result()
    {
        var enemy = GameBattle.Demo("demo_enemy.json");
        // Copied before the two entries are removed below, so the deputy formation keeps them; new
        // entries and point lists keep the two formations from sharing records.
        enemy.dList = enemy.mList.Select(e => new Warline.Config.BattleGridJson { name = e.name, hp = e.hp, ap = e.ap, pointList = e.pointList.ToList() }).ToList();
        // Two free cells on the enemy's half for our rock and trap.
        enemy.mList.RemoveAll(e => e.pointList[0] is { x: 0, y: 2 } or { x: 1, y: 4 });
        ReplayOutcome game;
        BattleReplay written;
        using (var b = new GameBattle(new Warline.Config.FormationJson(), enemy))
        {
            // Set on the shared DataManager once the battle is open, then the grid is loaded again
            // with an empty formation before anything is placed. Dispose resets the DataManager
            // for later tests.
            Warline.UI.Main.DataManager.It.cBarrier.isDouble = true;
            var grid = b.battle.grid;
            grid.LoadOurFormation(new Warline.Config.FormationJson());
            var ours = GameBattle.Demo("demo_ours.json").mList;
            for (var i = 0; i < ours.Count; i++)
            {
                // Even indexes go to the deputy formation and odd ones to the main, so the first
                // unit placed is a deputy and the record must start with d0.
                if (i % 2 == 0) grid.ShowDeputy();
                else grid.ShowMain();
                b.battle.Place(ours[i].name!, ours[i].pointList[0].x, ours[i].pointList[0].y);
                // The rock follows the 12th unit and the trap the 22nd, both odd indexes with the
                // main formation shown. Their cells, [0][2] and [1][4], are the two freed above,
                // and the demo needs at least 22 entries for the trap to be placed.
                if (i == 11) b.battle.Place("ObstacleRock", grid.enemyGrid[0][2].worldPos);
                if (i == 21) b.battle.Place("TrapFire", grid.enemyGrid[1][4].worldPos);
            }
            // Which formation the loop leaves shown depends on the number of units, so the main
            // one is chosen before the confirm.
            grid.ShowMain();
            game = b.Play(Irregular, preparationFrames: 5);
            written = ReplayFile.Read(b.WrittenFile);
        }
        Assert.Equal("d0", written.placement![0]);
        Assert.Contains("o0", written.placement);
        Assert.Contains("t0", written.placement);
        Same(game, ReplayPlayer.Play(written, GameBattle.Root));

        // The same record in the rules' own order (an older replay without it) is another battle:
        // the order is what the replay keeps it for.
        written.placement = null;
        Assert.NotEqual(game.ticks, ReplayPlayer.Play(written, GameBattle.Root).ticks);
    }
}

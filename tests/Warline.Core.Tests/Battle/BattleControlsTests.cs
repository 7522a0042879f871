/*
 * Plays whole battles through the game's own frames, keys and clicks, to check the fight clock,
 * skills cast while paused, and replay and rerun from the settlement. Battle opens a session with
 * three soldiers on each side, and the tests then drive it with app.Frame, whose argument is the
 * length of the frame in seconds. The clock counts in steps of 1/60 s, so the expected ticks
 * follow from frame length times speed. Opening another battle moves the static It instances to
 * it, so state is read through them again after a scene change.
 */
using Warline.Config;
using Warline.Platform.UI;
using Warline.Tests.Screens;
using Warline.UI.Battle;
using Warline.UI.Battle.Clock;
using Warline.UI.Battle.Replay;
using Warline.UI.Main;

namespace Warline.Tests.Battle;

public class BattleControlsTests
{
    private static FormationJson Enemy(int soldiers) => new()
    {
        userName = "敌将",
        mList = Enumerable.Range(0, soldiers).Select(i => new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((i, 2)) }).ToList(),
    };

    private static (Game game, BattleSession battle) Battle(Game? game = null, string? folder = null)
    {
        // A game passed in keeps its store and settings, which lets a second battle see the speed
        // chosen in the first. The folder counts only when the game is created here.
        game ??= new Game(store =>
        {
            Kinds.Register(store.assets);
            store.replayFolder = folder;
        });
        var battle = BattleSession.Open(game.app, new BattleSetup
        {
            enemy = Enemy(3), offered = new[] { "Soldier", "HeroA" }, bookkeeping = false,
            level = new DataBarrier { chineseName = "试炼", barrierType = (int)BarrierType.PvE },
        });
        // Own soldiers take rows 0 to 2 of column 0, which leaves (0, 3) free for the soldier the
        // rerun adds.
        for (var r = 0; r < 3; r++) battle.Place("Soldier", 0, r);
        return (game, battle);
    }

    private static void Key(Game game, string key)
    {
        // The key is handled in a frame of 1/60 s, and that frame also moves a running clock: one
        // step at ×1, four at ×4.
        Input.Current.PressKey(key);
        game.app.Frame(1 / 60f);
    }

    [Fact]
    public void The_fight_runs_fixed_steps_at_its_speed_pauses_and_steps_while_preparation_and_settlement_keep_the_frame()
    {
        var (game, battle) = Battle();
        var clock = battle.clock;
        game.app.Frame(1 / 30f);
        Assert.Equal(1 / 30f, game.scene.deltaTime);
        Assert.False(game.Shown("BattleControls"));

        game.Click("ConfirmButton");
        Assert.True(game.Shown("BattleControls"));
        // A frame of 1/30 s is two steps of 1/60 s; one of 1/144 s mostly none.
        game.app.Frame(1 / 30f);
        Assert.Equal((2L, 1 / 60f), (clock.ticks, game.scene.deltaTime));
        game.app.Frame(1 / 144f);
        Assert.Equal(2, clock.ticks);

        // The key picks the third speed, and the setting stores the multiplier 4, not the key's
        // number. The same frame already runs at ×4, so ticks go from 2 to 6.
        Key(game, "3");
        Assert.Equal(6, clock.ticks);
        Assert.Equal(4, game.store.settings.GetInt(BattleSpeed.SettingKey));
        Assert.Equal(BattleLayout.GoldButton, UiTest.Get(game.scene, "Speed4").GetComponent<Image>()!.sprite);
        Assert.Equal(BattleLayout.GreyButton, UiTest.Get(game.scene, "Speed1").GetComponent<Image>()!.sprite);

        Key(game, Keys.Space);
        Assert.True(clock.paused);
        var paused = clock.ticks;
        // Half a second would be 30 steps even at ×1, so an unchanged count shows that the pause
        // holds.
        game.app.Frame(0.5f);
        Assert.Equal(paused, clock.ticks);
        Assert.Equal("已暂停", game.Text("BattleStatus"));
        Assert.Equal("Battle/ctl_play", UiTest.Get(game.scene, "PauseButton").GetComponent<Image>()!.sprite);
        Key(game, Keys.Period);
        Assert.Equal(paused + 1, clock.ticks);
        game.app.Frame(1 / 60f);
        game.Click("StepButton");
        game.app.Frame(1 / 60f);
        // One step comes from the period key and one from the button; the plain frame between them
        // adds none.
        Assert.Equal(paused + 2, clock.ticks);

        game.Click("Speed2");
        game.Click("PauseButton");
        game.app.Frame(1 / 60f);
        // Two single steps were made before; the frame after resuming adds two more at ×2, hence
        // paused + 4.
        Assert.Equal((false, 2, paused + 4), (clock.paused, clock.speed, clock.ticks));
        Assert.False(game.Shown("BattleStatus"));

        // The bound keeps a battle that never ends from hanging the run; the assertion after the
        // loop then fails instead.
        for (var i = 0; i < 100_000 && !battle.decided; i++) game.app.Frame(1 / 60f);
        Assert.True(battle.decided);
        var ticks = clock.ticks;
        game.app.Frame(1 / 30f);
        // Once decided, the clock stands still and the scene gets the whole frame of 1/30 s again
        // instead of fixed steps.
        Assert.Equal((ticks, 1 / 30f), (clock.ticks, game.scene.deltaTime));
        Assert.False(game.Shown("BattleControls"));

        // The next battle starts at the speed chosen last; a stored speed that is none of the three counts as ×1.
        Assert.Equal(2, Battle(game).battle.clock.speed);
        game.store.settings.SetInt(BattleSpeed.SettingKey, 3);
        Assert.Equal(1, Battle(game).battle.clock.speed);
    }

    /// <summary>
    /// Not instantaneous, so its button only starts the aiming and a second press gives the target.
    /// It records the targets and does nothing else.
    /// </summary>
    private sealed class AimedSkill : Warline.skills.SkillBase
    {
        public readonly List<System.Numerics.Vector3> casts = new();
        public override string EnglishName => "SkillMeteor";
        public override bool Instantaneous => false;
        public override float CoolingTime => 10;
        public override void OnUseSkill(System.Numerics.Vector3 targetPos) => casts.Add(targetPos);
    }

    [Fact]
    public void A_skill_is_aimed_and_cast_while_paused_and_kept_with_the_step_it_comes_before()
    {
        var (game, battle) = Battle();
        var hero = battle.Place("HeroA", 3, 3)!;
        game.Click("ConfirmButton");
        // Lets the fight run first, so that the cast is kept with a step well after the start.
        for (var i = 0; i < 30; i++) game.app.Frame(1 / 60f);
        var skill = new AimedSkill();
        skill.InitSkill(hero.gameObject);
        // Added last, so its index is skillList.Count - 1, the number the kept cast must carry.
        hero.skillList.Add(skill);
        Assert.True(BattleClock.Fighting);
        PanelInBattle.It!.ShowHeroPanel(HeroName.HeroHuman, new List<Warline.skills.SkillBase> { skill });
        // Set by hand, so that the test need not wait for the cooling time.
        skill.usable = true;
        game.Key(Keys.Space);
        var step = battle.clock.ticks;

        game.Click("HeroHuman/Skill0");
        Input.Current.primaryDown = true; // the press on the button itself
        // The press that chose the skill is still down in this frame. Exactly one cast is expected
        // at the end, so this press must not count as the aim.
        game.app.Frame(1 / 60f);
        // One world unit is 96 canvas pixels; the camera looks at (0, CameraY).
        Input.Current.mousePosition = new System.Numerics.Vector2(960 + 96 * 3, 540 + 96 * (1 - BattleSceneBuilder.CameraY));
        Input.Current.primaryDown = true;
        game.app.Frame(1 / 60f);

        // The mouse is 96 * 3 pixels right of the centre at 960, which is x 3; 96 * (1 - CameraY)
        // above 540, with CameraY added back, is y 1. Rounding takes up the float error.
        var at = Assert.Single(skill.casts);
        Assert.Equal((3f, 1f), (MathF.Round(at.X, 3), MathF.Round(at.Y, 3)));
        // Casting takes no step of its own: the cast is kept under the step count at which the
        // clock was paused.
        Assert.Equal(step, battle.clock.ticks);
        var kept = Assert.Single(battle.clock.casts);
        Assert.Equal((step, "HeroA", hero.skillList.Count - 1, true), (kept.step, kept.hero, kept.skill, kept.aimed));
    }

    [Fact]
    public void Replay_and_rerun_from_the_settlement_book_nothing_and_the_rerun_shows_both_results()
    {
        // A folder of its own for each run, because the test counts the replay files in it.
        var folder = Path.Combine(Path.GetTempPath(), "warline-controls-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (game, battle) = Battle(folder: folder);
            // Kept because the replay puts another DataManager in DataManager.It, and the checks
            // below need the player's own.
            var ownStore = game.store;
            var ownBarrier = ownStore.cBarrier;
            game.Click("ConfirmButton");
            // This battle runs in frames of 0.021 s and its replay in frames of 0.033 s. Equal
            // outcome and ticks therefore show that the result hangs on the steps and not on the
            // frame length.
            for (var i = 0; i < 100_000 && !battle.decided; i++) game.app.Frame(0.021f);
            var played = ownStore.lastReplay!;
            var first = played.result!;
            Assert.True(first.ticks > 60, $"a battle of {first.ticks} ticks");
            Assert.Single(ReplayFile.List(folder));
            Assert.True(game.Shown("ReplayButton") && game.Shown("RerunButton"));
            Assert.False(game.Shown("RerunPanel"));

            // 回放: the same battle by itself, over a copy of the profile; nothing written.
            game.Click("ReplayButton");
            game.RunUntil(ScenesManager.SceneLoading);
            game.RunUntil(ScenesManager.SceneBattle);
            var clock = BattleClock.It!;
            Assert.True(clock.replaying);
            Assert.NotSame(ownStore, DataManager.It);
            Assert.Equal("回放", game.Text("BattleStatus"));
            // The variable battle still means the first session, so the end of this one is read
            // from PanelState.It.
            for (var i = 0; i < 100_000 && PanelState.It!.CState != BattleStateType.Victory && PanelState.It.CState != BattleStateType.Lose; i++) game.app.Frame(0.033f);
            var watched = DataManager.It.lastReplay!;
            Assert.Same(played, ownStore.lastReplay);
            Assert.Equal((first.outcome, first.ticks), (watched.result!.outcome, watched.result.ticks));
            Assert.Single(ReplayFile.List(folder));

            // 调整再战: the same enemy in preparation; one more soldier this time.
            game.Click("RerunButton");
            game.RunUntil(ScenesManager.SceneLoading);
            game.RunUntil(ScenesManager.SceneBattle);
            Assert.Equal(BattleStateType.Preparation, PanelState.It!.CState);
            Assert.Equal(3, BattleGridManager.It!.enemyRoleList.Count);
            Assert.Equal(3, BattleGridManager.It.ourRoleList.Count);
            // With the same seed, the added soldier is what differs from the first battle.
            Assert.Equal(played.seed, BattleClock.It!.fightSeed);
            BattleGridManager.It.CheckRole("Soldier");
            BattleGridManager.It.PlaceRoleClick(BattleGridManager.It.ourGrid[0][3].worldPos);
            game.Click("ConfirmButton");
            for (var i = 0; i < 100_000 && PanelState.It!.CState != BattleStateType.Victory && PanelState.It.CState != BattleStateType.Lose; i++) game.app.Frame(1 / 60f);
            Assert.True(game.Shown("RerunPanel"));
            Assert.StartsWith("调整前\n" + SettlementReplay.Describe(first), game.Text("RerunBefore"));
            Assert.Contains("我方剩余", game.Text("RerunAfter"));
            Assert.Equal(4, DataManager.It.lastReplay!.ours.mList.Count);
            // The first battle and the rerun each wrote a file; the replay wrote none.
            Assert.Equal(2, ReplayFile.List(folder).Count);
            // The campaign's own choices stay as they were, and no report went to the server.
            Assert.Same(ownBarrier, ownStore.cBarrier);
            Assert.Empty(game.calls);
        }
        finally
        {
            // Directory.Delete throws on a missing folder, which would hide the real failure if
            // the test stopped before a replay was written.
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}

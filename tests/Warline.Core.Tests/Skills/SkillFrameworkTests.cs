/*
 * Drives skills through their whole life in a stepped battle scene: cooling, becoming usable,
 * being cast by the battle, by the hero panel or by hand, being banned, and being made by name in
 * SkillFactory. A test builds its own SkillField, places frozen dummies, and either adds a skill
 * to a unit's skillList so that the fight casts it, or calls UseSkill directly. It then steps
 * frames and reads usable, durationTime, the live effects, the panel or the target's health. The
 * battle, effect holder, grid and pointer input are partly reached through static members, so the
 * field must be built before they are used.
 */
using System.Numerics;
using Warline.Config;
using Warline.effects;
using Warline.Flight;
using Warline.Platform;
using Warline.roles;
using Warline.skills;
using Warline.Tests.roles;
using Warline.UI.Battle;

namespace Warline.Tests.Skills;

public class SkillFrameworkTests
{
    /// <summary>A skill that only counts its casts.</summary>
    private sealed class CountingSkill : SkillBase
    {
        /// <summary>
        /// Decides Instantaneous, and through it which OnUseSkill runs: the plain one records a
        /// null point, the aimed one records the position it was given.
        /// </summary>
        public readonly bool aimed;
        /// <summary>
        /// The frame is the scene's running count, not one counted from the start of the fight, so
        /// a test that checks timing must subtract the count it took at Fight.
        /// </summary>
        public readonly List<(long frame, Vector3? at)> casts = new();
        public CountingSkill(bool aimed = false) => this.aimed = aimed;
        public override string EnglishName => "SkillCounting";
        public override bool Instantaneous => !aimed;
        /// <summary>
        /// Sixteen seconds is a whole number of 1/64 s steps, and such steps add up in a float
        /// without rounding, so the cast frame can be checked exactly.
        /// </summary>
        public override float CoolingTime => 16;
        public override void OnUseSkill() => casts.Add((Role!.scene.frameCount, null));
        public override void OnUseSkill(Vector3 targetPos) => casts.Add((Role!.scene.frameCount, targetPos));
    }

    /// <summary>
    /// Binds the skill to the caster before listing it, because OnUseSkill reads the scene through
    /// Role. With ready set, the clock is filled and usable is raised by hand, which spares the
    /// test 16 seconds of cooling; both have to be set together to look like a skill that cooled by
    /// itself.
    /// </summary>
    private static CountingSkill Give(Dummy caster, bool aimed = false, bool ready = false)
    {
        var skill = new CountingSkill(aimed);
        skill.InitSkill(caster.gameObject);
        if (ready) (skill.durationTime, skill.usable) = (skill.CoolingTime, true);
        caster.skillList.Add(skill);
        return skill;
    }

    [Theory]
    // Frame 1 of the fight only finds the caster in battle; frames 2.. cool by 1/64 s (times 1.5);
    // the frame after the clock reaches 16 makes the skill usable, the one after that casts it.
    [InlineData(0f, 1024 + 3)]
    [InlineData(0.5f, 683 + 3)]
    public void A_skill_is_cast_two_frames_after_its_cooling_time_is_reached_faster_with_skill_cooldown(float cooldown, int castFrame)
    {
        // Worked through: at cooldown 0 the clock needs 16 × 64 = 1024 frames; at 0.5 each frame
        // adds 1.5/64 s, and 1024 / 1.5 = 682.67 rounds up to 683. The 3 added to each are the
        // frame that finds the caster, the one that makes the skill usable and the one that casts
        // it.
        var f = new SkillField();
        var caster = f.Target(3, ours: false, setup: d => d.frozen = true);
        f.Target(-3, ours: true);
        caster.cSkillCooldown = cooldown;
        var skill = Give(caster);
        f.b.Fight();
        var start = f.scene.frameCount;
        // Steps the scene directly so that a frame lasts exactly 1/64 s, and runs five frames past
        // the expected one, so that a second cast right after the first would be caught too.
        for (var i = 0; i < castFrame + 5; i++) f.scene.Step(1 / 64f);
        var cast = Assert.Single(skill.casts);
        Assert.Equal(castFrame, cast.frame - start);
        Assert.Equal(RoleState.Skill1, caster.RoleState);
    }

    [Fact]
    public void A_banned_caster_keeps_its_skill_ready_and_casts_on_the_first_frame_after_the_ban()
    {
        var f = new SkillField();
        var caster = f.Target(3);
        f.Target(-3, ours: true);
        var skill = Give(caster, ready: true);
        caster.effectList.Add(new BMDeBuff(caster, 1, 2));
        f.b.Fight();
        // The loop ends on the very frame in which the ban disappears. The check for that comes
        // before the assertions, so this frame alone may hold a cast, and the Single below demands
        // that it does.
        while (true)
        {
            f.Step();
            if (!caster.HasEffect("BMDeBuff")) break;
            Assert.Empty(skill.casts);
            Assert.True(skill.usable);
        }
        Assert.Single(skill.casts);
        Assert.False(skill.usable);
    }

    [Fact]
    public void With_the_switch_off_the_players_ready_skill_waits_with_its_border_shown_and_goes_when_switched_on()
    {
        var f = new SkillField();
        var hero = f.Target(-3, ours: true, setup: d => d.roleType = RoleType.Hero);
        f.Target(3);
        var skill = Give(hero, ready: true);
        // The button is a toggle: this press turns automatic casting off and the later one turns
        // it on again. It has to come before Fight, or the ready skill could go off in the first
        // frames.
        f.b.panel.OnAutoButton();
        Assert.False(f.b.panel.skillAuto);
        Assert.True(f.b.panel.ShowHeroPanel(HeroName.HeroHuman, hero.skillList));
        f.b.Fight();
        f.StepSeconds(20);
        // The panel is given the hero's present state by hand before its border is read.
        f.b.panel.ChangeHeroPanel(HeroName.HeroHuman, hero.cHealthPoints, hero.maxHealthPoints, hero.skillList);
        Assert.Empty(skill.casts);
        Assert.True(f.b.panel.heroHumanSkillList[0].border!.activeSelf);

        f.b.panel.OnAutoButton();
        // One frame is enough, since the skill stayed ready all through the wait.
        f.Step();
        Assert.Single(skill.casts);
    }

    [Fact]
    public void The_hero_panel_reads_the_whole_health_over_the_greatest_and_follows_each_change()
    {
        var f = new SkillField();
        var hero = f.Target(-3, ours: true, setup: d => d.roleType = RoleType.Hero);
        Assert.True(f.b.panel.ShowHeroPanel(HeroName.HeroHuman, hero.skillList));
        // The current health is cut down to a whole number, so 1149.7 and 1149.2 both read 1149
        // and 0.5 reads 0, while the greatest keeps its fraction, as 1234.5 does. The first pair
        // returns at the end to show that the text also goes back to an earlier value.
        foreach (var (health, greatest, shown) in new[]
                 {
                     (1200f, 1200f, "1200/1200"), (1149.7f, 1200f, "1149/1200"), (1149.2f, 1200f, "1149/1200"),
                     (0.5f, 1234.5f, "0/1234.5"), (1e9f, 2e9f, "1E+09/2E+09"), (1200f, 1200f, "1200/1200"),
                 })
        {
            f.b.panel.ChangeHeroPanel(HeroName.HeroHuman, health, greatest, hero.skillList);
            Assert.Equal(shown, f.b.panel.heroHumanHpText!.text);
        }
    }

    [Fact]
    public void An_enemy_aimed_skill_waits_without_a_player_unit_in_view_and_then_aims_at_one()
    {
        var f = new SkillField();
        var caster = f.Target(9);
        var far = f.Target(-9.5f, ours: true); // outside the 16 x 9 view
        var skill = Give(caster, aimed: true, ready: true);
        f.b.Fight();
        f.StepSeconds(2);
        Assert.Empty(skill.casts);
        Assert.True(skill.usable);
        // The clock stays exactly at the cooling time while the skill waits for a target; it does
        // not run on past it.
        Assert.Equal(skill.CoolingTime, skill.durationTime);

        // The unit is moved into view by hand, as dummies stand still. The next frame must cast,
        // and at this exact position.
        far.transform.position = new Vector3(-2, 1, 0);
        f.Step();
        var cast = Assert.Single(skill.casts);
        Assert.Equal(new Vector3(-2, 1, 0), cast.at);
    }

    [Fact]
    public void A_caster_that_died_this_frame_or_a_point_off_the_field_casts_nothing()
    {
        var f = new SkillField();
        var (caster, bolt) = f.Caster("SkillBolt01", -3);
        // The bolt is not in the caster's skillList, so only the calls below can cast it.
        var target = f.Target(2);
        (bolt.durationTime, bolt.usable) = (bolt.CoolingTime, true);
        // Points to the right of the field, below it, and with coordinates that are no finite
        // number. NaN is the subtle one: every comparison with it is false, so a test for "beyond
        // the edge" alone would let it through. A refused cast must leave the skill usable and
        // make no effect.
        foreach (var off in new[] { new Vector3(30, 0, 0), new Vector3(0, -6, 0), new Vector3(float.NaN, 0, 0), new Vector3(float.PositiveInfinity, 1, 0) })
            bolt.UseSkill(off);
        Assert.True(bolt.usable);
        Assert.Equal(0, f.EffectCount);

        // No frame passes between the death and the two casts, so the caster's object is still
        // there and its health alone must stop them. Both ways of casting are tried, with a point
        // and without.
        caster.cHealthPoints = 0;
        bolt.UseSkill(target.position);
        var shock = SkillFactory.Create("SkillShock01", caster.gameObject)!;
        shock.UseSkill();
        // Two seconds would be time enough for a bolt to strike, so the untouched health below
        // shows that none was under way.
        f.StepSeconds(2);
        Assert.True(bolt.usable);
        Assert.Equal(0, f.EffectCount);
        Assert.NotEqual(RoleState.Skill1, caster.RoleState);
        Assert.Equal(1000, target.cHealthPoints);
    }

    [Fact]
    public void Pointer_aiming_off_the_field_hides_the_marker_and_a_press_there_casts_nothing()
    {
        var f = new SkillField();
        var (hero, bolt) = f.Caster("SkillBolt01", -3, setup: d => d.roleType = RoleType.Hero);
        f.Target(2);
        // The skill must be in the list before the panel is shown, as the panel builds its buttons
        // from that list and Skill0 is clicked below.
        hero.skillList.Add(bolt);
        (bolt.durationTime, bolt.usable) = (bolt.CoolingTime, true);
        Assert.True(f.b.panel.ShowHeroPanel(HeroName.HeroHuman, hero.skillList));
        var cursor = BattleGridManager.It!.skillCursor!;
        // The input state is static and outlives a test, so it is reset here and again at the end.
        Warline.Platform.UI.Input.Reset();
        // The click begins aiming; from then on each stepped frame moves the marker after the
        // pointer and looks for a press.
        Warline.Platform.UI.UiTest.Click(f.scene, "HeroHuman/Skill0");
        Warline.Platform.UI.Input.Current.mousePosition = new Vector2(960, 5); // the foot of the screen, below the field
        f.Step();
        Assert.False(cursor.activeSelf);
        Warline.Platform.UI.Input.Current.primaryDown = true;
        f.Step();
        Assert.True(bolt.usable);
        Assert.Equal(0, f.EffectCount);

        // The button is let go before the pointer moves back over the field, so the second press
        // is a new one. Aiming has survived the refused press: the skill is not clicked again.
        Warline.Platform.UI.Input.Current.primaryDown = false;
        Warline.Platform.UI.Input.Current.mousePosition = new Vector2(960, 540);
        f.Step();
        Assert.True(cursor.activeSelf);
        Warline.Platform.UI.Input.Current.primaryDown = true;
        f.Step();
        Assert.False(bolt.usable);
        Assert.Single(f.Effects<SEBolt01>());
        Warline.Platform.UI.Input.Reset();
    }

    [Fact]
    public void A_banned_hero_shows_the_ban_on_its_buttons_until_the_ban_ends()
    {
        var f = new SkillField();
        var (hero, shock) = f.Caster("SkillShock01", -3, setup: d => d.roleType = RoleType.Hero);
        f.Target(3);
        hero.skillList.Add(shock);
        f.b.panel.ShowHeroPanel(HeroName.HeroOrc, hero.skillList);
        var button = f.b.panel.heroOrcSkillList[0];
        hero.effectList.Add(new BMDeBuff(hero, 1, 1));
        f.b.Fight();
        f.Step(2);
        f.b.panel.ChangeHeroPanel(HeroName.HeroOrc, hero.cHealthPoints, hero.maxHealthPoints, hero.skillList);
        Assert.True(button.banned!.activeSelf);
        Assert.Equal(1f, button.mask!.fillAmount, 2);
        f.StepSeconds(1.2f);
        // The hero's state is handed to the panel again, now that the ban has run out, before the
        // button is read.
        f.b.panel.ChangeHeroPanel(HeroName.HeroOrc, hero.cHealthPoints, hero.maxHealthPoints, hero.skillList);
        Assert.False(button.banned.activeSelf);
    }

    [Fact]
    public void Names_that_are_no_skill_give_nothing_with_one_log_line_each()
    {
        // Each name is reported once per thread: a thread of its own has reported nothing yet.
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            // An exception that escapes a plain thread would bring down the whole test process, so
            // it is kept here and thrown again on the test's own thread after Join.
            try { NamesThatAreNoSkillOnThisThread(); }
            catch (Exception e) { failure = e; }
        });
        thread.Start();
        thread.Join();
        if (failure != null) throw failure;
    }

    private static void NamesThatAreNoSkillOnThisThread()
    {
        var lines = Log.Capture();
        try
        {
            var go = new SkillField().Target(0).gameObject;
            // The same unknown name is asked for with and without an object, yet must leave one
            // line in all. Null gives null too, and a hero's name is no skill's name.
            Assert.Null(SkillFactory.Create("SkillNoSuchThing", go));
            Assert.Null(SkillFactory.Create("SkillNoSuchThing"));
            Assert.Null(SkillFactory.Create(null));
            Assert.Null(SkillFactory.Create("HeroHuman"));
            Assert.Single(lines, l => l.Contains("\"SkillNoSuchThing\""));
            Assert.Single(lines, l => l.Contains("\"HeroHuman\""));
        }
        finally { Log.StopCapture(); }
    }

    [Fact]
    public void The_factory_makes_every_catalogue_class_under_its_own_name_and_only_those()
    {
        Assert.Equal(30, SkillFactory.Names.Count);
        // Compares the factory's names with the concrete SkillBase classes of the game's assembly;
        // CountingSkill lives in the test assembly and is not counted. A new skill class therefore
        // needs a factory entry and a higher count above.
        var skillTypes = typeof(SkillBase).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(SkillBase)) && !t.IsAbstract).Select(t => t.Name).OrderBy(n => n, StringComparer.Ordinal);
        Assert.Equal(skillTypes, SkillFactory.Names.OrderBy(n => n, StringComparer.Ordinal));
        foreach (var name in SkillFactory.Names)
        {
            var skill = SkillFactory.Create(name)!;
            Assert.Equal(name, skill.EnglishName);
            Assert.Equal(name, skill.GetType().Name);
            Assert.False(skill.usable);
            Assert.Equal(0, skill.durationTime);
        }
        // The comparison minds the order, so the aimed skills must also stand in this sequence in
        // Names.
        var aimed = SkillFactory.Names.Where(n => !SkillFactory.Create(n)!.Instantaneous);
        Assert.Equal(new[] { "SkillBolt01", "SkillBolt02", "SkillBolt03", "SkillFireRain01", "SkillFireRain02", "SkillFireRain03" }, aimed);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, true)]
    [InlineData(1f, 0f, 1f, true)]
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(1f, 1f, 0.000001f, false)]
    [InlineData(0.95f, 0f, 0.96f, false)]
    public void A_hit_lands_when_the_draw_is_at_most_hit_rate_minus_evasion(float hitRate, float evade, float draw, bool lands)
    {
        // Both units come from Target, as Caster would set a hit rate of 2. The limit itself still
        // hits: 1 − 1 = 0 lands on a draw of 0 and misses on 0.000001.
        var f = new SkillField();
        var source = f.Target(-2, ours: true);
        var target = f.Target(2, setup: d => { });
        (source.cHitRate, target.cEvadeRate) = (hitRate, evade);
        f.b.Draws(draw);
        Assert.Equal(lands, EffectTargets.Roll(f.scene, source, target));
    }

    [Fact]
    public void In_a_fight_a_ready_aimed_skill_of_the_players_side_is_cast_at_an_enemy_in_view_and_its_effect_strikes()
    {
        var f = new SkillField();
        var (caster, rain) = f.Caster("SkillFireRain01", -6);
        var target = f.Target(3, 1);
        caster.skillList.Add(rain);
        (rain.durationTime, rain.usable) = (rain.CoolingTime, true);
        f.b.Fight();
        // The first frame finds the caster in battle and the second casts.
        f.Step(2);
        Assert.False(rain.usable);
        Assert.Equal(RoleState.Skill1, caster.RoleState);
        var drop = Assert.Single(f.Effects<SEFireRainBase>());
        // The drop must take over the sorting order of the effect holder.
        Assert.Equal(f.scene.Find("SpecialEffects")!.sortingOrder, drop.gameObject.sortingOrder);
        f.StepSeconds(1.2f);
        Assert.True(target.cHealthPoints < 1000);
        Assert.Equal(RoleState.Stand, caster.RoleState);
    }
}

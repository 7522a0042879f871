/*
 * Checks the hero panel's skill button: its cooling display, and the aiming that follows a click.
 * Hero sets up a battle with one aimed skill whose casts are only recorded. The tests then click
 * the button, feed mouse or touch input and step the scene. The input has to be set before the
 * step that reads it, and the recorded targets show which press was taken as the cast.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform.UI;
using Warline.roles;
using Warline.skills;
using Warline.UI.Battle;

namespace Warline.Tests.Battle;

public class SkillButtonTests
{
    /// <summary>
    /// It is not instantaneous, so a click starts aiming and does not cast. OnUseSkill stores the
    /// target only, which lets a test count casts and check where they went.
    /// </summary>
    private sealed class AimedSkill : SkillBase
    {
        public readonly List<Vector3> casts = new();
        public override string EnglishName => "SkillMeteor";
        public override bool Instantaneous => false;
        public override float CoolingTime => 10;
        public override void OnUseSkill(Vector3 targetPos) => casts.Add(targetPos);
    }

    /// <summary>
    /// The first call shows the panel and returns true; the second, for a hero already shown, must
    /// return false. The icon path is built from the skill's EnglishName.
    /// </summary>
    private static (BattleScene b, AimedSkill skill, SkillButton button) Hero()
    {
        var b = new BattleScene();
        var hero = b.Place("HeroA", 2, 2).GetComponent<RoleBase>()!;
        var skill = new AimedSkill();
        skill.InitSkill(hero.gameObject);
        Assert.True(b.panel.ShowHeroPanel(HeroName.HeroHuman, new List<SkillBase> { skill }));
        Assert.False(b.panel.ShowHeroPanel(HeroName.HeroHuman, new List<SkillBase> { skill }));
        var button = UiTest.Get(b.scene, "HeroHuman/Skill0").GetComponent<SkillButton>()!;
        Assert.Equal("Hero/SkillMeteor", button.gameObject.GetComponent<Image>()!.sprite);
        return (b, skill, button);
    }

    /// <summary>
    /// World points come from screen pixels by float arithmetic, so a distance below 0.0001 counts
    /// as equal.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");

    [Fact]
    public void The_mask_and_border_follow_the_cooling_clock()
    {
        var (b, skill, button) = Hero();
        // With 2.5 of 10 seconds passed the mask still covers 1 - 2.5 / 10 = 0.75.
        skill.durationTime = 2.5f;
        // The health of 50.7 must read 50, so it is cut off and not rounded to 51.
        b.panel.ChangeHeroPanel(HeroName.HeroHuman, 50.7f, 100, new List<SkillBase> { skill });
        Assert.Equal(0.75f, button.mask!.fillAmount, 4);
        Assert.False(button.border!.activeSelf);
        Assert.Equal("50/100", UiTest.TextOf(b.scene, "HeroHuman/HpText"));
        // The clock is full and the skill usable, and only then may the border light up.
        skill.durationTime = 10;
        skill.usable = true;
        b.panel.ChangeHeroPanel(HeroName.HeroHuman, 50, 100, new List<SkillBase> { skill });
        Assert.True(button.border.activeSelf);
        b.panel.HideHeroPanel(HeroName.HeroHuman);
        Assert.False(UiTest.Get(b.scene, "HeroHuman").activeSelf);
    }

    [Fact]
    public void Desktop_aiming_casts_on_the_next_primary_press_and_cancels_on_the_secondary()
    {
        var (b, skill, _) = Hero();
        UiTest.Click(b.scene, "HeroHuman/Skill0"); // not usable yet: nothing
        b.Step();
        Assert.False(b.grid.skillCursor!.activeSelf);

        skill.usable = true;
        UiTest.Click(b.scene, "HeroHuman/Skill0");
        // One world unit is 96 canvas pixels; the camera looks at (0, CameraY).
        Input.Current.mousePosition = new Vector2(960 + 96 * 3, 540 + 96 * (1 - BattleSceneBuilder.CameraY));
        b.Step();
        Assert.True(b.grid.skillCursor.activeSelf);
        Near(new Vector3(3, 1, 0), b.grid.skillCursor.transform.position);
        // The secondary press must put the cursor away without casting, and the skill stays usable
        // for the next click.
        Input.Current.secondaryDown = true;
        b.Step();
        Assert.False(b.grid.skillCursor.activeSelf);
        Assert.Empty(skill.casts);

        // Escape puts the aimed skill away too, before anything else answers the key (the fight is on:
        // the preparation has gone).
        PanelPreparation.It?.gameObject.SetActive(false);
        UiTest.Click(b.scene, "HeroHuman/Skill0");
        b.Step();
        Warline.UI.Main.BackKey.Press(b.scene);
        b.Step();
        Assert.False(b.grid.skillCursor.activeSelf);
        Assert.False(UiTest.Get(b.scene, "QuitAsk").activeSelf);
        Assert.Empty(skill.casts);

        UiTest.Click(b.scene, "HeroHuman/Skill0");
        Input.Current.primaryDown = true; // the press on the button itself
        b.Step();
        Assert.Empty(skill.casts);
        // A second, separate press is needed: the one that hit the button was spent on the step
        // before and must not count as choosing a target.
        Input.Current.primaryDown = true;
        b.Step();
        Near(new Vector3(3, 1, 0), Assert.Single(skill.casts));
        Assert.False(b.grid.skillCursor.activeSelf);
        // The cast uses the skill up, so it is no longer usable.
        Assert.False(skill.usable);
    }

    [Fact]
    public void Phone_aiming_ignores_the_tap_on_the_button_and_casts_on_the_next()
    {
        var (b, skill, _) = Hero();
        // The override selects the phone's touch handling on a desktop test machine.
        BattleData.mobileOverride = true;
        skill.usable = true;
        UiTest.Click(b.scene, "HeroHuman/Skill0");
        // The finger that tapped the button is lifted in this step. If that counted as a target,
        // the skill would go off under the button itself.
        Input.Current.touches.Add(new Touch(0, new Vector2(100, 100), TouchPhase.Ended));
        b.Step();
        Assert.Empty(skill.casts);
        Input.Current.touches.Add(new Touch(0, new Vector2(960, 540), TouchPhase.Began));
        b.Step();
        // The second tap runs from Began to Ended over two steps and must give exactly one cast.
        // The screen centre (960, 540) is the point the camera looks at, so the target is (0,
        // CameraY).
        Input.Current.touches[0] = Input.Current.touches[0] with { phase = TouchPhase.Ended };
        b.Step();
        Near(new Vector3(0, BattleSceneBuilder.CameraY, 0), Assert.Single(skill.casts));
    }
}

/*
 * Ties each of the three heroes to its own panel, which is looked up by the hero's name.
 * ShowHeroPanel opens the panel and stores its bar, text and skill buttons in that hero's fields;
 * ChangeHeroPanel then writes to those fields, and HideHeroPanel closes the panel. The panel's
 * active flag doubles as the mark that the hero is taken, so hiding it lets ShowHeroPanel accept
 * that name again.
 */
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.skills;

namespace Warline.UI.Battle;

/// <summary>The health and skill buttons of the player's heroes.</summary>
public partial class PanelInBattle
{
    public GameObject? heroHumanPanel;
    public Image? heroHumanHpImage;
    public Text? heroHumanHpText;
    /// <summary>
    /// Starts empty rather than null: BattleClock joins the three skill lists in each frame of the
    /// fight, even when no hero panel has been opened.
    /// </summary>
    public List<SkillButton> heroHumanSkillList = new();
    public GameObject? heroOrcPanel;
    public Image? heroOrcHpImage;
    public Text? heroOrcHpText;
    public List<SkillButton> heroOrcSkillList = new();
    public GameObject? heroWitchPanel;
    public Image? heroWitchHpImage;
    public Text? heroWitchHpText;
    public List<SkillButton> heroWitchSkillList = new();

    /// <summary>
    /// Opens the panel of a hero of the player's side; false when it is already showing (a second
    /// hero of the same name then removes itself). Any other name: true, nothing shown.
    /// </summary>
    public bool ShowHeroPanel(string heroName, List<SkillBase> skillList)
    {
        if (!IsHero(heroName)) return true;
        var panel = gameObject.FindDeep(heroName);
        if (panel == null) return true;
        if (panel.activeSelf) return false;
        panel.SetActive(true);
        var hpImage = Control<Image>(panel, "HpRed");
        var hpText = Control<Text>(panel, "HpText");
        var buttons = new List<SkillButton>();
        for (var i = 0; i < skillList.Count; i++)
        {
            var button = panel.FindDeep($"Skill{i}")?.GetComponent<SkillButton>();
            // A skill without a matching button object is left out, so this list may be shorter
            // than the hero's skill list.
            if (button == null) continue;
            button.InitSkill(skillList[i]);
            buttons.Add(button);
        }
        switch (heroName)
        {
            case HeroName.HeroHuman: (heroHumanPanel, heroHumanHpImage, heroHumanHpText, heroHumanSkillList) = (panel, hpImage, hpText, buttons); break;
            case HeroName.HeroOrc: (heroOrcPanel, heroOrcHpImage, heroOrcHpText, heroOrcSkillList) = (panel, hpImage, hpText, buttons); break;
            // Only HeroWitch can reach the default, since IsHero has turned away other names.
            default: (heroWitchPanel, heroWitchHpImage, heroWitchHpText, heroWitchSkillList) = (panel, hpImage, hpText, buttons); break;
        }
        return true;
    }

    /// <summary>Every frame from the hero: its health and its skills' cooling.</summary>
    public void ChangeHeroPanel(string heroName, float cHealthPoints, float maxHealthPoints, List<SkillBase> skillList)
    {
        if (!IsHero(heroName)) return;
        var (image, text, buttons) = heroName switch
        {
            HeroName.HeroHuman => (heroHumanHpImage, heroHumanHpText, heroHumanSkillList),
            HeroName.HeroOrc => (heroOrcHpImage, heroOrcHpText, heroOrcSkillList),
            _ => (heroWitchHpImage, heroWitchHpText, heroWitchSkillList),
        };
        // A maximum of zero gives an empty bar instead of a division by zero; 150 of 600 fills
        // 0.25.
        if (image != null) image.fillAmount = maxHealthPoints <= 0 ? 0 : cHealthPoints / maxHealthPoints;
        // Health is rounded down for the text only, so 99.7 reads 99 while the bar keeps the
        // fraction.
        text?.SetFigures(MathF.Floor(cHealthPoints), maxHealthPoints);
        // Stops at the shorter list; before the panel has opened there are no buttons and nothing
        // runs.
        for (var i = 0; i < buttons.Count && i < skillList.Count; i++) buttons[i].OnSustain(skillList[i]);
    }

    /// <summary>The hero died.</summary>
    public void HideHeroPanel(string heroName)
    {
        if (IsHero(heroName)) gameObject.FindDeep(heroName)?.SetActive(false);
    }

    private static bool IsHero(string heroName) =>
        heroName is HeroName.HeroHuman or HeroName.HeroOrc or HeroName.HeroWitch;
}

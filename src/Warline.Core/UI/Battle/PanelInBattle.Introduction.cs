using Warline.Util;

namespace Warline.UI.Battle;

/// <summary>The information panel: messages, and the inspected unit's information every frame.</summary>
public partial class PanelInBattle
{
    /// <summary>Shows a text; with reset the inspected unit is dropped first, so the text stays until replaced.</summary>
    public void ShowIntroductionPanel(string attribute, bool reset)
    {
        if (reset) roleScript = null;
        introductionPanel?.SetActive(true);
        if (introductionText != null) introductionText.text = attribute;
    }

    public void HideIntroductionPanel() => introductionPanel?.SetActive(false);

    /// <summary>A land's defence is set up against nobody: the enemy's side has nothing to show.</summary>
    public void HideEnemySide() => gameObject.FindDeep("EnemySidePanel")?.SetActive(false);

    /// <summary>The text the information panel shows now (empty while it is hidden).</summary>
    public string IntroductionText => introductionPanel is { activeSelf: true } ? introductionText?.text ?? "" : "";

    protected internal override void Update()
    {
        if (roleScript == null) return;
        if (RoleUtil.IsDead(roleScript))
        {
            roleScript = null;
            HideIntroductionPanel();
            return;
        }
        ShowIntroductionPanel(roleScript.ShowIntroductionPanel(), false);
    }
}

using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>Escape in a running battle: asks whether to leave, and a second Escape answers no.</summary>
public partial class PanelInBattle : IBackHandler
{
    public bool Back()
    {
        var question = gameObject.FindDeep("QuitAsk")?.GetComponent<QuitQuestion>();
        if (question is { shown: true }) question.Hide();
        else if (quitButton is { activeInHierarchy: true }) OnQuitButton();
        // The battle scene's keys stop here: its other back buttons belong to panels that answered first.
        return true;
    }
}

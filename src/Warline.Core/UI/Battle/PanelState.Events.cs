using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>Where the battle events meet the phases: the pre-battle changes and the draw after a first victory.</summary>
public partial class PanelState
{
    // Runs in developer mode too: only the preparation ignores events there.
    partial void BeforeFight()
    {
        if (DataManager.Exists) DataManager.It.EventPreBattle();
    }

    partial void AddBattleEvent()
    {
        if (DataManager.Exists) DataManager.It.EventAdd();
    }
}

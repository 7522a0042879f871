using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>Escape while preparing: closes the open pop-up panel, otherwise leaves as 取消 does.</summary>
public partial class PanelPreparation : IBackHandler
{
    public bool Back()
    {
        if (BackKey.CloseFirst(formationPanel, barrierPanel, sciencePanel, fmIllustratePanel)) return true;
        BattleData.ReturnScene();
        return true;
    }
}

using Warline.Client;
using Warline.Config;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>Confirming the arrangement: the battle starts, or the land's defence is stored.</summary>
public partial class PanelPreparation
{
    public void OnConfirmButton()
    {
        var grid = BattleGridManager.It;
        if (grid == null) return;
        if (BattleData.Occupy)
        {
            var store = DataManager.It;
            // The defence of a land is always a two-formation record.
            DataClient.UpdateUserBarrier(new DataBarrier
            {
                id = store.user.id, chineseName = store.user.userName, introduce = "", barrierData = grid.SaveFormationJson().ToText(),
                isDouble = true, worldId = store.cWorld.id, reputation = store.GetReputation(),
            });
            BattleData.ReturnScene();
            return;
        }
        BattleData.Strategy = grid.SaveFormationJson();
        gameObject.SetActive(false);
        grid.HideGrids();
        grid.ShowMain();
        if (PanelState.It != null) PanelState.It.CState = BattleStateType.PreBattle;
        PanelInBattle.It?.ShowInBattlePanel();
    }
}

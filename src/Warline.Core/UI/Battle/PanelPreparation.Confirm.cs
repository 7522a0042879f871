using Warline.Client;
using Warline.Config;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>Confirming the arrangement: the battle starts, or the land's defence is stored.</summary>
public partial class PanelPreparation
{
    public const string DefenceTitle = "布置防守", DefenceButton = "保存防守";
    public const string DefenceSaved = "防守阵型已保存，其他领主来犯时将由它迎战";
    public const string DefenceNotSaved = "防守阵型保存失败：";

    /// <summary>Setting up a land's defence is no battle: the screen says so, and its button says what it does.</summary>
    private void ShowDefenceSetUp()
    {
        if (!BattleData.Occupy) return;
        Child("DefenceTitle")?.SetActive(true);
        if (Child("ButtonPanel/ConfirmButton")?.FindDeep("Text")?.GetComponent<Platform.UI.Text>() is { } label) label.text = DefenceButton;
        PanelInBattle.It?.HideEnemySide();
        PanelInBattle.It?.ShowIntroductionPanel("布置这片土地的防守阵型：其他领主来进攻时，将由它迎战", true);
    }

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
            }, _ => store.notice = DefenceSaved, reason => store.notice = DefenceNotSaved + reason);
            BattleData.ReturnScene();
            return;
        }
        BattleData.Strategy = grid.SaveFormationJson();
        KeepLastFormation(BattleData.Strategy);
        gameObject.SetActive(false);
        grid.HideGrids();
        grid.ShowMain();
        if (PanelState.It != null) PanelState.It.CState = BattleStateType.PreBattle;
        PanelInBattle.It?.ShowInBattlePanel();
    }
}

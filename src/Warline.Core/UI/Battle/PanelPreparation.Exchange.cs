using Warline.Util;

namespace Warline.UI.Battle;

/// <summary>The formation slots, the level's strategy and the exchange panel of free battles.</summary>
public partial class PanelPreparation
{
    public const string EmptyUploadMessage = "阵型为空，无法上传";
    public const string NoIdMessage = "请输入阵型ID";

    /// <summary>Downloads saved slot n as the player's own arrangement.</summary>
    public void LoadSlot(int index) => BattleServer.SelectUserFm(index);

    /// <summary>Uploads the current arrangement into slot n.</summary>
    public void SaveSlot(int index) => BattleServer.SaveUserFm(index);

    private void OnFmCopyButton() => BattleServer.SelectFm();

    /// <summary>Uploads the current arrangement as a level; an empty field is refused.</summary>
    private void OnBarrierSaveButton()
    {
        var grid = BattleGridManager.It;
        if (grid == null) return;
        var record = grid.SaveFormationJson();
        if (record.mList.Count == 0 && record.dList.Count == 0)
        {
            if (barrierLoading != null) barrierLoading.text = EmptyUploadMessage;
            return;
        }
        BattleServer.SaveBarrier(barrierName?.text ?? "", barrierIntroduce?.text ?? "", record, barrierDouble?.isOn ?? false);
    }

    /// <summary>Downloads the formation with the typed id, as the player's own or as the enemy.</summary>
    private void OnBarrierLoadButton(bool our)
    {
        var typed = barrierId?.text ?? "";
        if (typed.Length == 0)
        {
            if (barrierLoading != null) barrierLoading.text = NoIdMessage;
            return;
        }
        int id;
        try
        {
            id = StringUtil.ToInt(typed);
        }
        catch (FormatException)
        {
            // A text that is no whole number cannot name a stored formation.
            if (barrierLoading != null) barrierLoading.text = NoIdMessage;
            return;
        }
        BattleServer.SelectBarrier(id, our);
    }
}

using Warline.Client;
using Warline.Config;
using Warline.Util;

namespace Warline.UI.Battle;

/// <summary>The formation slots, the level's strategy and the exchange panel of free battles.</summary>
public partial class PanelPreparation
{
    public const string EmptyUploadMessage = "阵型为空，无法上传";
    public const string NoIdMessage = "请输入阵型ID";

    /// <summary>Downloads saved slot n as the player's own arrangement.</summary>
    public void LoadSlot(int index) => DataClient.SelectUserFm(index);

    /// <summary>Uploads the current arrangement into slot n.</summary>
    public void SaveSlot(int index) => DataClient.SaveUserFm(index);

    private void OnFmCopyButton() => DataClient.SelectFm();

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
        DataClient.SaveBarrier(new DataBarrier
        {
            chineseName = barrierName?.text ?? "", introduce = barrierIntroduce?.text ?? "", barrierData = record.ToText(),
            worldId = 0, isDouble = barrierDouble?.isOn ?? false,
        });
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
        DataClient.SelectBarrier(id, our);
    }
}

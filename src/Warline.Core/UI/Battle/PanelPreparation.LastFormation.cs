using Warline.Config;
using Warline.Platform;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>
/// 上次阵型: the formation last fought with on this land, placed in one click through the loading of
/// the player's own formation, so the offered kinds, the bans and the hero limit hold as for a slot.
/// </summary>
public partial class PanelPreparation
{
    public const string LastPlacedMessage = "已摆放上次阵型：{0}个单位";
    public const string LastSkippedMessage = "已摆放上次阵型：{0}个单位，{1}个未摆放（未开放、被禁用或超出英雄上限）";

    public GameObject? fmLastButton;

    private static int Land => DataManager.Exists ? DataManager.It.cWorld.id : 0;

    private void WireLastFormation()
    {
        fmLastButton = Child("ButtonPanel/FmLastButton");
        On("ButtonPanel/FmLastButton", OnFmLastButton);
        // A free battle belongs to no land; elsewhere only a land that was fought on has one to offer.
        fmLastButton?.SetActive(!ScenesManager.FromMain() && DataManager.Exists && DataManager.It.LastFormation(Land) != null);
    }

    public void OnFmLastButton()
    {
        var grid = BattleGridManager.It;
        var record = DataManager.Exists ? DataManager.It.LastFormation(Land) : null;
        if (grid == null || record == null) return;
        grid.LoadOurFormation(record);
        var wanted = record.mList.Count + (BattleData.IsDouble ? record.dList.Count : 0);
        var placed = grid.ourRoleList.Count(e => e.role.tag == RoleTag.OurSideRole);
        Say(placed >= wanted ? string.Format(LastPlacedMessage, placed) : string.Format(LastSkippedMessage, placed, wanted - placed));
    }

    /// <summary>The confirmed formation of a battle on a land becomes its 上次阵型 (a free battle's does not).</summary>
    private void KeepLastFormation(FormationJson? confirmed)
    {
        if (confirmed != null && DataManager.Exists && !ScenesManager.FromMain() && BattleData.Bookkeeping) DataManager.It.KeepLastFormation(Land, confirmed);
    }
}

using Warline.Client;
using Warline.Config;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>The bookkeeping of a victory: reports, progress, a new battle event and the strategy upload.</summary>
public partial class PanelState
{
    partial void VictoryBookkeeping()
    {
        if (!BattleData.Bookkeeping || ScenesManager.FromMain()) return;
        switch (BattleData.Type)
        {
            case BarrierType.PvP:
            case BarrierType.Demon:
                DataClient.AttackDemon();
                break;
            case BarrierType.PvE when BattleData.FinishBarrier == BattleData.Barrier.index:
                AddBattleEvent();
                BattleData.FinishBarrier += 1;
                // Kept before the settlement's upload, so a restart finds the level beaten.
                if (DataManager.Exists) DataManager.It.KeepLandVisit();
                DataClient.SaveFm();
                break;
        }
    }

    /// <summary>Adds a random battle event to the land (the event framework's EventAdd).</summary>
    partial void AddBattleEvent();
}

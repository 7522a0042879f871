using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>Escape on the settlement leaves as its button does.</summary>
public partial class PanelState : IBackHandler
{
    public bool Back()
    {
        if (!settlementShown) return false;
        OnSettlementButton();
        return true;
    }
}

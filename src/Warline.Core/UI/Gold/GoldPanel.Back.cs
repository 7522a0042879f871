using Warline.UI.Main;

namespace Warline.UI.Gold;

/// <summary>Escape on the money screen: an open stock goes back to the list; otherwise the screen's back button.</summary>
public sealed partial class GoldPanel : IBackHandler
{
    public bool Back()
    {
        if (stockPanel is not { activeInHierarchy: true }) return false;
        ShowStockList();
        return true;
    }
}

using Warline.UI.Main;

namespace Warline.UI.Barrier;

/// <summary>Escape on the level panel: the purchase question, the event list, the leave dialog, then the leave button.</summary>
public sealed partial class BarrierPanel : IBackHandler
{
    public bool Back()
    {
        if (askingPurchase)
        {
            _pendingPurchase = null;
            _purchasePanel!.SetActive(false);
            return true;
        }
        if (BackKey.CloseFirst(_eventPanel, _quitPanel)) return true;
        Quit();
        return true;
    }
}

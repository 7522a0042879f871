namespace Warline.UI.Main;

/// <summary>A panel that answers the back key (Escape): it closes its topmost open part or steps back.</summary>
public interface IBackHandler
{
    /// <summary>Does one step back; false when the panel has nothing to close and leaves the key to others.</summary>
    bool Back();
}

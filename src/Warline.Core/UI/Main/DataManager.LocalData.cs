namespace Warline.UI.Main;

/// <summary>What the host found of the player's local data at start-up, for the main menu to say.</summary>
public partial class DataManager
{
    /// <summary>A message for the main menu to show once (a repaired save), then cleared.</summary>
    public string? localDataNotice;

    /// <summary>
    /// Why the game plays offline this run (its data folder cannot be written or is in use), naming the
    /// folder; null while the server is there. The online screens show it.
    /// </summary>
    public string? offlineReason;

    /// <summary>What the host found of the local data, once the embedded server has started or failed to (on the frame thread).</summary>
    public void LocalDataKnown(string? notice, string? offline)
    {
        localDataNotice = notice;
        offlineReason = offline;
    }

    /// <summary>The main menu's notice, handed out once.</summary>
    public string? TakeLocalDataNotice()
    {
        var notice = localDataNotice;
        localDataNotice = null;
        return notice;
    }
}

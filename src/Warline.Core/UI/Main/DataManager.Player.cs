namespace Warline.UI.Main;

/// <summary>Player values and the asset cache.</summary>
public partial class DataManager
{
    public string GetUserName() => GetDevOpen() ? settings.GetString(DevUsername) : user.userName ?? "";

    public int GetRealReputation() => user.userWorldList.Count;

    public int GetReputation() => GetDevOpen() ? GetDevReputation() : GetRealReputation();

    /// <summary>The asset at a path, loaded once; null when the path has none (remembered).</summary>
    public T? LoadAsset<T>(string path) where T : class => assets.Load<T>(path);
}

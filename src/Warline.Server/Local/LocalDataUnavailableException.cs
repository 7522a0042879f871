namespace Warline.Server.Local;

/// <summary>The data folder cannot hold the server's data: it cannot be written, or another copy of the game uses it.</summary>
public sealed class LocalDataUnavailableException(string folder, bool inUse, string reason)
    : IOException(inUse ? $"the data folder {folder} is in use by another copy of the game" : $"the data folder {folder} cannot be written ({reason})")
{
    public string folder { get; } = folder;

    /// <summary>True when another running copy holds the folder; false when it cannot be written.</summary>
    public bool inUse { get; } = inUse;
}

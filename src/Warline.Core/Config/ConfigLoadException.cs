namespace Warline.Config;

/// <summary>A configuration table that is missing or not valid JSON: the game cannot start without it.</summary>
public sealed class ConfigLoadException : Exception
{
    public ConfigLoadException(string asset, int line, int position, string message, Exception? inner = null)
        : base(message, inner)
    {
        this.asset = asset;
        this.line = line;
        this.position = position;
    }

    /// <summary>The asset path, such as "Text/data_role".</summary>
    public string asset { get; }

    /// <summary>1-based line of the fault; 0 when the asset is missing.</summary>
    public int line { get; }

    /// <summary>1-based character position within the line; 0 when the asset is missing.</summary>
    public int position { get; }
}

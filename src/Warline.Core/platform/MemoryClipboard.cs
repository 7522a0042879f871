namespace Warline.Platform;

/// <summary>A clipboard of this process only (tests, the headless runner): it keeps the last text put on it.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string? text;

    public string? GetText() => text;

    public bool SetText(string text)
    {
        this.text = text;
        return true;
    }
}

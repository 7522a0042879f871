namespace Warline.Server.Tests.Fixtures;

/// <summary>A test that fills a small disk of its own; skipped, saying so, where this process may not mount one.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> Possible = new(SmallDisk.Possible);

    public SmallDiskFactAttribute()
    {
        if (!Possible.Value) Skip = "a small disk cannot be mounted here (it takes root and a system that lets it mount a tmpfs)";
    }
}

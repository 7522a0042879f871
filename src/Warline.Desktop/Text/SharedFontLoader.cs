using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Warline.Desktop.Text;

/// <summary>
/// Loads each font file once for all font systems: the rasteriser copies a file into memory of its
/// own, and the Chinese font (4 MB) serves both the regular and the bold text. The font systems get
/// views of the one source; this loader disposes it, once.
/// </summary>
internal sealed class SharedFontLoader : IFontLoader, IDisposable
{
    private readonly StbTrueTypeSharpLoader loader;
    private readonly Dictionary<byte[], IFontSource> loaded = new(ReferenceEqualityComparer.Instance);

    public SharedFontLoader(int kernelWidth, int kernelHeight) =>
        loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings { KernelWidth = kernelWidth, KernelHeight = kernelHeight });

    public IFontSource Load(byte[] data)
    {
        if (!loaded.TryGetValue(data, out var source)) loaded[data] = source = loader.Load(data);
        return new SharedFontSource(source);
    }

    public void Dispose()
    {
        foreach (var source in loaded.Values) source.Dispose();
        loaded.Clear();
    }
}

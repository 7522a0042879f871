using FontStashSharp.Interfaces;

namespace Warline.Desktop.Text;

/// <summary>A font system's view of a font source that several share: it answers for it but never disposes it.</summary>
internal sealed class SharedFontSource : IFontSource
{
    private readonly IFontSource source;

    public SharedFontSource(IFontSource source) => this.source = source;

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        source.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

    public int? GetGlyphId(int codepoint) => source.GetGlyphId(codepoint);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
        source.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
        source.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => source.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

    /// <summary>A font system disposes its sources with it; the shared one outlives it, so nothing here.</summary>
    public void Dispose()
    {
    }
}

using System.Numerics;
using Warline.Desktop.Art.Raster;

namespace Warline.Desktop.Tests.Art;

public class GradientTests
{
    /// <summary>
    /// A gentle gradient (16 levels of 8-bit colour over 512 rows): drawn in bands or merely rounded,
    /// a row is up to half a level off the exact colour and whole runs of rows are alike; dithered, the
    /// mean of a row follows the exact colour closely while its pixels differ.
    /// </summary>
    [Fact]
    public void A_gentle_gradient_is_dithered_so_that_no_band_shows()
    {
        const int w = 128, h = 512;
        var s = new Sketch();
        var low = new Vector4(32, 48, 96, 255) / 255f;
        var high = new Vector4(48, 64, 112, 255) / 255f;
        s.Gradient(new RoundRect(new(0, 0), new(w / 96f, h / 96f), 0), new(0, 0), low, new(0, h / 96f), high);
        var p = s.Render(96, 0, 0, w / 96f, h / 96f);
        var worst = 0f;
        for (var row = 4; row < h - 4; row++)
        {
            // The picture's rows count from the top, where the gradient ends (high).
            var exact = 32 + 16 * (h - 0.5f - row) / h;
            var sum = 0;
            var kinds = new HashSet<byte>();
            for (var x = 0; x < w; x++)
            {
                sum += p.rgba[(row * w + x) * 4];
                kinds.Add(p.rgba[(row * w + x) * 4]);
            }
            worst = MathF.Max(worst, MathF.Abs(sum / (float)w - exact));
            Assert.True(kinds.Count >= 2, $"row {row} is one flat colour");
        }
        Assert.True(worst < 0.2f, $"a row's mean is {worst:0.00} of a level off the gradient");
    }
}

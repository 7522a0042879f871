using System.Numerics;
using Warline.Desktop.Render.Effects;
using Color = Microsoft.Xna.Framework.Color;

namespace Warline.Desktop.Tests.Art;

/// <summary>A covering colour and added light merged into one piece blend as the two pieces drawn one over the other.</summary>
public sealed class EffectColourTests
{
    /// <summary>The premultiplied blend of a tinted texel over a pixel, kept in bytes as the screen keeps it.</summary>
    private static Vector3 Blend(Vector3 dst, Vector4 texel, Color tint)
    {
        var t = tint.ToVector4();
        var src = texel * t;
        var o = new Vector3(src.X, src.Y, src.Z) + dst * (1 - src.W);
        return new Vector3(MathF.Round(Math.Min(1, o.X) * 255), MathF.Round(Math.Min(1, o.Y) * 255), MathF.Round(Math.Min(1, o.Z) * 255)) / 255;
    }

    public static TheoryData<float, float> Texels() => new() { { 1, 1 }, { 0.5f, 0.5f }, { 0.04f, 0.04f }, { 0, 0 }, { 0.3f, 0.9f } };

    [Theory]
    [MemberData(nameof(Texels))]
    public void Both_in_one_piece_blends_as_the_two_pieces_do(float light, float alpha)
    {
        // A premultiplied texel of the white pieces: its colour never above its alpha.
        var texel = new Vector4(Math.Min(light, alpha), Math.Min(light, alpha), Math.Min(light, alpha), alpha);
        var pairs = new[]
        {
            (FxColor.Over(new Vector4(0.86f, 0.95f, 1, 1), 0.42f), FxColor.Add(new Vector4(0.4f, 0.7f, 1, 1), 0.12f)),
            (FxColor.Over(new Vector4(0.2f, 0.1f, 0.6f, 1), 0.9f), FxColor.Add(new Vector4(1, 0.9f, 0.5f, 1), 0.6f)),
            (FxColor.Over(Vector4.One, 0), FxColor.Add(Vector4.One, 0.3f)),
        };
        foreach (var below in new[] { new Vector3(70, 140, 60) / 255, new Vector3(12, 16, 28) / 255, Vector3.One })
            foreach (var (over, add) in pairs)
            {
                var two = Blend(Blend(below, texel, over), texel, add);
                var one = Blend(below, texel, FxColor.Both(over, add));
                var worst = Vector3.Abs(two - one) * 255;
                Assert.True(MathF.Max(worst.X, MathF.Max(worst.Y, worst.Z)) <= 1.01f, $"{below * 255} {over} {add}: {two * 255} against {one * 255}");
            }
    }
}

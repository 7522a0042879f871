using Warline.Desktop.Render;
using Warline.roles;
using CoreColor = Warline.Platform.Color;

namespace Warline.Desktop.Tests.Art;

/// <summary>The rules' status tints keep a figure readable: each shifts every colour towards it without blotting any out.</summary>
public sealed class StatusTintTests
{
    public static TheoryData<string> Tints() => new() { "stone", "magenta", "cyan", "green", "yellow" };

    private static CoreColor Of(string name) => name switch
    {
        "stone" => RoleBase.StoneTint, "magenta" => RoleBase.MagentaTint, "cyan" => RoleBase.CyanTint, "green" => RoleBase.GreenTint, _ => RoleBase.YellowTint,
    };

    [Theory]
    [MemberData(nameof(Tints))]
    public void AStatusTintShowsWithoutBlottingOutAColour(string name)
    {
        var tint = Of(name);
        Assert.True(StatusTint.Shows(tint));
        var soft = StatusTint.Soften(tint);
        foreach (var (full, kept) in new[] { (tint.r, soft.r), (tint.g, soft.g), (tint.b, soft.b) })
        {
            // Every channel keeps at least 45 % of the figure's own colour, and the tint's direction.
            Assert.InRange(kept, 0.45f, 1f);
            Assert.True(full >= 0.99f ? kept >= 0.99f : kept < 1, $"{name}: {full} became {kept}");
        }
        Assert.Equal(0, StatusTint.Halo(tint, 1).A);
    }

    [Fact]
    public void PlainWhiteIsNoStatus() => Assert.False(StatusTint.Shows(CoreColor.White));
}

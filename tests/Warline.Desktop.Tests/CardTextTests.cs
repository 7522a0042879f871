/*
 * Fits names of growing length into a card's name box with UiRenderer.Fit and checks the lines it
 * returns against the font it chose, by count, height and width.
 */
using Microsoft.Xna.Framework;
using Warline.Desktop.Render;
using Warline.Desktop.Text;

namespace Warline.Desktop.Tests;

/// <summary>A unit card's name in its box (the card prefab's name box at 1080 lines): it wraps, shrinks, and at last is cut, never spilling.</summary>
public class CardTextTests
{
    private static readonly Rectangle NameBox = new(0, 0, 118, 44);

    [Theory]
    [InlineData("骇恶穷凶者", 1, false)]
    [InlineData("北方冰原的霜狼骑兵", 2, false)]
    [InlineData("来自遥远北方冰原的霜狼骑兵队长和他的十二位忠诚的部下以及一头会说话的骆驼", 2, true)]
    [InlineData("Supercalifragilisticexpialidocious", 1, true)]
    public void A_long_name_wraps_shrinks_or_is_cut_but_stays_in_its_box(string name, int lines, bool cut)
    {
        using var fonts = new Fonts(Fonts.FindFolder());
        // Fit is given 22 as the wanted size and MinTextSize as the floor, which is checked below.
        var (font, fitted) = UiRenderer.Fit(fonts, name, 22, UiRenderer.MinTextSize, NameBox, true, UiRenderer.WrapNow);
        Assert.Equal(lines, fitted.Count);
        Assert.True(fitted.Count * font.LineHeight <= NameBox.Height, $"{fitted.Count} lines of {font.LineHeight} px");
        Assert.All(fitted, l => Assert.True(font.MeasureString(l).X <= NameBox.Width, $"\"{l}\" is {font.MeasureString(l).X} px wide"));
        Assert.True(font.FontSize >= UiRenderer.MinTextSize);
        Assert.Equal(cut, fitted[^1].EndsWith('…'));
        // An uncut name must come back whole when its lines are joined, so wrapping may neither
        // drop nor add a character.
        if (!cut) Assert.Equal(name, string.Concat(fitted));
    }
}

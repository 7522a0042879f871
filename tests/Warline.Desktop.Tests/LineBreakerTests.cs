/*
 * Checks LineBreaker.Wrap with a measure that counts characters, so the expected breaks can be
 * worked out by hand.
 */
using Warline.Desktop.Text;
using Xunit;

namespace Warline.Desktop.Tests;

public class LineBreakerTests
{
    // One unit a character keeps the cases readable: a width of 4 holds four characters.
    private static List<string> Wrap(string text, float width) => LineBreaker.Wrap(text, width, s => s.Length);

    /// <summary>
    /// A bar marks each break. In the first row 游戏特色 would fit in four, but 。 would then open the
    /// next line, so 色 moves down with it.
    /// </summary>
    [Theory]
    [InlineData("游戏特色。好玩", 4, "游戏特|色。好玩")]
    [InlineData("一二三四，五六", 4, "一二三|四，五六")]
    [InlineData("一二三“四五”", 4, "一二三|“四五”")]
    [InlineData("甲乙丙（丁）", 4, "甲乙丙|（丁）")]
    [InlineData("hello world", 6, "hello|world")]
    [InlineData("等级3.5倍", 4, "等级|3.5倍")]
    [InlineData("一二\n三四五六七", 4, "一二|三四五六|七")]
    public void no_line_starts_with_closing_or_ends_with_opening_punctuation(string text, float width, string expected) =>
        Assert.Equal(expected.Split('|'), Wrap(text, width));

    [Fact]
    public void every_character_is_kept_in_order()
    {
        const string text = "阵型说明：先点选兵种卡，再点击格子。“出战”后，战斗自动进行！（英雄可手动施法）";
        var lines = Wrap(text, 5);
        // The text has no space or newline, which a break drops, so the joined lines must equal
        // it.
        Assert.Equal(text, string.Concat(lines));
        Assert.DoesNotContain(lines, l => l.Length > 0 && "。，、；：？！）》”".Contains(l[0]));
    }
}

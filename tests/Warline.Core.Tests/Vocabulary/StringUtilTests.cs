/*
 * Pins the text helpers of StringUtil: parsing with clamping, counting substrings and random
 * strings. Numbers out of range are clamped, but text that is no whole number throws.
 */
using Warline.Util;

namespace Warline.Tests.Vocabulary;

public class StringUtilTests
{
    /// <summary>
    /// Results stay within 0 to 100000, even for a number too long for any integer type.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("-7", 0)]
    [InlineData("100001", 100000)]
    [InlineData("99999999999999999999999", 100000)]
    [InlineData(" 12 ", 12)]
    [InlineData("0", 0)]
    public void ToInt_clamps_whole_numbers(string text, int expected) => Assert.Equal(expected, StringUtil.ToInt(text));

    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("1.5")]
    [InlineData("-")]
    [InlineData("１２")]
    [InlineData(null)]
    public void ToInt_refuses_text_that_is_not_a_whole_number(string? text) =>
        Assert.Throws<FormatException>(() => StringUtil.ToInt(text));

    /// <summary>
    /// Matches may lie inside longer numbers: "1001" is found at index 0 and again at index 6,
    /// within "11001".
    /// </summary>
    [Theory]
    [InlineData("aaaa", "aa", 2)]
    [InlineData("aaa", "aa", 1)]
    [InlineData("1001,11001,", "1001", 2)]
    [InlineData("abc", "", 0)]
    [InlineData("", "a", 0)]
    [InlineData(null, "a", 0)]
    public void Count_finds_non_overlapping_occurrences(string? haystack, string needle, int expected) =>
        Assert.Equal(expected, StringUtil.Count(haystack, needle));

    [Fact]
    public void RandomString_draws_from_the_62_characters()
    {
        Assert.Equal("", StringUtil.RandomString(0));
        var s = StringUtil.RandomString(500);
        Assert.Equal(500, s.Length);
        Assert.All(s, c => Assert.Contains(c, StringUtil.Characters));
        // With 500 draws from 62 characters, 40 distinct ones are exceeded practically every time,
        // so no seed is needed.
        Assert.True(s.Distinct().Count() > 40);
    }
}

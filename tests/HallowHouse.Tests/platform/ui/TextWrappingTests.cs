/*
 * Checks where TextWrapping.Lines breaks text, using a simple measure in place of a real font.
 */
using HallowHouse.Platform.UI;

namespace HallowHouse.Tests.Platform.UI;

public sealed class TextWrappingTests
{
    /// <summary>Every character ten units wide, so a width of 100 holds ten.</summary>
    private static float Measure(string s) => s.Length * 10f;

    /// <summary>
    /// In the row with the full stop after ten characters, the first ten fill the line exactly. The
    /// mark may not open the next line, so こ moves down with it. Empty text gives one empty line,
    /// not none.
    /// </summary>
    [Theory]
    [InlineData("short", "short")]
    [InlineData("one two three four five", "one two|three four|five")]
    [InlineData("first line\nthe second one is long", "first line|the second|one is|long")]
    [InlineData("abcdefghijklmnop", "abcdefghij|klmnop")]
    [InlineData("かまどに火をつけてお湯を沸かしましょう。", "かまどに火をつけてお|湯を沸かしましょう。")]
    [InlineData("あいうえおかきくけこ。さしすせそ", "あいうえおかきくけ|こ。さしすせそ")]
    [InlineData("", "")]
    public void LinesBreakAtNewlinesAndWhereTooWideAtASpaceOrBetweenCharactersButNotBeforeAClosingMark(string text, string expected)
    {
        Assert.Equal(expected.Split('|'), TextWrapping.Lines(text, 100, Measure));
    }
}

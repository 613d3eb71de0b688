/*
 * Checks how TextWrap.Lines breaks text to a width and a line limit, joining the result with "|"
 * so that empty lines show.
 */
using Trackside.UI;

namespace Trackside.Tests;

public sealed class TextWrapTests
{
    // Lines of at most 10 characters, at most 3 of them; "|" separates the lines expected.
    [Theory]
    [InlineData("run the rails all day", "run the|rails all|day")]
    [InlineData("jump\n\nroll", "jump||roll")]
    [InlineData("  spaced   out\ttext ", "spaced out|text")]
    [InlineData("a hoverboarding trick", "a|hoverboard|ing trick")]
    [InlineData("one two three four five six seven", "one two|three four|five six\u2026")]
    [InlineData("supercalifragilistic word", "supercalif|ragilistic|word")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456789", "abcdefghij|klmnopqrst|uvwxyz012\u2026")]
    [InlineData("", "")]
    public void Text_breaks_at_spaces_into_lines_that_fit_and_what_does_not_fit_ends_in_an_ellipsis(string text, string expected)
    {
        // "hoverboarding" has 13 letters, so it starts a fresh line after "a", is cut at 10, and
        // its "ing" shares the next line with "trick".
        List<string> lines = TextWrap.Lines(text, 10, 3);
        Assert.Equal(expected, string.Join("|", lines));
        Assert.All(lines, line => Assert.True(line.Length <= 10, $"'{line}' is longer than a line"));
    }
}

/*
 * Checks line wrapping with a fake measure of 10 units per character. The text is cut by the Start
 * and Length of each line TextWrap.Lines returns, so the expected strings test the ranges too.
 */
using Zuppets.Desktop.Rendering;

namespace Zuppets.Desktop.Tests.Rendering;

public class TextWrapTests
{
    // Every character is 10 units wide.
    private static string[] Wrap(string text, float width) =>
        TextWrap.Lines(text, width, s => s.Length * 10f).Select(l => text.Substring(l.Start, l.Length)).ToArray();

    /// <summary>
    /// Width 0 breaks only at newlines. At 90, "aaaa bbbb" would just fit (9 × 10) and leave "c"
    /// alone, but the more even 40 and 60 are expected. A word wider than the limit is cut, keeping
    /// at least one character per line even at width 5.
    /// </summary>
    [Theory]
    [InlineData("hello world", 0, new[] { "hello world" })]
    [InlineData("hello world", 200, new[] { "hello world" })]
    [InlineData("hello world again", 110, new[] { "hello", "world again" })]
    [InlineData("You found them all! Well done!", 250, new[] { "You found them all!", "Well done!" })]
    [InlineData("aa bb cc dd", 50, new[] { "aa bb", "cc dd" })]
    [InlineData("aaaa bbbb c", 90, new[] { "aaaa", "bbbb c" })]
    [InlineData("hello  world", 60, new[] { "hello", "world" })]
    [InlineData("one\ntwo three", 50, new[] { "one", "two", "three" })]
    [InlineData("a\r\nb", 0, new[] { "a", "b" })]
    [InlineData("주펫을 찾아요 빨리", 60, new[] { "주펫을", "찾아요 빨리" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]
    [InlineData("ab", 5, new[] { "a", "b" })]
    [InlineData("", 50, new[] { "" })]
    [InlineData("x\n\ny", 50, new[] { "x", "", "y" })]
    public void LinesFitTheWidth(string text, float width, string[] expected) => Assert.Equal(expected, Wrap(text, width));
}

using Nokuru.Desktop.Rendering;

namespace Nokuru.Tests.Desktop.Rendering;

public sealed class LineBreakerTests
{
    // Every character one pixel wide, so widths are character counts.
    private static float Count(string text, int start, int length) => length;

    private static string Lines(string text, float width)
    {
        var lines = new List<TextLine>();
        LineBreaker.Break(text, width, Count, lines);
        return string.Join("|", lines.Select(line => text.Substring(line.Start, line.Length)));
    }

    [Theory]
    [InlineData("aaa bbb ccc", 7f, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 3f, "aaa|bbb|ccc")]
    [InlineData("aaa    bbb", 5f, "aaa|bbb")] // a space run ends the line and is not drawn
    [InlineData("abcdefgh", 3f, "abc|def|gh")] // a word too long alone is cut
    [InlineData("ab abcdefgh", 4f, "ab|abcd|efgh")]
    [InlineData("ab\ncd", 10f, "ab|cd")]
    [InlineData("ab\n\ncd", 10f, "ab||cd")]
    [InlineData("ab\r\ncd", 10f, "ab|cd")]
    [InlineData("", 10f, "")]
    [InlineData("aaa bbb ccc", float.PositiveInfinity, "aaa bbb ccc")]
    // Japanese breaks between characters, but never before a closing mark or a small kana, nor after an opening mark.
    [InlineData("あいうえおかき", 3f, "あいう|えおか|き")]
    [InlineData("あいう。えお", 3f, "あい|う。え|お")]
    [InlineData("あいきょう", 3f, "あい|きょう")]
    [InlineData("あい「うえ」お", 3f, "あい|「う|え」お")]
    [InlineData("見つけて、Nokuru で", 6f, "見つけて、|Nokuru|で")]
    public void LinesBreakWhereTheScriptAllows(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void EachLineCarriesItsWidthWithoutTrailingSpaces()
    {
        var lines = new List<TextLine>();
        LineBreaker.Break("ab  cdef", 5f, Count, lines);

        Assert.Equal([new TextLine(0, 2, 2f), new TextLine(4, 4, 4f)], lines);
    }
}

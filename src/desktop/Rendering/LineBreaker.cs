namespace Nokuru.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines no wider than a width: at a line feed always; between words at spaces (a space run ends
/// the line and is not drawn); in Japanese between any two characters, except before closing marks and small kana
/// (、。」ゃ…) and after opening ones (「（…); and inside a word only when the word alone is too wide.
/// </summary>
public static class LineBreaker
{
    private const string NoBreakBefore = "、。，．・：；？！ー）」』】〕〉》〙〗”’ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ…‥〜,.!?;:)]}%";
    private const string NoBreakAfter = "（「『【〔〈《〘〖“‘([{";

    /// <summary>Measures characters <c>start</c>..+<c>length</c> of the text, in pixels.</summary>
    public delegate float Measure(string text, int start, int length);

    /// <summary>
    /// Appends the lines of <paramref name="text"/> to <paramref name="lines"/>; with <paramref name="maxWidth"/>
    /// infinite only line feeds break. An empty text is one empty line.
    /// </summary>
    public static void Break(string text, float maxWidth, Measure measure, List<TextLine> lines)
    {
        int lineStart = 0;
        int lastBreak = -1;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n')
            {
                Emit(text, lineStart, i, measure, lines);
                lineStart = ++i;
                lastBreak = -1;
                continue;
            }
            if (i > lineStart && CanBreakBefore(text, i)) lastBreak = i;
            if (c != ' ' && i > lineStart && measure(text, lineStart, TrimmedEnd(text, lineStart, i + 1) - lineStart) > maxWidth)
            {
                int end = lastBreak > lineStart ? lastBreak : i;
                Emit(text, lineStart, end, measure, lines);
                lineStart = end;
                while (lineStart < text.Length && text[lineStart] == ' ') lineStart++;
                lastBreak = -1;
                // The character that did not fit is looked at again, now on the new line.
                i = Math.Max(i, lineStart);
                continue;
            }
            i++;
        }
        Emit(text, lineStart, text.Length, measure, lines);
    }

    private static void Emit(string text, int start, int end, Measure measure, List<TextLine> lines)
    {
        if (end > 0 && end <= text.Length && text[end - 1] == '\r') end--;
        end = TrimmedEnd(text, start, end);
        int length = Math.Max(0, end - start);
        lines.Add(new TextLine(start, length, length == 0 ? 0f : measure(text, start, length)));
    }

    private static int TrimmedEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return end;
    }

    private static bool CanBreakBefore(string text, int i)
    {
        char previous = text[i - 1];
        char current = text[i];
        if (current == ' ') return false;
        if (previous == ' ') return true;
        if (!IsCjk(previous) && !IsCjk(current)) return false;
        return NoBreakBefore.IndexOf(current) < 0 && NoBreakAfter.IndexOf(previous) < 0;
    }

    // Kana, kanji, their punctuation and the full-width forms: scripts written without spaces.
    private static bool IsCjk(char c) =>
        c is >= '\u3000' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
}

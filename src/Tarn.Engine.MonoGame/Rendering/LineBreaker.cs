namespace Tarn.Engine.MonoGame.Rendering;

/// <summary>
/// Splits a paragraph into lines no wider than a width. A line may break after a space (which then
/// hangs off the end), and before or after a CJK character, except before closing punctuation and
/// after opening punctuation. A word longer than the whole width is cut where it overflows.
/// </summary>
internal static class LineBreaker
{
    /// <summary>One line: the characters [Start, End) of the text, and its width without trailing spaces.</summary>
    internal readonly record struct Line(int Start, int End, float Width);

    private const string NoBreakBefore = "，。、！？；：）》」』】〉”’…—·%,.!?;:)]}>~～％";
    private const string NoBreakAfter = "（《「『【〈“‘([{<￥$";

    /// <param name="text">The paragraph, without line feeds.</param>
    /// <param name="advances">The advance of each UTF-16 unit; the second unit of a surrogate pair has 0.</param>
    /// <param name="maxWidth">The width to wrap at; infinity for no wrapping.</param>
    public static void Break(string text, ReadOnlySpan<float> advances, float maxWidth, List<Line> into)
    {
        int n = text.Length;
        int start = 0;
        while (start < n)
        {
            float width = 0;
            int lastBreak = -1; // the line may end before this index
            int i = start;
            for (; i < n; i++)
            {
                if (i > start && CanBreakBefore(text, i)) lastBreak = i;
                if (text[i] == ' ') { width += advances[i]; continue; }
                if (i > start && !char.IsLowSurrogate(text[i]) && width + advances[i] > maxWidth)
                {
                    if (lastBreak <= start) lastBreak = i;
                    break;
                }
                width += advances[i];
            }
            int end = i >= n ? n : lastBreak;
            into.Add(new Line(start, end, Measure(text, advances, start, end)));
            start = end;
            while (start < n && text[start] == ' ') start++; // a wrapped line does not start with the spaces it broke at
        }
    }

    private static float Measure(string text, ReadOnlySpan<float> advances, int start, int end)
    {
        int last = end;
        while (last > start && text[last - 1] == ' ') last--;
        float w = 0;
        for (int i = start; i < last; i++) w += advances[i];
        return w;
    }

    private static bool CanBreakBefore(string text, int i)
    {
        char before = text[i - 1], at = text[i];
        if (char.IsLowSurrogate(at)) return false;
        if (NoBreakBefore.Contains(at) || NoBreakAfter.Contains(before)) return false;
        if (before == ' ' && at != ' ') return true;
        return IsCjk(at) || IsCjk(before);
    }

    private static bool IsCjk(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF' or >= '\uAC00' and <= '\uD7AF'
        || char.IsSurrogate(c);
}

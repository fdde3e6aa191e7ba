using Tarn.Engine.UI;

namespace Tarn.Engine.MonoGame.Rendering;

/// <summary>
/// A label's text broken into lines at one font size: pieces of one colour each, with their offsets
/// in font pixels. Built again only when the text, the size or the wrapping width changes.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>A piece of a line in one run's colour; X is its offset from the line's start in font pixels.</summary>
    internal readonly record struct Piece(int Line, string Text, int Run, float X);

    // Scratch space, one per thread: the font's worker lays out a line before the window's thread does.
    [ThreadStatic] private static List<LineBreaker.Line>? t_lines;

    private static List<LineBreaker.Line> Lines => t_lines ??= new();

    private TextLayout(IReadOnlyList<TextRun> runs, int rasterSize, float maxWidth)
    {
        Runs = runs;
        RasterSize = rasterSize;
        MaxWidth = maxWidth;
    }

    public IReadOnlyList<TextRun> Runs { get; }
    public int RasterSize { get; }
    public float MaxWidth { get; }
    public List<Piece> Pieces { get; } = new();
    public List<float> LineWidths { get; } = new();

    public bool Matches(IReadOnlyList<TextRun> runs, int rasterSize, float maxWidth) =>
        ReferenceEquals(runs, Runs) && rasterSize == RasterSize && maxWidth.Equals(MaxWidth);

    /// <param name="advance">The advance of one character (a code point) in font pixels.</param>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, int rasterSize, float maxWidth, Func<int, float> advance)
    {
        var layout = new TextLayout(runs, rasterSize, maxWidth);
        var text = new System.Text.StringBuilder();
        var runOf = new List<int>();
        for (int r = 0; r < runs.Count; r++)
            foreach (char c in runs[r].Text)
            {
                if (c == '\r') continue;
                text.Append(c);
                runOf.Add(r);
            }
        var all = text.ToString();
        int paragraphStart = 0;
        while (paragraphStart <= all.Length)
        {
            int feed = all.IndexOf('\n', paragraphStart);
            int paragraphEnd = feed < 0 ? all.Length : feed;
            layout.AddParagraph(all, paragraphStart, paragraphEnd, runOf, advance);
            if (feed < 0) break;
            paragraphStart = feed + 1;
        }
        return layout;
    }

    private void AddParagraph(string all, int from, int to, List<int> runOf, Func<int, float> advance)
    {
        var paragraph = all[from..to];
        var advances = new float[paragraph.Length];
        for (int i = 0; i < paragraph.Length; i++)
        {
            if (char.IsHighSurrogate(paragraph[i]) && i + 1 < paragraph.Length && char.IsLowSurrogate(paragraph[i + 1]))
                advances[i] = advance(char.ConvertToUtf32(paragraph[i], paragraph[i + 1]));
            else if (!char.IsLowSurrogate(paragraph[i]))
                advances[i] = advance(paragraph[i]);
        }
        var lines = Lines;
        lines.Clear();
        LineBreaker.Break(paragraph, advances, MaxWidth, lines);
        if (lines.Count == 0) lines.Add(new LineBreaker.Line(0, 0, 0));
        foreach (var line in lines)
        {
            int lineIndex = LineWidths.Count;
            LineWidths.Add(line.Width);
            float x = 0;
            int pieceStart = line.Start;
            for (int i = line.Start; i <= line.End; i++)
            {
                bool cut = i == line.End || runOf[from + i] != runOf[from + pieceStart];
                if (!cut) continue;
                if (i > pieceStart)
                {
                    Pieces.Add(new Piece(lineIndex, paragraph[pieceStart..i], runOf[from + pieceStart], x));
                    for (int j = pieceStart; j < i; j++) x += advances[j];
                }
                pieceStart = i;
            }
        }
    }

    public int LineCount => LineWidths.Count;
}

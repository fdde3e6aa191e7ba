using System.Text;
using System.Text.RegularExpressions;

namespace Tarn.Engine.UI;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>One run of text after inline colour tags are read; a null colour means the label's own.</summary>
public readonly record struct TextRun(string Text, Color? Color);

/// <summary>
/// A text label. Inline colour tags (&lt;color=#ff0000&gt;…&lt;/color&gt;, the value also in
/// quotes) colour parts of the text; the rest takes <see cref="Graphic.color"/>.
/// </summary>
public sealed partial class Text : Graphic
{
    private string _text = "";
    private List<TextRun>? _runs;

    public Text() => raycastTarget = false;

    public string text
    {
        get => _text;
        set { value ??= ""; if (value == _text) return; _text = value; _runs = null; }
    }

    public int fontSize { get; set; } = 40;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Wrap lines at the rectangle's width.</summary>
    public bool wrap { get; set; } = true;

    public bool richText
    {
        get => _rich;
        set { _rich = value; _runs = null; }
    }

    private bool _rich = true;

    /// <summary>Outline colour; transparent means no outline.</summary>
    public Color outlineColor { get; set; } = Color.Clear;

    public float lineSpacing { get; set; } = 1f;

    /// <summary>The text split into coloured runs, tags removed.</summary>
    public IReadOnlyList<TextRun> Runs => _runs ??= Parse(_text, richText);

    /// <summary>The visible characters with tags removed.</summary>
    public string PlainText
    {
        get
        {
            var sb = new StringBuilder();
            foreach (var r in Runs) sb.Append(r.Text);
            return sb.ToString();
        }
    }

    [GeneratedRegex("<color=[\"']?(#[0-9a-fA-F]{3,8}|[a-z]+)[\"']?>|</color>")]
    private static partial Regex ColorTag();

    private static readonly Dictionary<string, Color> Named = new()
    {
        ["red"] = Color.Red, ["green"] = Color.Green, ["yellow"] = Color.Yellow,
        ["white"] = Color.White, ["black"] = Color.Black, ["grey"] = Color.Grey,
    };

    /// <summary>Splits text at colour tags; unbalanced closing tags are dropped, and colours nest.</summary>
    public static List<TextRun> Parse(string text, bool rich = true)
    {
        var runs = new List<TextRun>();
        if (!rich) { runs.Add(new TextRun(text, null)); return runs; }
        var stack = new Stack<Color?>();
        Color? current = null;
        int at = 0;
        foreach (Match m in ColorTag().Matches(text))
        {
            if (m.Index > at) runs.Add(new TextRun(text[at..m.Index], current));
            at = m.Index + m.Length;
            if (m.Value.StartsWith("</"))
            {
                if (stack.Count > 0) current = stack.Pop();
            }
            else
            {
                stack.Push(current);
                var v = m.Groups[1].Value;
                current = v.StartsWith('#') ? Color.FromHex(v) : Named.TryGetValue(v, out var named) ? named : current;
            }
        }
        if (at < text.Length) runs.Add(new TextRun(text[at..], current));
        return runs;
    }
}

using System.Globalization;
using System.Text;

namespace Tarn.Game.Platform;

/// <summary>
/// Text that comes from outside (other players' names, a server's message) made fit to show: no
/// control characters (line breaks included), cut to a length a label can hold, never in the middle
/// of a character. Labels that show it keep rich text off, so a tag in it stays visible text.
/// </summary>
public static class ShownText
{
    public const int MaxName = 12;
    public const int MaxMessage = 60;
    /// <summary>Addresses are kept whole up to this length and dropped beyond it.</summary>
    public const int MaxUrl = 1024;

    public static string cut(string? text, int max)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder();
        int count = 0;
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext() && count < max)
        {
            var element = (string)e.Current;
            if (element.Any(char.IsControl)) continue;
            sb.Append(element);
            count++;
        }
        return sb.ToString();
    }

    public static string url(string? text) =>
        string.IsNullOrEmpty(text) || text.Length > MaxUrl || text.Any(char.IsControl) ? "" : text;
}

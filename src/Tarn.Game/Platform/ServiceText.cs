using System.Text;

namespace Tarn.Game.Platform;

/// <summary>Text that came from a service, made fit to show: plain, one line, and short.</summary>
public static class ServiceText
{
    public const int MaxLength = 60;

    /// <summary>
    /// Control characters dropped and the tag opener replaced by its full-width form, so a message
    /// can neither break the layout nor colour or resize the label; cut to <see cref="MaxLength"/>.
    /// </summary>
    public static string plain(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(Math.Min(text.Length, MaxLength));
        foreach (var c in text)
        {
            if (sb.Length >= MaxLength) break;
            if (char.IsControl(c) || char.IsSurrogate(c)) continue;
            sb.Append(c == '<' ? '＜' : c);
        }
        return sb.ToString();
    }
}

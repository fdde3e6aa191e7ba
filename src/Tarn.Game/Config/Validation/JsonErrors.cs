using System.Text;
using System.Text.Json;

namespace Tarn.Game.Config.Validation;

/// <summary>Turns a JSON reader error into "line L, position P: what", counting characters rather than bytes.</summary>
internal static class JsonErrors
{
    public static string Describe(JsonException e, string text)
    {
        var message = e.Message;
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        if (e.LineNumber is not { } line) return message;
        var position = CharacterColumn(text, (int)line, (int)(e.BytePositionInLine ?? 0));
        return $"line {line + 1}, position {position}: {message}";
    }

    /// <summary>The 1-based character column of a byte offset within a 0-based line.</summary>
    private static int CharacterColumn(string text, int line, int bytes)
    {
        var lines = text.Split('\n');
        if (line >= lines.Length) return bytes + 1;
        var utf8 = Encoding.UTF8.GetBytes(lines[line]);
        return Encoding.UTF8.GetCharCount(utf8, 0, Math.Min(bytes, utf8.Length)) + 1;
    }
}

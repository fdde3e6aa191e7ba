using System.Collections.Immutable;
using System.Text.Json;

namespace Tarn.Services;

/// <summary>
/// The remote copy of a player's saved state: an object whose members are store keys, text, int or
/// number by key. An upload brings every key, of its type, and no other: a copy missing a key could
/// never be restored, so it must not replace a whole one. What is kept is rewritten from the checked
/// values; the number (a time stamp in milliseconds) at full precision.
/// </summary>
public static class SavedState
{
    public static readonly ImmutableArray<string> TextKeys =
    [
        "artifactList6", "gemList", "enableRoles", "res6Dic", "rolePiece", "stageFCR", "ingameBFF1Dic",
        "ingame_speed_vdorecord", "shop_huobi_type1times",
    ];

    public static readonly ImmutableArray<string> IntKeys =
    [
        "gold", "stageLv", "myLevel", "expValue", "diamond", "power", "ShareCount", "setting_BGM", "setting_SFX",
        "is_music", "is_sound", "is_shake", "shop_huobi_type1free", "signVal", "signDate", "recordDate", "signAgain",
    ];

    public static readonly ImmutableArray<string> NumberKeys = ["power_ts"];

    private enum Kind { Text, Int, Number }

    private static readonly ImmutableDictionary<string, Kind> Kinds =
        TextKeys.Select(k => KeyValuePair.Create(k, Kind.Text))
            .Concat(IntKeys.Select(k => KeyValuePair.Create(k, Kind.Int)))
            .Concat(NumberKeys.Select(k => KeyValuePair.Create(k, Kind.Number)))
            .ToImmutableDictionary();

    /// <summary>The checked copy of an uploaded state, as JSON text to keep and to answer downloads with.</summary>
    public static string Checked(JsonElement upload)
    {
        var seen = new HashSet<string>();
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Answer.Encoder }))
        {
            w.WriteStartObject();
            foreach (var member in upload.EnumerateObject())
            {
                if (!Kinds.TryGetValue(member.Name, out var kind)) throw new Refusal(Codes.BadRequest, "未知的存档键" + Shorten(member.Name));
                if (!seen.Add(member.Name)) throw new Refusal(Codes.BadRequest, "重复的存档键" + member.Name);
                var v = member.Value;
                switch (kind)
                {
                    case Kind.Text when v.ValueKind == JsonValueKind.String:
                        w.WriteString(member.Name, v.GetString());
                        break;
                    case Kind.Int when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                        w.WriteNumber(member.Name, i);
                        break;
                    case Kind.Number when v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && double.IsFinite(d):
                        w.WriteNumber(member.Name, d);
                        break;
                    default:
                        throw Requests.Wrong(member.Name);
                }
            }
            w.WriteEndObject();
        }
        if (TextKeys.Concat(IntKeys).Concat(NumberKeys).FirstOrDefault(k => !seen.Contains(k)) is { } missing) throw new Refusal(Codes.BadRequest, "存档缺少" + missing);
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static string Shorten(string s) => s.Length <= 32 ? s : s[..32];
}

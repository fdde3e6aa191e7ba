using System.Collections.Immutable;
using System.Text;
using System.Text.Json;
using Tarn.Engine;
using Tarn.Game.Config;

namespace Tarn.Game.Platform;

/// <summary>One value of the remote copy of the saved state: text, int or number, by its key's list.</summary>
public readonly record struct RemoteValue(string? text, int integer, double number);

/// <summary>
/// The saved state as the account service keeps a copy of it: 27 store keys, each of one type. The
/// upload always sends all 27, a key the store lacks as the value the game reads for it; a downloaded
/// copy is written only when it is whole and sound, since a partial one would wipe progress that the
/// store still has.
/// </summary>
public static class RemoteSave
{
    /// <summary>Keys held as text.</summary>
    public static readonly ImmutableArray<string> SK =
    [
        "artifactList6", "gemList", "enableRoles", "res6Dic", "rolePiece", "stageFCR", "ingameBFF1Dic",
        "ingame_speed_vdorecord", "shop_huobi_type1times",
    ];

    /// <summary>Keys held as ints.</summary>
    public static readonly ImmutableArray<string> IK =
    [
        "gold", "stageLv", "myLevel", "expValue", "diamond", "power", "ShareCount", "setting_BGM", "setting_SFX",
        "is_music", "is_sound", "is_shake", "shop_huobi_type1free", "signVal", "signDate", "recordDate", "signAgain",
    ];

    /// <summary>
    /// Keys held as numbers. The stamina period's start is milliseconds since the epoch, which a
    /// single-precision float cannot hold to the minute, so it travels and is stored at full precision.
    /// </summary>
    public static readonly ImmutableArray<string> FK = ["power_ts"];

    public static int MemberCount => SK.Length + IK.Length + FK.Length;

    /// <summary>
    /// The checks the player data makes when it loads these keys, set at start-up by the layer that
    /// owns them: null when the values would load whole, else what is wrong. Without it nothing is
    /// written, since an unchecked copy could hold what the game cannot load.
    /// </summary>
    public static Func<IReadOnlyDictionary<string, RemoteValue>, string?>? contentCheck;

    /// <summary>
    /// What the game reads for a key the store lacks, set at start-up by the layer that owns the
    /// keys. Without it nothing is uploaded: a copy missing keys could never be restored.
    /// </summary>
    public static Func<string, RemoteValue?>? absentValue;

    /// <summary>
    /// The upload body: all 27 members as text, int or number, each read as the game reads it, so a
    /// key the store lacks (or holds as another type) goes as <see cref="absentValue"/> gives it.
    /// Null, with <paramref name="problem"/> saying why, when a key has no such value.
    /// </summary>
    public static string? uploadBody(out string problem)
    {
        var absent = new Dictionary<string, RemoteValue>();
        foreach (var k in SK.Concat(IK).Concat(FK))
        {
            if (absentValue?.Invoke(k) is not { } v)
            {
                problem = absentValue == null ? "no values for absent keys are installed" : k + " has no value for when it is absent";
                return null;
            }
            absent[k] = v;
        }
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            foreach (var k in SK) w.WriteString(k, DataManager.getString(k, absent[k].text ?? ""));
            foreach (var k in IK) w.WriteNumber(k, DataManager.getInt(k, absent[k].integer));
            foreach (var k in FK) w.WriteNumber(k, DataManager.getDouble(k, absent[k].number));
            w.WriteEndObject();
        }
        problem = "";
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Reads a downloaded copy: every one of the 27 members present with its type. Null, with
    /// <paramref name="problem"/> saying why, for anything less.
    /// </summary>
    public static IReadOnlyDictionary<string, RemoteValue>? read(JsonElement root, out string problem)
    {
        var values = new Dictionary<string, RemoteValue>();
        foreach (var k in SK)
        {
            if (!root.TryGetProperty(k, out var v) || v.ValueKind != JsonValueKind.String) { problem = k + " missing or not text"; return null; }
            values[k] = new RemoteValue(v.GetString(), 0, 0);
        }
        foreach (var k in IK)
        {
            if (!AccountAnswers.Int(root, k, out var i)) { problem = k + " missing or not an int"; return null; }
            values[k] = new RemoteValue(null, i, 0);
        }
        foreach (var k in FK)
        {
            if (!root.TryGetProperty(k, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var d) || !double.IsFinite(d))
            {
                problem = k + " missing or not a number";
                return null;
            }
            values[k] = new RemoteValue(null, 0, d);
        }
        problem = "";
        return values;
    }

    /// <summary>The code of an answer saying the account has no remote copy yet.</summary>
    public const int NoRecordCode = 404;

    /// <summary>
    /// What a download answer says: the copy itself (bare, or as the <c>data</c> of a <c>code</c> 0
    /// answer), or, with <see cref="NoRecordCode"/>, that there is none. Null (and
    /// <paramref name="noRecord"/> false) for a refusal or a <c>code</c> 0 answer without data.
    /// </summary>
    public static JsonElement? copyOf(JsonElement root, out bool noRecord)
    {
        noRecord = false;
        if (!root.TryGetProperty("code", out _)) return root;
        if (!AccountAnswers.Int(root, "code", out int code)) return null;
        if (code == NoRecordCode) { noRecord = true; return null; }
        if (code != 0) return null;
        return root.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Object ? data : null;
    }

    /// <summary>Writes a whole copy into the store when the player data's checks pass; true when written.</summary>
    public static bool write(IReadOnlyDictionary<string, RemoteValue> values)
    {
        var problem = contentCheck == null ? "no check of the saved state is installed" : contentCheck(values);
        if (problem != null)
        {
            Log.Write("download: the saved state was not written: " + problem);
            return false;
        }
        foreach (var k in SK) DataManager.setString(k, values[k].text!);
        foreach (var k in IK) DataManager.setInt(k, values[k].integer);
        foreach (var k in FK) DataManager.setDouble(k, values[k].number);
        return true;
    }

    public static void Reset()
    {
        contentCheck = null;
        absentValue = null;
    }
}

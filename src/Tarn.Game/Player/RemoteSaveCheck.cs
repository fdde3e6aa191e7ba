using System.Collections.Immutable;
using Tarn.Game.Platform;

namespace Tarn.Game.Player;

/// <summary>
/// Whether a downloaded copy of the saved state would load whole: every list element in the form
/// the player data reads it, and the counts and levels in their ranges. Loading skips what does not
/// parse, so a copy that passes these checks loses nothing when it is read.
/// </summary>
public static class RemoteSaveCheck
{
    private const int StageCount = 12;

    /// <summary>Null when the copy loads whole, else the first key that would not.</summary>
    public static string? check(IReadOnlyDictionary<string, RemoteValue> v)
    {
        foreach (var (key, ok) in Lists)
            if (!ok(v[key].text ?? "")) return key + " does not load";
        foreach (var key in new[] { SaveKeys.Gold, SaveKeys.Diamond, SaveKeys.Power, SaveKeys.ExpValue, SaveKeys.ShareCount })
            if (v[key].integer < 0) return key + " is negative";
        if (v[SaveKeys.StageLv].integer is < 1 or > StageCount) return SaveKeys.StageLv + " is out of range";
        if (v[SaveKeys.MyLevel].integer < 1) return SaveKeys.MyLevel + " is out of range";
        if (v[SaveKeys.PowerTs].number < 0) return SaveKeys.PowerTs + " is negative";
        return null;
    }

    private static readonly ImmutableArray<(string key, Func<string, bool> ok)> Lists =
    [
        (SaveKeys.ArtifactList6, t => Elements(t, ',', e => StoredText.TryInts(e, '_', 2 + 2 * ArtifactStruct.SlotCount, out _))),
        (SaveKeys.GemList, t => Elements(t, ',', e => StoredText.TryInts(e, '_', 3, out var g) && g[1] >= 1)),
        (SaveKeys.EnableRoles, t => Elements(t, ',', e => StoredText.TryInts(e, '_', 2, out var r) && r[1] >= 1)),
        (SaveKeys.Res6Dic, t => Elements(t, ',', Count)),
        (SaveKeys.RolePiece, t => Elements(t, ',', Count)),
        (SaveKeys.StageFCR, t => Elements(t, '|', Stage)),
        (SaveKeys.IngameBFF1Dic, t => Elements(t, ',', e => StoredText.TryInts(e, ',', 1, out _))),
        (SaveKeys.IngameSpeedVdoRecord, t => t.Length == 0 || Count(t)),
        (SaveKeys.ShopVideoGoldTimes, t => t.Length == 0 || StoredText.TryInts(t, '|', 2, out var s) && s[1] >= 0),
    ];

    private static bool Count(string e) => StoredText.TryInts(e, '_', 2, out var c) && c[1] >= 0;

    private static bool Stage(string e)
    {
        var parts = e.Split('#');
        return parts.Length == 2 && StoredText.TryInts(parts[0], ',', 1, out _)
            && StoredText.TryInts(parts[1], ',', 3, out var states) && Array.TrueForAll(states, x => x is >= 0 and <= 2);
    }

    // An empty text is an empty list.
    private static bool Elements(string text, char sep, Func<string, bool> ok) =>
        text.Length == 0 || text.Split(sep).All(ok);
}

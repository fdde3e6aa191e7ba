using System.Collections.Immutable;
using Tarn.Game.Config;
using Tarn.Game.Platform;

namespace Tarn.Game.Player;

/// <summary>
/// What the game reads for each key of the remote saved-state copy when the store lacks it. The
/// player data reads through this table, and the upload sends these values for the keys a store has
/// not written yet, so a copy restored onto a fresh install reads exactly as the store it came from.
/// </summary>
public static class SaveDefaults
{
    /// <summary>
    /// Every text key reads absent as empty: the lists as no elements (<see cref="DataManager.getArr{T}"/>),
    /// the day records as nothing done today.
    /// </summary>
    public static readonly ImmutableDictionary<string, string> Texts = new Dictionary<string, string>
    {
        [SaveKeys.ArtifactList6] = "",
        [SaveKeys.GemList] = "",
        [SaveKeys.EnableRoles] = "",
        [SaveKeys.Res6Dic] = "",
        [SaveKeys.RolePiece] = "",
        [SaveKeys.StageFCR] = "",
        [SaveKeys.IngameBFF1Dic] = "",
        [SaveKeys.IngameSpeedVdoRecord] = "",
        [SaveKeys.ShopVideoGoldTimes] = "",
    }.ToImmutableDictionary();

    public static readonly ImmutableDictionary<string, int> Ints = new Dictionary<string, int>
    {
        [SaveKeys.Gold] = 0,
        [SaveKeys.StageLv] = 1,
        [SaveKeys.MyLevel] = 1,
        [SaveKeys.ExpValue] = 0,
        [SaveKeys.Diamond] = 0,
        // A first start writes the starting stamina; a later start reads a missing one as none.
        [SaveKeys.Power] = 0,
        [SaveKeys.ShareCount] = 0,
        // The sound levels and the three switches are on unless turned off.
        [SaveKeys.SettingBgm] = 1,
        [SaveKeys.SettingSfx] = 1,
        [SaveKeys.IsMusic] = 1,
        [SaveKeys.IsSound] = 1,
        [SaveKeys.IsShake] = 1,
        // 0: the shop's free gold is still to be claimed.
        [SaveKeys.ShopFreeGold] = 0,
        // 0: never signed in.
        [SaveKeys.SignVal] = 0,
        [SaveKeys.SignDate] = 0,
        [SaveKeys.RecordDate] = 0,
        [SaveKeys.SignAgain] = 0,
    }.ToImmutableDictionary();

    /// <summary>0: no stamina period is running.</summary>
    public static readonly ImmutableDictionary<string, double> Numbers = new Dictionary<string, double>
    {
        [SaveKeys.PowerTs] = 0,
    }.ToImmutableDictionary();

    public static string readText(string key) => DataManager.getString(key, Texts[key]);

    public static int readInt(string key) => DataManager.getInt(key, Ints[key]);

    public static double readNumber(string key) => DataManager.getDouble(key, Numbers[key]);

    /// <summary>The value a key of the remote copy reads as when the store lacks it; null for a key not in the table.</summary>
    public static RemoteValue? absent(string key) =>
        Texts.TryGetValue(key, out var t) ? new RemoteValue(t, 0, 0)
        : Ints.TryGetValue(key, out var i) ? new RemoteValue(null, i, 0)
        : Numbers.TryGetValue(key, out var n) ? new RemoteValue(null, 0, n)
        : null;
}

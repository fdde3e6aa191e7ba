using Tarn.Game.Core;
using Tarn.Game.Platform;

namespace Tarn.Game.Player;

/// <summary>
/// Every key the game keeps in the key-value store. List keys hold their elements joined with ","
/// and each element's fields joined with "_".
/// </summary>
public static class SaveKeys
{
    // The save data.
    public const string IsNewUser = "isNewUser";
    public const string Gold = "gold";
    public const string Diamond = "diamond";
    public const string Power = "power";
    /// <summary>Number, at full precision: start of the running stamina period, ms since the Unix epoch; absent when none runs.</summary>
    public const string PowerTs = "power_ts";
    public const string StageLv = "stageLv";
    public const string MyLevel = "myLevel";
    public const string ExpValue = "expValue";
    /// <summary>List: hero id "_" level, in order of gain (1_1,3_7).</summary>
    public const string EnableRoles = "enableRoles";
    /// <summary>List: material item id "_" count.</summary>
    public const string Res6Dic = "res6Dic";
    /// <summary>List: hero id "_" piece count.</summary>
    public const string RolePiece = "rolePiece";
    /// <summary>Text: stage "#" three states joined with ",", entries joined with "|" (1#2,1,1|2#1,0,0).</summary>
    public const string StageFCR = "stageFCR";
    /// <summary>Text: the in-battle offer kinds whose free use was taken, joined with ",".</summary>
    public const string IngameBFF1Dic = "ingameBFF1Dic";
    /// <summary>Text: day of the month "_" speed-up videos watched that day.</summary>
    public const string IngameSpeedVdoRecord = "ingame_speed_vdorecord";
    public const string ShareCount = "ShareCount";

    // Settings and switches, kept by their owners.
    public const string SettingBgm = GameManager.BgmKey;
    public const string SettingSfx = GameManager.SfxKey;
    public const string IsMusic = PlatformManager.MusicKey;
    public const string IsSound = PlatformManager.SoundKey;
    public const string IsShake = PlatformManager.ShakeKey;

    // The daily sign-in.
    public const string SignVal = "signVal";
    public const string SignDate = "signDate";
    public const string RecordDate = "recordDate";
    public const string SignAgain = "signAgain";

    // The shop.
    public const string ShopFreeGold = "shop_huobi_type1free";
    /// <summary>Text: day of the month "|" video gold claims made that day.</summary>
    public const string ShopVideoGoldTimes = "shop_huobi_type1times";

    // Artifacts and gems.
    /// <summary>List: twelve integers per artifact joined with "_": id, level, five slots, five locks.</summary>
    public const string ArtifactList6 = "artifactList6";
    /// <summary>List: gem id "_" count "_" lock flag (7_3_0).</summary>
    public const string GemList = "gemList";

    // Online services and the last time seen.
    public const string LastOfflineTime = "LastOfflineTime";
    public const string AgAccount = "AG_account";
    public const string NickName = "nick_name";
    public const string HeadUrl = "head_url";
    public const string OpenId = "o_p_id";
    public const string Province = "province";
}

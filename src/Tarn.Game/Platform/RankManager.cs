using System.Text.Json;
using Tarn.Engine;
using Tarn.Engine.Net;
using Tarn.Game.Config;
using Tarn.Game.Core;

namespace Tarn.Game.Platform;

/// <summary>The player's public profile as the game-user service and the ranking know it.</summary>
public sealed class WXUserInfo
{
    public string userId = "";
    public string nickName = "";
    public string headUrl = "";
    public string province = "";

    /// <summary>Highest cleared stage.</summary>
    public int level;

    /// <summary>World rank.</summary>
    public int sort = 999;
}

/// <summary>The signed-in identity; only the openid is used.</summary>
public sealed class LoginInfo
{
    public string openid = "";
    public string session_key = "";
    public string unionid = "";
    public int key_id;
}

/// <summary>
/// Client of the game-user service: the player's public record (name, picture, province, highest
/// stage), the world ranking and the count of players per province. Every failure (no answer, an
/// answer that does not read, a code other than 0, code 0 without data) leaves the profile, the
/// lists and the store as they were and still calls the caller back once. The log gets codes and
/// the server's messages, never an answer's body, a name or an openid.
/// </summary>
public static partial class RankManager
{
    public const string DefaultNickName = "匿名用户";
    public const string InvalidOpenId = "无效的OpenId";
    public const string EVENT_USERINFO_CHANGE = "event_userinfo_change";
    public const string EVENT_WORLDINFO_CHANGE = "event_worldinfo_change";
    public const string EVENT_PROVINCEINFO_CHANGE = "event_province_change";

    public const string loginUrl = "/api/v1/game-user/code2Session";
    public const string getUserInfoUrl = "/api/v1/game-user/info";
    public const string saveUserInfoUrl = "/api/v1/game-user/info";
    public const string worldListUrl = "/api/v1/game-user/rank/power";
    public const string provinceListUrl = "/api/v1/game-user/count/province";

    public const string NickNameKey = "nick_name", HeadUrlKey = "head_url", ProvinceKey = "province", OpenIdKey = "o_p_id";

    /// <summary>The service's answers are small JSON objects; anything bigger is refused unread.</summary>
    public static readonly HttpLimits ServiceLimits = HttpLimits.Default with { MaxBodyBytes = 256 * 1024 };

    /// <summary>Bounds of every request to the service; tests shorten the time-out.</summary>
    internal static HttpLimits limits = ServiceLimits;

    public static WXUserInfo? userInfo { get; private set; }
    public static LoginInfo? loginInfo { get; private set; }

    private static string baseUrl => PlatformSettings.current.gameUserBaseUrl.TrimEnd('/');
    private static string appId => PlatformSettings.current.appId;

    /// <summary>
    /// Builds the profile from the store (on the first call) and the identity, asks the service for
    /// the record and calls <paramref name="callback"/> at once: start-up never waits for the service.
    /// </summary>
    public static void loginToService(bool isWechat, Action callback)
    {
        userInfo ??= ProfileFromStore();
        var openid = isWechat ? DataManager.getString(OpenIdKey, "") : "";
        loginInfo = new LoginInfo { openid = openid };
        getUserInfo(null, false);
        callback();
    }

    private static WXUserInfo ProfileFromStore()
    {
        int stage = DataManager.getInt("stageLv", 0);
        return new WXUserInfo
        {
            nickName = DataManager.getString(NickNameKey, DefaultNickName),
            // The store keeps the highest stage open to play; the profile shows the highest cleared one.
            level = stage > 1 ? stage - 1 : stage,
            headUrl = DataManager.getString(HeadUrlKey, ""),
            province = DataManager.getString(ProvinceKey, ""),
        };
    }

    public static bool isEmpty(string? str) => string.IsNullOrEmpty(str);

    /// <summary>Reads the player's record and takes the service's name, picture, province and rank.</summary>
    public static void getUserInfo(Action? callback, bool isRegister)
    {
        if (loginInfo == null || isEmpty(loginInfo.openid))
        {
            callback?.Invoke();
            return;
        }
        var url = baseUrl + getUserInfoUrl + "?openId=" + Uri.EscapeDataString(loginInfo.openid) + "&appId=" + Uri.EscapeDataString(appId);
        Send(url, RequestType.GET, null, answer =>
        {
            OnUserInfo(answer, isRegister);
            callback?.Invoke();
        });
    }

    private static void OnUserInfo(string answer, bool isRegister)
    {
        var got = ServiceAnswers.user(answer);
        if (!got.ok || userInfo == null)
        {
            LogFailure("GetUserInfo:", got.failure ?? "no profile", got.msg);
            return;
        }
        var info = userInfo;
        var record = got.value!;
        var name = ShownText.cut(record.name, ShownText.MaxName);
        var image = ShownText.url(record.imageUrl);
        info.sort = record.rankNum;
        info.province = ShownText.cut(record.province, ShownText.MaxName);
        bool changed = (!isEmpty(info.nickName) && info.nickName != name) || (!isEmpty(info.headUrl) && info.headUrl != image);
        if (!isEmpty(name))
        {
            info.nickName = name;
            DataManager.setString(NickNameKey, name);
        }
        if (!isEmpty(image))
        {
            info.headUrl = image;
            DataManager.setString(HeadUrlKey, image);
        }
        DataManager.setString(ProvinceKey, info.province);
        if (isEmpty(info.nickName))
        {
            info.nickName = DefaultNickName;
            changed = true;
        }
        PlatformEvents.publish(EVENT_USERINFO_CHANGE);
        if (changed && !isRegister) saveUserInfo(false);
        Log.Info("GetUserInfo: code 0 " + ShownText.cut(got.msg, ShownText.MaxMessage));
    }

    /// <summary>Sends the profile; with <paramref name="isRegister"/> it is read back once saved.</summary>
    public static void saveUserInfo(bool isRegister)
    {
        var info = userInfo;
        if (info != null && isEmpty(info.nickName)) info.nickName = DefaultNickName;
        if (loginInfo == null || info == null) return;
        if (isEmpty(loginInfo.openid))
        {
            Log.Info(InvalidOpenId);
            return;
        }
        var body = JsonSerializer.Serialize(new SaveBody(loginInfo.openid, info.nickName, info.level, appId, info.headUrl));
        Log.Info("unloadData: level " + info.level);
        Send(baseUrl + saveUserInfoUrl, RequestType.POST, body, answer =>
        {
            var saved = ServiceAnswers.saved(answer);
            if (!saved.ok) LogFailure("SaveResult:", saved.failure!, saved.msg);
            else Log.Info("SaveResult: code 0");
            if (isRegister) getUserInfo(null, true);
        });
        PlatformEvents.publish(EVENT_USERINFO_CHANGE);
    }

    /// <summary>The members in the order the service reads them.</summary>
    private sealed record SaveBody(string openId, string name, int power, string appId, string imageUrl);

    /// <summary>The highest cleared stage rose: it becomes the profile's level and is sent.</summary>
    public static void uploadGameLevel(int level)
    {
        userInfo ??= ProfileFromStore();
        userInfo.level = level;
        saveUserInfo(false);
    }

    public static void setUserNameAndImg(string nickName, string img)
    {
        userInfo ??= ProfileFromStore();
        var name = ShownText.cut(nickName, ShownText.MaxName);
        bool changed = name != userInfo.nickName;
        userInfo.nickName = name;
        userInfo.headUrl = ShownText.url(img);
        DataManager.setString(NickNameKey, userInfo.nickName);
        DataManager.setString(HeadUrlKey, userInfo.headUrl);
        if (changed) saveUserInfo(false);
    }

    /// <summary>Sends one request through the loader; without one it fails at once, as a failed exchange would.</summary>
    // Answers to requests sent before a reset end silently, so they never land in the next player's profile.
    private static int _generation;

    private static void Send(string url, RequestType type, string? body, Action<string> answer)
    {
        int sent = _generation;
        if (LoaderManager.instance is { } loader) loader.request(url, a => { if (sent == _generation) answer(a); }, type, body, limits);
        else answer("");
    }

    private static void LogFailure(string prefix, string failure, string msg)
    {
        var said = ShownText.cut(msg, ShownText.MaxMessage);
        Log.Write(said.Length == 0 ? $"{prefix} {failure}" : $"{prefix} {failure}: {said}");
    }

    public static void Reset()
    {
        _generation++;
        userInfo = null;
        loginInfo = null;
        limits = ServiceLimits;
        avatarsOverHttpsOnly = true;
        worldListInfos = [];
        provinceInfos = [];
    }
}

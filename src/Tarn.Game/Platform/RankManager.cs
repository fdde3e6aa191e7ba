using Tarn.Engine;
using Tarn.Game.Config;

namespace Tarn.Game.Platform;

/// <summary>The player's public profile as the game-user service and the ranking know it.</summary>
public sealed class WXUserInfo
{
    public string nickName = "";
    public string headUrl = "";
    public string province = "";

    /// <summary>Highest cleared stage.</summary>
    public int level;

    /// <summary>World rank.</summary>
    public int sort;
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
/// Client of the game-user service. This first cut signs in from the stored profile; reading and
/// saving the record over the network come with the service settings.
/// </summary>
public static class RankManager
{
    public const string DefaultNickName = "匿名用户";

    public static WXUserInfo? userInfo { get; private set; }
    public static LoginInfo? loginInfo { get; private set; }

    /// <summary>
    /// Builds the profile from the store (on the first call) and the identity, then calls
    /// <paramref name="callback"/> at once: start-up never waits for the service.
    /// </summary>
    public static void loginToService(bool isWechat, Action callback)
    {
        userInfo ??= ProfileFromStore();
        var openid = isWechat ? DataManager.getString("o_p_id", "") : "";
        loginInfo = new LoginInfo { openid = openid };
        if (!isEmpty(openid))
            Log.Write("GetUserInfo: the game-user service is not configured in this build.");
        callback();
    }

    private static WXUserInfo ProfileFromStore()
    {
        int stage = DataManager.getInt("stageLv", 0);
        return new WXUserInfo
        {
            nickName = DataManager.getString("nick_name", DefaultNickName),
            // The store keeps the highest stage open to play; the profile shows the highest cleared one.
            level = stage > 1 ? stage - 1 : stage,
            headUrl = DataManager.getString("head_url", ""),
            province = DataManager.getString("province", ""),
        };
    }

    public static bool isEmpty(string? str) => string.IsNullOrEmpty(str);

    public static void Reset()
    {
        userInfo = null;
        loginInfo = null;
    }
}

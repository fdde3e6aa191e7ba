using Tarn.Engine;
using Tarn.Game.Config;

namespace Tarn.Game.Platform;

/// <summary>
/// The one way into platform services. Initialised once at start-up with the platform's name; an
/// unknown name falls back to <see cref="BasePlatform"/>, so the game stays playable.
/// </summary>
public static class PlatformManager
{
    public const string MusicKey = "is_music";
    public const string SoundKey = "is_sound";
    public const string ShakeKey = "is_shake";

    public static string plat { get; private set; } = "";

    /// <summary>The platform object; tests put in one of their own.</summary>
    public static BasePlatform instance { get; internal set; } = new();

    public static bool isMusic { get; private set; } = true;
    public static bool isSound { get; private set; } = true;
    public static bool isShake { get; private set; } = true;

    /// <summary>
    /// Creates the platform object and initialises it. <paramref name="callback"/> always comes in a
    /// later frame, even from a platform that is ready at once, so start-up never runs inside the
    /// frame step that called it.
    /// </summary>
    public static void init(string platformType, bool debug, Action<bool> callback)
    {
        plat = platformType;
        Log.Info("plat=" + platformType);
        isMusic = DataManager.getInt(MusicKey, 1) == 1;
        isSound = DataManager.getInt(SoundKey, 1) == 1;
        isShake = DataManager.getInt(ShakeKey, 1) == 1;
        instance = Create(platformType);
        instance.debug = debug;
        instance.init(ok => MainThread.Post(() => callback(ok)));
    }

    private static BasePlatform Create(string platformType) => platformType switch
    {
        PlatformType.WECHAT => new Wechat(),
        PlatformType.WEB => new Web(),
        PlatformType.ANDROID_GOOGLE => new AndroidGoogle(),
        _ => new BasePlatform(),
    };

    public static void showVideo(Action<bool, string> callback) => instance.showVideo(callback);
    public static void share(Action? callback) => instance.share(callback);
    public static void shake() => instance.shake();
    public static void showBanner() => instance.showBanner();
    public static void hideBanner() => instance.hideBanner();
    public static void showInterstitial() => instance.showInterstitial();
    public static bool isAuth() => instance.isAuth();

    public static void setMusic(bool value) => isMusic = Store(MusicKey, value);
    public static void setSound(bool value) => isSound = Store(SoundKey, value);
    public static void setShake(bool value) => isShake = Store(ShakeKey, value);

    // Stored as 1 = on, 2 = off.
    private static bool Store(string key, bool value)
    {
        DataManager.setInt(key, value ? 1 : 2);
        return value;
    }

    public static void Reset()
    {
        plat = "";
        instance = new BasePlatform();
        isMusic = isSound = isShake = true;
    }
}

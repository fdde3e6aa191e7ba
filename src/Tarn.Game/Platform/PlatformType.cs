namespace Tarn.Game.Platform;

/// <summary>The platform names start-up may be given.</summary>
public static class PlatformType
{
    public const string WECHAT = "wechat";
    public const string WEB = "web";
    public const string TOP_ON = "top_on";
    public const string ANDROID_GOOGLE = "ANDROID_GOOGLE";
}

namespace Tarn.Game.Platform;

/// <summary>
/// The Android build. It has no rewarded videos: a request tells the player so and grants nothing.
/// The native start-up wait and the account flow join it when the native side is reachable.
/// </summary>
public sealed class AndroidGoogle : BasePlatform
{
    public const string NoVideoTip = "暂无视频";

    public override void showVideo(Action<bool, string> callback)
    {
        PlatformEvents.tip(NoVideoTip);
        callback(false, "");
    }
}

using Tarn.Engine;
using Tarn.Engine.UI;

namespace Tarn.Game.Platform;

/// <summary>
/// The WeChat mini-game build. On a desktop there is no WeChat runtime, so each service has a stand-in
/// that behaves the way the game relies on: a rewarded video is a short overlay counted in real time
/// that answers exactly once and refuses a second request while one is pending; sharing is a shorter
/// overlay; the club, the authorisation button and the friends ranking are nodes placed over the
/// interface; the cloud record is kept for the run.
/// </summary>
public sealed partial class Wechat : BasePlatform
{
    public const float VideoSeconds = 3f;
    public const float ShareSeconds = 1f;
    public const string VideoTitle = "广告播放中";
    public const string ShareTitle = "正在分享给好友";
    public const string VideoBusy = "视频正在播放";
    public const string VideoUnfinished = "视频未看完，无法获得奖励";

    /// <summary>The event the ranking screen hears when the player authorised the profile; payload <see cref="WXUserInfo"/>.</summary>
    public const string USER_INFO = "user_info";

    public string videoId = "", bannerId = "", interstitalId = "";
    public string shareImg1 = "", shareImg2 = "";

    /// <summary>The pending rewarded video's callback.</summary>
    public Action<bool, string>? videoCallback;
    public Action? shareCallback;
    public bool isSharing;
    private bool _isAuth;

    /// <summary>The highest cleared stage recorded in the cloud for the friends ranking.</summary>
    public int cloudLevel { get; private set; }

    public override void init(Action<bool> callback)
    {
        var s = PlatformSettings.current;
        videoId = s.videoId;
        bannerId = s.bannerId;
        interstitalId = s.interstitalId;
        callback(true);
    }

    public override void showVideo(Action<bool, string> callback)
    {
        if (debug)
        {
            callback(true, "");
            return;
        }
        if (videoCallback != null)
        {
            callback(false, VideoBusy);
            return;
        }
        videoCallback = callback;
        Log.Info("Wechat.showVideo: unit " + videoId);
        StandInOverlay.open(VideoTitle, VideoSeconds, closable: true, watched =>
        {
            var answer = videoCallback;
            videoCallback = null;
            if (!watched) PlatformEvents.tip(VideoUnfinished);
            answer?.Invoke(watched, watched ? "" : VideoUnfinished);
        });
    }

    /// <summary>Shares the game; a second share while one is showing is dropped, so it is counted once.</summary>
    public override void share(Action? callback)
    {
        if (isSharing) return;
        isSharing = true;
        shareCallback = callback;
        StandInOverlay.open(ShareTitle, ShareSeconds, closable: false, _ =>
        {
            var answer = shareCallback;
            shareCallback = null;
            isSharing = false;
            answer?.Invoke();
        });
    }

    public override bool isAuth() => _isAuth;

    /// <summary>Records the highest cleared stage for the friends ranking; a lower stage never replaces it.</summary>
    public void saveToCloud(int lv)
    {
        if (lv > cloudLevel) cloudLevel = lv;
    }

    /// <summary>The profile the authorisation gives: the player's own, as the game-user service has it.</summary>
    public void getUserInfo(Action<WXUserInfo> callback) => callback(RankManager.userInfo ?? new WXUserInfo());

    private void Authorise()
    {
        _isAuth = true;
        getUserInfo(info => PlatformEvents.publish(USER_INFO, info));
    }
}

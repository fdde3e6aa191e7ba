using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Core;

namespace Tarn.Game.Platform;

/// <summary>
/// The Android build: it waits for the native half to start, offers its links, and, with
/// <see cref="loginFn"/> on, runs the account flow before the game starts. It has no rewarded
/// videos: a request tells the player so and grants nothing.
/// </summary>
public sealed partial class AndroidGoogle : BasePlatform
{
    public const string NoVideoTip = "暂无视频";
    public const string UnknownErrorTip = "未知错误";
    public const string AccountKey = "AG_account";
    /// <summary>Longest wait for the native start-up, in real seconds.</summary>
    public const float NativeWaitSeconds = 2f;

    /// <summary>The native half; null when it could not be reached.</summary>
    public readonly INativeSide? mHelper;
    public bool isNativeAndroid;
    private Action<bool>? _init_cb;
    public float _wait_for_cnt;

    /// <summary>The account flow runs at start-up; from the settings, off unless they turn it on.</summary>
    public bool loginFn = PlatformSettings.current.loginFn;

    public bool is_exec_init;
    public bool login_exec;
    public bool _fin;
    private bool _finished;
    private Action? _nativeWait;

    public AndroidGoogle() : this(OpenNative()) { }

    public AndroidGoogle(INativeSide? native) => mHelper = native;

    private static INativeSide? OpenNative() => new DesktopNative();

    public override void init(Action<bool> callback)
    {
        _wait_for_cnt = 0;
        _init_cb = callback;
        isNativeAndroid = mHelper != null;
        if (!isNativeAndroid) Log.Write("AndroidGoogle.init: no native side; start-up goes on after the wait");
        GameManager.addLoop(_nativeWait ??= nativeWait);
        if (loginFn)
            RynEvent.Event(PlatformEvents.LOGIN, PlatformEvents.scope, new LoginRequest(DataManager.getString(AccountKey, ""), () =>
            {
                login_exec = true;
                tryFinish();
            }));
        else login_exec = true;
    }

    private void nativeWait()
    {
        bool answer = mHelper?.isInitFinish() ?? false;
        _wait_for_cnt += Time.unscaledDeltaTime;
        if (!answer && _wait_for_cnt < NativeWaitSeconds) return;
        Log.Info("fin:" + answer);
        _fin = answer;
        GameManager.remLoop(_nativeWait!);
        if (is_exec_init) return;
        is_exec_init = true;
        tryFinish();
    }

    // Runs when either step ends; starts the game once both have, exactly once.
    private void tryFinish()
    {
        if (!is_exec_init || !login_exec || _finished) return;
        _finished = true;
        var cb = _init_cb!;
        if (!loginFn) cb(_fin);
        else download(() => cb(_fin));
    }

    public void callJava(int type)
    {
        if (mHelper == null)
        {
            Log.Write("callJava-ex:" + type);
            return;
        }
        mHelper.callJava(type);
    }

    public override void showVideo(Action<bool, string> callback)
    {
        PlatformEvents.tip(NoVideoTip);
        callback(false, "");
    }
}

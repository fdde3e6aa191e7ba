using Tarn.Engine;
using Tarn.Engine.Net;
using Tarn.Game.Config;
using Tarn.Game.Core;

namespace Tarn.Game.Platform;

/// <summary>
/// The account service client: login, registration, the minors' play-time reports and the remote
/// copy of the saved state. Only the account name is remembered; the password and the identity
/// data go into one request body and are not kept. Logs carry codes and messages, never answers.
/// </summary>
public sealed partial class AndroidGoogle
{
    private string _account = "";
    /// <summary>The logged-in player is a minor.</summary>
    public bool wcn;
    /// <summary>Upload the saved state with each play-time report.</summary>
    public bool use_rpt = true;
    /// <summary>The remote copy was read (restored, or there was none): only then may an upload replace it.</summary>
    public bool remoteRead { get; private set; }
    /// <summary>
    /// Bounds on every exchange with the account service: its time-out, and a body cap well above
    /// the largest answer (a saved-state copy), so a runaway answer is dropped rather than read whole.
    /// </summary>
    public static readonly HttpLimits AccountLimits = HttpLimits.Default with { MaxBodyBytes = 1024 * 1024 };

    /// <summary>This platform's bounds; tests shorten the time-out to meet a server slower than it.</summary>
    public HttpLimits limits = AccountLimits;

    private float _lastReport;
    private Action? _reportLoop;

    public void login(string account, string pswd, Action<bool> cb)
    {
        _account = account;
        request(AccountRequests.loginUrl(), text => onLogin(account, text, cb), AccountRequests.loginBody(account, pswd));
    }

    private void onLogin(string account, string text, Action<bool> cb)
    {
        var ret = AccountAnswers.login(text);
        if (ret == null)
        {
            Log.Write("SaveResult: login: no readable answer");
            PlatformEvents.tip(UnknownErrorTip);
            cb(false);
            return;
        }
        Log.Info($"SaveResult: login code={ret.code}");
        if (ret.code != 0)
        {
            PlatformEvents.tip(shown(ret.msg));
            cb(false);
            return;
        }
        DataManager.setString(AccountKey, account);
        wcn = ret.data!.age < 18;
        if (ret.data.canPlay)
        {
            if (wcn) notice(1);
            startReports();
            cb(true);
            return;
        }
        Log.Info("canPlay=false");
        notice(2);
        cb(false);
    }

    public void register(string account, string pswd, string name, string idcard, Action cb) =>
        request(AccountRequests.registerUrl(), text =>
        {
            var ret = AccountAnswers.register(text);
            if (ret == null)
            {
                Log.Write("SaveResult: register: no readable answer");
                PlatformEvents.tip(UnknownErrorTip);
                return;
            }
            Log.Info($"SaveResult: register code={ret.code}");
            if (ret.code != 0) PlatformEvents.tip(shown(ret.msg));
            else cb();
        }, AccountRequests.registerBody(account, pswd, name, idcard));

    // Every 60 real seconds: pausing or speeding up the game must not stretch or shorten a minor's time.
    private void startReports()
    {
        _lastReport = Time.realtimeSinceStartup;
        GameManager.addLoop(_reportLoop ??= () =>
        {
            if (Time.realtimeSinceStartup - _lastReport < AccountRequests.ReportSeconds) return;
            _lastReport = Time.realtimeSinceStartup;
            reportOnlineTime();
        });
    }

    public void reportOnlineTime()
    {
        if (wcn)
            request(AccountRequests.onlineUrl(_account), text =>
            {
                var ret = AccountAnswers.onlineTime(text);
                if (ret == null) Log.Write("SaveResult: online: " + UnknownErrorTip);
                else if (ret.code != 0) Log.Write($"SaveResult: online code={ret.code} {shown(ret.msg)}");
                else if (!ret.data!.canPlay) notice(2);
            });
        if (use_rpt && loginFn) upload();
    }

    private void upload()
    {
        if (!remoteRead)
        {
            Log.Info("upload: skipped, the remote copy was never read");
            return;
        }
        if (RemoteSave.uploadBody(out var problem) is not { } body)
        {
            Log.Write("upload: skipped, " + problem);
            return;
        }
        request(AccountRequests.saveUrl(_account), text =>
        {
            var ret = AccountAnswers.register(text);
            if (ret == null) Log.Write("SaveResult: upload: no readable answer");
            else if (ret.code != 0) Log.Write($"SaveResult: upload code={ret.code} {shown(ret.msg)}");
            else Log.Info("SaveResult: upload code=0");
        }, body);
    }

    /// <summary>Reads the remote copy into the store when it is whole and sound, then runs <paramref name="then"/> whatever came.</summary>
    private void download(Action then) =>
        request(AccountRequests.saveUrl(_account), text =>
        {
            onDownload(text);
            then();
        });

    private void onDownload(string text)
    {
        if (AccountAnswers.Object(text) is not { } root)
        {
            Log.Write("download: no readable answer; nothing written");
            return;
        }
        var copy = RemoteSave.copyOf(root, out bool noRecord);
        if (noRecord)
        {
            Log.Info("download: no remote copy yet");
            remoteRead = true;
            return;
        }
        if (copy is not { } record)
        {
            Log.Write("download: refused or empty answer; nothing written");
            return;
        }
        var values = RemoteSave.read(record, out var problem);
        if (values == null)
        {
            Log.Write("download: the copy is not whole (" + problem + "); nothing written");
            return;
        }
        if (!RemoteSave.write(values)) return;
        Log.Info("download: the saved state was restored");
        remoteRead = true;
    }

    // A service's message as a tip: plain, one line and short. The tag opener goes full-width, as a
    // tip's label reads colour tags.
    private static string shown(string msg) => ShownText.cut(msg, ShownText.MaxMessage).Replace('<', '＜');

    private static void notice(int kind) => RynEvent.Event(PlatformEvents.NON_AGE_NOTICE, PlatformEvents.scope, kind);

    // Every failure answers "" exactly once, a missing loader included.
    private void request(string url, Action<string> cb, string? postBody = null)
    {
        var loader = LoaderManager.instance;
        if (loader == null)
        {
            Log.Write("AndroidGoogle: no loader; the request is not sent");
            Engine.MainThread.Post(() => cb(""));
            return;
        }
        loader.request(url, cb, postBody == null ? RequestType.GET : RequestType.POST, postBody, limits);
    }
}

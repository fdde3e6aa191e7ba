using Tarn.Engine;
using Tarn.Engine.Storage;
using Tarn.Game.Core;
using Tarn.Game.Platform;
using Tarn.Game.Player;
using Tarn.Game.Tests.Config;

namespace Tarn.Game.Tests.Platform;

/// <summary>Drives the game's scheduler every frame, as the start-up component does.</summary>
public sealed class SchedulerDriver : Component
{
    protected override void Update() => GameManager.update();
}

/// <summary>A native half whose answers the test sets, and which records the links asked for.</summary>
public sealed class FakeNative : INativeSide
{
    public bool ready;
    public readonly List<int> calls = new();
    public bool isInitFinish() => ready;
    public void callJava(int type) => calls.Add(type);
}

/// <summary>
/// The Android platform over the game's content with the loader and the scheduler running, the
/// account service at <see cref="UseService"/>'s address, and what the platform asks the screens
/// for taken down instead of shown.
/// </summary>
public abstract class AndroidTest : Fresh
{
    protected readonly List<string> Tips = new();
    protected readonly List<int> Notices = new();
    protected readonly List<LoginRequest> LoginRequests = new();

    private string? _settings;

    protected AndroidTest() => SetUp();

    private void SetUp()
    {
        Resources.ContentRoot = RepoContent.Root;
        GameBoot.AddBootNode().AddComponent<SchedulerDriver>();
        RemoteSave.contentCheck = RemoteSaveCheck.check;
        RemoteSave.absentValue = SaveDefaults.absent;
        if (_settings != null) PlatformSettings.load(_settings);
        RynEvent.AddEventListener<string>(PlatformEvents.TIP, PlatformEvents.scope, Tips.Add);
        RynEvent.AddEventListener<int>(PlatformEvents.NON_AGE_NOTICE, PlatformEvents.scope, Notices.Add);
        RynEvent.AddEventListener<LoginRequest>(PlatformEvents.LOGIN, PlatformEvents.scope, LoginRequests.Add);
    }

    /// <summary>A later run over the same store, with the same service and the same listeners.</summary>
    protected override void Restart()
    {
        base.Restart();
        SetUp();
    }

    protected void UseService(string baseUrl, bool loginFn = true)
    {
        _settings = $$"""{ "accountBaseUrl": "{{baseUrl}}", "loginFn": {{(loginFn ? "true" : "false")}} }""";
        PlatformSettings.load(_settings);
    }

    /// <summary>An Android platform with the account flow as given, made the current one.</summary>
    protected static AndroidGoogle NewAndroid(INativeSide? native = null, bool loginFn = true)
    {
        var a = new AndroidGoogle(native ?? new FakeNative { ready = true }) { loginFn = loginFn };
        PlatformManager.instance = a;
        return a;
    }

    /// <summary>Logs in and waits for the answer; null when none came.</summary>
    protected static bool? Login(AndroidGoogle a, string account, string pass)
    {
        bool? result = null;
        a.login(account, pass, ok => result = ok);
        StepUntil(() => result != null, 40);
        return result;
    }

    protected static string Store() => KeyValueStore.Current.Snapshot();
}

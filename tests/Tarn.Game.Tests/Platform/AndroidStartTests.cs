/*
 * Checks when AndroidGoogle.init calls back, and with which value, by stepping frames and watching
 * a list that the callback fills. The value tells whether the native half became ready: true when
 * it did, false when the wait ran out. FakeNative lets a test hold readiness back, LoginRequests
 * shows whether a login was asked for, and the local HTTP server records or answers what is sent.
 * The last tests call the desktop native half and the video request directly.
 */
using Tarn.Engine;
using Tarn.Engine.Tests;
using Tarn.Game.Platform;

namespace Tarn.Game.Tests.Platform;

/// <summary>The Android start-up: the wait for the native half, the switch of the account flow, and the native links.</summary>
public sealed class AndroidStartTests : AndroidTest, IDisposable
{
    private readonly LocalHttpServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void With_the_account_flow_off_start_up_waits_for_the_native_half_only_and_sends_nothing()
    {
        // The platform is built directly here because NewAndroid would set loginFn itself; this
        // way the value has to come from the loaded settings.
        UseService(_server.Url(""), loginFn: false);
        var native = new FakeNative();
        var a = new AndroidGoogle(native);
        Assert.False(a.loginFn);
        var started = new List<bool>();
        a.init(started.Add);
        HeadlessHost.Step(10);
        Assert.Empty(started);
        native.ready = true;
        HeadlessHost.Step(3);
        Assert.Equal([true], started);
        Assert.Empty(LoginRequests);
        Assert.Empty(_server.ReceivedRequests);
        Assert.Contains("fin:True", Logged);
    }

    [Fact]
    public void A_native_half_that_never_finishes_is_waited_for_two_real_seconds_even_while_time_stands_still()
    {
        var a = new AndroidGoogle(new FakeNative()) { loginFn = false };
        var started = new List<bool>();
        a.init(started.Add);
        // Game time stops while frames go on, so only a wait measured in real time can end. With
        // frames of a sixtieth of a second, 114 of them make 1.9 seconds and 124 about 2.07, on
        // either side of the limit.
        Time.timeScale = 0;
        HeadlessHost.Step(114);
        Assert.Empty(started);
        HeadlessHost.Step(10);
        Assert.Equal([false], started);
        // Many more frames show that the callback is not repeated once the wait has run out.
        HeadlessHost.Step(200);
        Assert.Single(started);
    }

    [Fact]
    public void Start_up_goes_on_only_when_both_the_native_wait_and_the_login_have_ended()
    {
        UseService(_server.Url(""));
        // The reply arrives with status 200 but carries code 404, meaning no saved copy; the start
        // must still count the remote copy as read.
        _server.Answer(AccountRequests.SavePath, 200, """{"code":404,"msg":"没有存档"}"""u8.ToArray());
        var a = NewAndroid();
        var started = new List<bool>();
        a.init(started.Add);
        HeadlessHost.Step(20);
        Assert.Empty(started);
        var request = Assert.Single(LoginRequests);
        // Nobody has logged in on this store, so the request has no account name to offer.
        Assert.Equal("", request.account);
        request.loggedIn();
        Assert.True(StepUntil(() => started.Count > 0));
        Assert.Equal([true], started);
        Assert.True(a.remoteRead);
    }

    [Fact]
    public void Without_a_native_half_the_links_are_logged_and_start_up_still_goes_on()
    {
        ExpectLog("no native side");
        ExpectLog("callJava-ex:3");
        var a = new AndroidGoogle(null) { loginFn = false };
        var started = new List<bool>();
        a.init(started.Add);
        a.callJava(3);
        // 130 frames go past the two-second wait, after which the start goes on with false.
        HeadlessHost.Step(130);
        Assert.Equal([false], started);
        Assert.False(a.isNativeAndroid);
    }

    [Fact]
    public void The_desktop_native_half_is_ready_when_its_start_has_passed_shows_the_shipped_texts_and_leaves_after_saving()
    {
        var texts = new List<string>();
        Game.Core.RynEvent.AddEventListener<string>(PlatformEvents.TEXT, PlatformEvents.scope, texts.Add);
        // Without a delay it is ready at once; with 0.1 seconds it needs some frames, and ten are
        // enough.
        Assert.True(new DesktopNative().isInitFinish());
        var native = new DesktopNative(0.1f);
        Assert.False(native.isInitFinish());
        HeadlessHost.Step(10);
        Assert.True(native.isInitFinish());

        native.callJava(1);
        native.callJava(2);
        Assert.Equal(2, texts.Count);
        Assert.StartsWith("用户协议", texts[0]);
        Assert.StartsWith("隐私政策", texts[1]);

        // Checked just beforehand, so that the quit request can only stem from link 3.
        Assert.False(Scene.QuitRequested);
        Game.Config.DataManager.setInt("gold", 3);
        native.callJava(3);
        Assert.True(Scene.QuitRequested);
    }

    [Fact]
    public void A_rewarded_video_is_refused_with_a_tip()
    {
        var answers = new List<bool>();
        // No frame is stepped here, so both the refusal and the tip must come within the call
        // itself.
        new AndroidGoogle(null).showVideo((ok, _) => answers.Add(ok));
        Assert.Equal([false], answers);
        Assert.Equal([AndroidGoogle.NoVideoTip], Tips);
    }
}

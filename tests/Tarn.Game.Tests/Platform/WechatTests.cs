using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Platform;
using Tarn.Game.Tests.Config;

namespace Tarn.Game.Tests.Platform;

/// <summary>The WeChat platform's desktop stand-ins: the rewarded video, sharing and the cloud record.</summary>
public class WechatTests : Fresh
{
    private readonly Wechat _wx = new();
    private readonly List<(bool ok, string msg)> _answers = new();

    public WechatTests()
    {
        Resources.ContentRoot = RepoContent.Root;
        Tarn.Engine.Templates.ComponentRegistry.RegisterAssembly(typeof(GameBoot).Assembly);
    }

    /// <summary>
    /// Searched afresh on each use, so null means that no overlay is in the scene at that moment.
    /// </summary>
    private static StandInOverlay? Overlay => Scene.Root.GetComponentInChildren<StandInOverlay>();

    /// <summary>
    /// Rounds the frame count up so that at least s seconds pass: 0.05 seconds at a step of 0.02
    /// gives 3 frames.
    /// </summary>
    private static void Seconds(float s, float dt = HeadlessHost.DefaultDelta) => HeadlessHost.Step((int)MathF.Ceiling(s / dt), dt);

    [Fact]
    public void A_video_runs_in_real_time_while_the_game_is_stopped_and_answers_once_when_watched()
    {
        // With the time scale at 0 scaled time stands still, so the video finishes only if it
        // counts unscaled time.
        Time.timeScale = 0;
        _wx.showVideo((ok, msg) => _answers.Add((ok, msg)));
        Assert.NotNull(Overlay);
        Seconds(Wechat.VideoSeconds - 0.5f);
        Assert.Empty(_answers);
        Seconds(1);
        Assert.Equal([(true, "")], _answers);
        Assert.Null(Overlay);
        // Runs on past the end to catch a second answer.
        Seconds(2);
        Assert.Single(_answers);
        Assert.Null(_wx.videoCallback);
    }

    [Fact]
    public void A_second_request_while_one_plays_is_refused_at_once_and_the_first_still_gets_its_answer()
    {
        var second = new List<(bool, string)>();
        _wx.showVideo((ok, msg) => _answers.Add((ok, msg)));
        _wx.showVideo((ok, msg) => second.Add((ok, msg)));
        // No frame has been stepped yet, so the refusal must come from within the call itself.
        Assert.Equal([(false, Wechat.VideoBusy)], second);
        Assert.Single(Scene.Root.GetComponentsInChildren<StandInOverlay>());
        Seconds(Wechat.VideoSeconds + 0.5f);
        Assert.Equal([(true, "")], _answers);
        Assert.Single(second);

        // Once answered, the next request plays again.
        _wx.showVideo((ok, msg) => _answers.Add((ok, msg)));
        Assert.NotNull(Overlay);
    }

    [Fact]
    public void Closing_the_video_early_or_losing_its_node_answers_false_once()
    {
        var tips = new List<string>();
        Tarn.Game.Core.RynEvent.AddEventListener<string>(PlatformEvents.TIP, PlatformEvents.scope, tips.Add);
        _wx.showVideo((ok, msg) => _answers.Add((ok, msg)));
        HeadlessHost.Step();
        Overlay!.Node.Find(StandInOverlay.CloseName)!.GetComponent<Button>()!.onClick.Invoke();
        HeadlessHost.Step(2);
        Assert.Equal([(false, Wechat.VideoUnfinished)], _answers);
        Assert.Equal([Wechat.VideoUnfinished], tips);

        _answers.Clear();
        _wx.showVideo((ok, msg) => _answers.Add((ok, msg)));
        // The node goes without its close button being pressed. The request must still be
        // answered, or its caller would wait for ever.
        Overlay!.Node.Destroy();
        // Steps beyond the full length, so a late success would show as a second answer.
        Seconds(Wechat.VideoSeconds + 0.5f);
        Assert.Equal([(false, Wechat.VideoUnfinished)], _answers);
    }

    [Fact]
    public void With_debug_set_every_video_succeeds_at_once_without_an_overlay()
    {
        _wx.debug = true;
        _wx.showVideo((ok, msg) => _answers.Add((ok, msg)));
        // The second request follows with no frame between, which shows that the busy rule does
        // not apply in debug mode.
        _wx.showVideo((ok, msg) => _answers.Add((ok, msg)));
        Assert.Equal([(true, ""), (true, "")], _answers);
        Assert.Null(Overlay);
    }

    [Fact]
    public void A_share_answers_once_after_its_overlay_and_a_second_share_meanwhile_is_dropped()
    {
        int shares = 0;
        _wx.share(() => shares++);
        // Adds 100 rather than 1, so the total tells which callback ran.
        _wx.share(() => shares += 100);
        Assert.True(_wx.isSharing);
        Seconds(Wechat.ShareSeconds + 0.5f);
        Assert.Equal(1, shares);
        Assert.False(_wx.isSharing);
    }

    [Fact]
    public void The_cloud_keeps_the_highest_cleared_stage_and_init_takes_the_ad_units_from_the_settings()
    {
        // The lower 4 comes after 5, so simply keeping the last value would fail.
        foreach (var lv in new[] { 3, 5, 4 }) _wx.saveToCloud(lv);
        Assert.Equal(5, _wx.cloudLevel);

        // Loaded before init, because init copies the ids out of the current settings.
        PlatformSettings.load("""{ "videoId": "v-1", "bannerId": "b-2", "interstitalId": "i-3" }""");
        bool ready = false;
        _wx.init(ok => ready = ok);
        Assert.True(ready);
        Assert.Equal(("v-1", "b-2", "i-3"), (_wx.videoId, _wx.bannerId, _wx.interstitalId));
        Assert.False(_wx.isAuth());
    }
}

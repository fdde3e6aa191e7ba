/*
 * Tests the offer screens that halt the battle and trade a watched video for a boost. The grant is
 * passed in as cb1, so a test counts how often it runs. Ok asks the current platform for a video:
 * held videos let the test answer by hand, the web platform answers at once. A watched video
 * grants and closes the screen, a failed one leaves it open, and closing restores the battle
 * speed.
 */
using Tarn.Engine;
using Tarn.Game.Core;
using Tarn.Game.Platform;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

public class HudOfferScreenTests : HudFixture
{
    /// <summary>
    /// Shows one of the offer screens with the given grant and runs a frame, so its buttons are
    /// ready to be pressed.
    /// </summary>
    private IngameOfferUI OpenOffer(Action grant)
    {
        var screen = (IngameOfferUI)UIManager.instance!.showPopup(UIType.IngameQTBD, new ParamSender { cb1 = grant })!;
        HeadlessHost.Step(1);
        return screen;
    }

    [Fact]
    public void A_double_press_of_ok_asks_for_one_video_and_a_watched_one_grants_once_and_closes()
    {
        Open();
        var videos = HoldVideos();
        int granted = 0;
        var screen = OpenOffer(() => granted++);
        var ok = screen.Node.Find("btn_ok")!.GetComponent<Button1>()!;
        ok.clickHandler!();
        // The handler may be gone after the first press, hence the null-tolerant call; either way
        // no second video may be asked for.
        ok.clickHandler?.Invoke();
        Assert.Single(videos.pending);
        Assert.True(screen.videoPending);
        videos.pending[0](true, "");
        // The platform answering twice must not grant twice.
        videos.pending[0](true, "");
        Assert.Equal(1, granted);
        Assert.False(screen.Node.ActiveSelf);
        Assert.Equal(1, Time.timeScale);
    }

    [Fact]
    public void A_failed_video_leaves_the_screen_open_and_the_battle_halted_and_closing_grants_nothing()
    {
        Open();
        GameManager.recordTimeScale(2);
        var videos = HoldVideos();
        int granted = 0;
        var screen = OpenOffer(() => granted++);
        screen.Node.Find("btn_ok")!.GetComponent<Button1>()!.clickHandler!();
        videos.pending[0](false, "");
        Assert.True(screen.Node.ActiveSelf);
        // A failed video must not let the battle run on behind a screen that is still open.
        Assert.Equal(0, Time.timeScale);
        screen.Node.Find("btn_close")!.GetComponent<Button1>()!.clickHandler!();
        Assert.Equal(0, granted);
        Assert.Equal(2, Time.timeScale);
    }

    [Theory]
    [InlineData(UIType.IngameQTBD)]
    [InlineData(UIType.IngameSBSH)]
    [InlineData(UIType.IngameSBSS)]
    [InlineData(UIType.IngameTJZY)]
    [InlineData(UIType.IngameYXJS)]
    public void Each_offer_screen_halts_the_battle_and_its_ok_grants_after_a_watched_video(UIType type)
    {
        Open();
        // Answers within the click, so the grant can be checked with no frame in between.
        PlatformManager.instance = new Web();
        int granted = 0;
        var screen = UIManager.instance!.showPopup(type, new ParamSender { cb1 = () => granted++ })!;
        Assert.IsAssignableFrom<IngameOfferUI>(screen);
        Assert.Equal(0, Time.timeScale);
        screen.Node.Find("btn_close")!.GetComponent<Button1>()!.clickHandler!();
        Assert.Equal(1, Time.timeScale);
        UIManager.instance.showPopup(type, new ParamSender { cb1 = () => granted++ });
        screen.Node.Find("btn_ok")!.GetComponent<Button1>()!.clickHandler!();
        // One grant over both showings: closing the first gave none, and ok on the second gave
        // one.
        Assert.Equal(1, granted);
        Assert.False(screen.Node.ActiveSelf);
        Assert.Equal(1, Time.timeScale);
    }

    [Fact]
    public void A_boss_entrance_ending_under_an_offer_screen_leaves_the_battle_halted()
    {
        Open();
        OpenOffer(() => { });
        GameSpeed.holdFreeze();
        // The screen still holds the battle when the entrance lets go, so time must stay at 0
        // until the screen is hidden too.
        GameSpeed.releaseFreeze();
        Assert.Equal(0, Time.timeScale);
        UIManager.instance!.hideUI(UIType.IngameQTBD);
        Assert.Equal(1, Time.timeScale);
    }
}

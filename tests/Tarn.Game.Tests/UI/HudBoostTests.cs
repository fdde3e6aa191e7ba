/*
 * Tests the HUD's timed boosts and its speed toggle from the press to the effect. A first press
 * opens an offer screen and marks it as seen in the user data; later presses ask the platform for
 * a video, and its answer decides the grant. Tests that aren't about the offer set that mark
 * themselves, after Open. Held videos let a test choose when and how the answer comes, while the
 * web platform answers within the press.
 */
using Tarn.Engine;
using Tarn.Game.Core;
using Tarn.Game.Platform;
using Tarn.Game.Player;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

public class HudBoostTests : HudFixture
{
    private static UserData User => SingleDataMgr.ins.userData;

    [Fact]
    public void A_boost_press_while_its_video_is_pending_asks_for_no_second_video_and_one_answer_starts_it_once()
    {
        Open();
        // Marks the offer screen as already seen, so the press goes straight to the video.
        User.set_ingameBuffVdoF1(GameUI.FastGold);
        var videos = HoldVideos();
        float interval = Hud.interval;
        Hud.press(GameUI.FastGold);
        Hud.press(GameUI.FastGold);
        Assert.Single(videos.pending);
        Assert.Equal(0, Time.timeScale);
        videos.pending[0](true, "");
        // A repeated answer must not halve again: an interval of 3 becomes 1.5, not 0.75.
        videos.pending[0](true, "");
        Assert.Equal(interval / 2, Hud.interval);
        Assert.Equal(1, Time.timeScale);
        Hud.press(GameUI.FastGold);
        // Answered requests stay in the list, so a single entry still means the press during the
        // running boost asked for nothing.
        Assert.Single(videos.pending);

        // 30 counted seconds and the one past 0, each a frame long at most: the interval is back to what it was.
        Seconds(34);
        Assert.False(Hud.ingame_jsss);
        Assert.Equal(interval, Hud.interval);
    }

    [Fact]
    public void An_unwatched_video_grants_nothing_and_restores_the_speed()
    {
        Open();
        User.set_ingameBuffVdoF1(GameUI.DoubleDamage);
        // With 2 as the speed before the video, the last assertion shows that the old speed
        // returns, not just 1.
        GameManager.recordTimeScale(2);
        var videos = HoldVideos();
        Hud.press(GameUI.DoubleDamage);
        Assert.Equal(0, Time.timeScale);
        videos.pending[0](false, "");
        Assert.False(Hud.ingame_sbsh);
        // 1 is the damage factor without the boost; a granted one makes it 2.
        Assert.Equal(1, GameManager.ingame_sbsh);
        Assert.Equal(2, Time.timeScale);
    }

    [Fact]
    public void On_the_default_platform_a_video_tells_the_player_there_is_none_and_grants_nothing()
    {
        PlatformManager.init(PlatformType.ANDROID_GOOGLE, false, _ => { });
        Open();
        User.set_ingameBuffVdoF1(GameUI.DoubleDamage);
        Hud.press(GameUI.DoubleDamage);
        Assert.False(Hud.ingame_sbsh);
        Assert.Equal(1, Time.timeScale);
        Assert.Contains(UIManager.instance!.topLayer2.Children, t => t.Find("Text")?.GetComponent<Tarn.Engine.UI.Text>()?.text == AndroidGoogle.NoVideoTip);
    }

    [Fact]
    public void The_first_press_opens_the_offer_screen_once_and_later_presses_go_to_the_video()
    {
        PlatformManager.init(PlatformType.WEB, false, _ => { });
        Open();
        Hud.press(GameUI.DoubleDamage);
        var offer = UIManager.instance!.GetBaseUI(UIType.IngameSBSH);
        Assert.NotNull(offer);
        Assert.True(offer!.Node.ActiveSelf);
        Assert.True(User.get_ingameBuffVdoF1(GameUI.DoubleDamage));
        Assert.Equal(0, Time.timeScale);
        // Closing the offer lets the battle run again without granting the boost.
        UIManager.instance.hideUI(UIType.IngameSBSH);
        Assert.Equal(1, Time.timeScale);
        Assert.False(Hud.ingame_sbsh);

        Hud.press(GameUI.DoubleDamage);
        Assert.False(offer.Node.ActiveSelf);
        Assert.True(Hud.ingame_sbsh);
        Assert.Equal(2, GameManager.ingame_sbsh);
        // Just over one second, enough for the countdown label to have been written once.
        Seconds(1.05f);
        Assert.Equal("剩余时间30秒", Hud.Node.Find("btn_sbsh/lab")!.GetComponent<Tarn.Engine.UI.Text>()!.text);
    }

    [Fact]
    public void Speed_is_a_free_toggle_after_one_watched_video_and_the_HUD_closing_puts_time_back_to_normal()
    {
        PlatformManager.init(PlatformType.WEB, false, _ => { });
        Open();
        User.set_ingameBuffVdoF1(GameUI.Speed);
        Hud.press(GameUI.Speed);
        Assert.True(Hud.roundFightWatch);
        Assert.Equal(2, Time.timeScale);
        Assert.Equal(1, User.ingameSpeed_vdoRecord_get());
        // Videos are held from here on, so a toggle that still asked for one would leave an entry
        // in pending.
        var videos = HoldVideos();
        Hud.press(GameUI.Speed);
        Assert.Equal(1, Time.timeScale);
        Hud.press(GameUI.Speed);
        Assert.Equal(2, Time.timeScale);
        Assert.Empty(videos.pending);
        UIManager.instance!.hideUI(UIType.GameUI, true);
        Assert.Equal(1, Time.timeScale);
    }
}

/*
 * Plays one rewarded video in a battle and compares two clocks. Pressing the boost sets the time
 * scale to 0, so battle time stops while the video runs on in real time; its end restores the
 * scale and halves the interval.
 */
using Tarn.Engine;
using Tarn.Game.Platform;
using Tarn.Game.Player;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

/// <summary>The battle HUD's boosts on the WeChat build: the stand-in video runs while the battle stands still.</summary>
public class WechatVideoHudTests : HudFixture
{
    [Fact]
    public void The_battle_stands_still_for_the_video_which_answers_once_in_real_time_and_starts_the_boost()
    {
        PlatformManager.init(PlatformType.WECHAT, false, _ => { });
        Open();
        SingleDataMgr.ins.userData.set_ingameBuffVdoF1(GameUI.FastGold);
        // Both baselines are read before the press, which changes them.
        float interval = Hud.interval, battleTime = Time.time;
        Hud.press(GameUI.FastGold);
        Assert.Equal(0, Time.timeScale);
        Seconds(Wechat.VideoSeconds - 0.5f);
        Assert.Equal(battleTime, Time.time);
        Assert.Equal(interval, Hud.interval);
        // Half a second was left of the video, so this second ends half a second after it.
        Seconds(1);
        Assert.Equal(interval / 2, Hud.interval);
        Assert.Equal(1, Time.timeScale);
        Assert.Null(Scene.Root.GetComponentInChildren<StandInOverlay>());
    }
}

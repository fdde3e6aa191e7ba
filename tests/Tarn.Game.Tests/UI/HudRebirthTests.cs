/*
 * Drives the battle HUD's hero timers through the fixture: Open brings the HUD up, Publish sends
 * battle events and Seconds lets game time run. The tests then compare the timers in Hud.cdList
 * with the summons recorded in Summoned, where a hero appears as the pair (1, id). Events mean
 * nothing before Open, so every test starts with it.
 */
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Core;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

public class HudRebirthTests : HudFixture
{
    private int Reborn(int id) => Summoned.FindAll(s => s == (1, id)).Count;

    [Fact]
    public void A_hired_hero_comes_again_each_time_its_timer_runs_out_and_pausing_holds_the_timer()
    {
        Open();
        // The starter hero holds the first timer as soon as the HUD is open.
        var timer = Hud.cdList[0];
        Assert.Equal(GameUI.StarterHero, timer.roleId);
        Assert.True(timer.isStart);
        Assert.True(timer.icon!.Node.ActiveSelf);
        Assert.True(timer.cdtime > 0);
        // Opening may already have summoned the hero, so the test counts from here instead of from
        // zero.
        int before = Reborn(GameUI.StarterHero);
        // Waiting for curr plus a small margin carries the timer just past its end, once.
        Seconds(timer.curr + 0.05f);
        Assert.Equal(before + 1, Reborn(GameUI.StarterHero));

        Publish(GameManager.GAME_PAUSE);
        // A full cdtime would be enough to end the timer if it still ran during the pause.
        Seconds(timer.cdtime + 0.1f);
        Assert.Equal(before + 1, Reborn(GameUI.StarterHero));
        Publish(GameManager.GAME_RESUME);
        Seconds(timer.curr + 0.05f);
        Assert.Equal(before + 2, Reborn(GameUI.StarterHero));
    }

    [Fact]
    public void An_augment_scales_the_first_timer_of_its_hero()
    {
        Open();
        var timer = Hud.cdList[0];
        float cd = timer.cdtime;
        Publish(GameManager.NOTIFY_CDTIME_SET, new ParamSender(GameUI.StarterHero, 0.5f));
        Assert.Equal(cd * 0.5f, timer.cdtime, 4);
    }

    [Fact]
    public void Heroes_beyond_the_five_timers_start_none()
    {
        Open();
        // The starter takes one timer, so heroes 1 to 4 fill the other four. Hero 5 is still
        // summoned but gets no timer.
        foreach (var id in new[] { 1, 2, 3, 4, 5 }) Publish(GameManager.BUY_INGAME_GOODS, new ParamSender(1, id));
        Assert.Equal(new[] { GameUI.StarterHero, 1, 2, 3, 4 }, Hud.cdList.ConvertAll(t => t.roleId));
        Assert.All(Hud.cdList, t => Assert.True(t.isStart));
        Assert.Contains((1, 5), Summoned);
    }

    [Fact]
    public void After_the_battle_is_decided_no_hero_is_sent_again()
    {
        Open();
        Publish(GameManager.GAME_OVER);
        // Counted after the decision, so the resume and the purchase below are what could still
        // add a summon.
        int before = Summoned.Count;
        Seconds(Hud.cdList[0].cdtime + 0.5f);
        Publish(GameManager.GAME_RESUME);
        Publish(GameManager.BUY_INGAME_GOODS, new ParamSender(1, 1));
        Seconds(1);
        Assert.Equal(before, Summoned.Count);
    }

    [Fact]
    public void The_HUD_goes_with_the_result_and_leaves_time_at_normal_speed()
    {
        Open();
        Hud.setSD(true);
        Game.isGameOver = true;
        Publish(GameManager.GAME_OVER);
        Publish(TarnGame.SHOW_RESULT, new ParamSender(true, 1f));
        Frames(1);
        Assert.Null(UIManager.instance!.GetBaseUI(UIType.GameUI));
        Assert.False(Hud.IsAlive());
        Assert.Equal(1, Time.timeScale);
        Assert.Equal(1, GameManager.ingame_sbsh);
    }

    [Fact]
    public void A_battle_decided_before_the_slots_appear_never_brings_the_free_hero()
    {
        // With settle off the battle is decided before SlotsAppearAfter has passed; the timers
        // then keep role id 0.
        Open(settle: false);
        Publish(GameManager.GAME_OVER);
        Seconds(GameUI.SlotsAppearAfter + 1);
        Assert.Empty(Summoned);
        Assert.All(Hud.cdList, t => Assert.Equal(0, t.roleId));
    }
}

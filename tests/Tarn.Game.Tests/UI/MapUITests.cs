/*
 * Runs battles on the map screen and follows the wall's health display through battle events.
 * StartBattle hides home and starts a stage; from then on the tests publish events themselves and
 * let time pass to see delayed effects. Game.tower supplies the health values that the display is
 * compared with.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Battle;
using Tarn.Game.Core;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

public class MapUITests : HomeFixture
{
    private Node WallInfo => Map.Find(MapUI.WallInfoName)!;

    private void StartBattle(int stage)
    {
        ui.hideUI(UIType.MainUI);
        Game.startGame(stage);
        HeadlessHost.Step();
    }

    [Fact]
    public void The_wall_information_shows_while_a_battle_runs_and_goes_two_seconds_after_it_is_decided()
    {
        Assert.False(WallInfo.ActiveSelf);
        StartBattle(1);
        Assert.True(WallInfo.ActiveSelf);
        Assert.Equal("关卡1", TextOf(Map, MapUI.StageName));
        Assert.Equal(Game.tower!.rawHP.ToString(), TextOf(Map, MapUI.HpValueName));

        BattleEvents.publish(GameManager.GAME_PAUSE);
        Assert.False(WallInfo.ActiveSelf);
        BattleEvents.publish(GameManager.GAME_RESUME);
        Assert.True(WallInfo.ActiveSelf);

        BattleEvents.publish(GameManager.GAME_OVER);
        Assert.False(Map.Find(MapUI.PauseName)!.GetComponent<Button1>()!.interactable);
        // 1.9 seconds and then 2.1 in total enclose the two-second delay from both sides.
        Seconds(1.9f);
        Assert.True(WallInfo.ActiveSelf);
        Seconds(0.2f);
        Assert.False(WallInfo.ActiveSelf);
    }

    // The hiding left from the battle before must not take the health bar from the next one.
    [Fact]
    public void A_battle_started_within_two_seconds_of_the_last_one_keeps_its_wall_information()
    {
        StartBattle(1);
        BattleEvents.publish(GameManager.GAME_OVER);
        // Half of the delay is used up when the next battle starts; the three seconds below run
        // well past its end.
        Seconds(1);
        Game.clear();
        StartBattle(2);
        Seconds(3);
        Assert.True(WallInfo.ActiveSelf);
        Assert.True(Map.Find(MapUI.PauseName)!.GetComponent<Button1>()!.interactable);
        Assert.Equal("关卡2", TextOf(Map, MapUI.StageName));
    }

    [Fact]
    public void Only_a_hit_on_the_wall_shakes_it_and_the_bar_follows_its_health()
    {
        StartBattle(1);
        var wall = Map.Find(MapUI.WallName)!;
        var rest = wall.AnchoredPosition;
        var tower = Game.tower!;

        // Health is lowered without an event, so the bar can change only through the messages that
        // follow.
        tower.hp = tower.rawHP / 4f;
        // This hit names another target, so the wall stays put and the bar stays full although the
        // health is already down to a quarter.
        BattleEvents.publish(GameManager.FIGHTER_HURT, new ParamSender(2, 7, 5f, Vector2.Zero));
        Assert.Equal(rest, wall.AnchoredPosition);
        Assert.Equal(MapUI.HpBarWidth, Size(Map.Find(MapUI.HpName)!).X, 0.01f);

        // This one carries the tower's Gid and therefore counts as a hit on the wall.
        BattleEvents.publish(GameManager.FIGHTER_HURT, new ParamSender(3, tower.Gid, 5f, Vector2.Zero));
        Assert.Equal(rest - new Vector2(0, MapUI.HitDrop), wall.AnchoredPosition);
        Assert.Equal(MapUI.HitTint, wall.GetComponent<Image>()!.color);
        Assert.Equal(MapUI.HpBarWidth / 4, Size(Map.Find(MapUI.HpName)!).X, 0.01f);
        Assert.Equal(((int)tower.hp).ToString(), TextOf(Map, MapUI.HpValueName));
        // The white bar lags behind: it is still full right after the hit and has reached a
        // quarter 1.5 seconds later.
        Assert.Equal(MapUI.HpBarWidth, Size(Map.Find(MapUI.HpWhiteName)!).X, 0.01f);

        Seconds(1.5f);
        Assert.Equal(rest, wall.AnchoredPosition);
        Assert.Equal(Color.White, wall.GetComponent<Image>()!.color);
        Assert.Equal(MapUI.HpBarWidth / 4, Size(Map.Find(MapUI.HpWhiteName)!).X, 0.5f);
    }
}

/*
 * Opens the pause popup over a running battle and checks that time, speed and the pause flag
 * follow it, then what it lists and what leaving does. The constructor counts pause and resume
 * events, so a test can tell a real resume from a popup that merely closes. Closing works through
 * the back button or hideUI; the exit button ends the battle and leads to the result screen.
 */
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Tests.UI;

public class PauseTests : ResultFixture
{
    private int _pauses, _resumes;

    public PauseTests()
    {
        // Subscribed before the test body runs, on an instance made for that test, so both counts
        // start at zero.
        RynEvent.AddEventListener(GameManager.GAME_PAUSE, BattleEvents.scope, () => _pauses++);
        RynEvent.AddEventListener(GameManager.GAME_RESUME, BattleEvents.scope, () => _resumes++);
    }

    private static PauseUI Pause() => (PauseUI)Ui.showPopup(UIType.PauseUI)!;

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Pausing_stops_time_and_going_back_restores_the_speed_it_had(float speed)
    {
        GameManager.recordTimeScale(speed);
        var pause = Pause();
        Frames(1);
        // Sampled when the pause already holds; ten more frames must not move it.
        var clock = Game.currWaveTimeline;
        Frames(10);

        Assert.Equal(0, Time.timeScale);
        Assert.True(GameManager.isGamePause);
        Assert.Equal(clock, Game.currWaveTimeline);

        Click(pause, PauseUI.BackName);
        Assert.Equal(speed, Time.timeScale);
        Assert.False(GameManager.isGamePause);
        Assert.False(pause.Node.ActiveSelf);
        // Exactly one event of each kind, so pausing and going back are not announced twice.
        Assert.Equal((1, 1), (_pauses, _resumes));
    }

    [Fact]
    public void Closing_the_pause_any_other_way_resumes_the_battle_too()
    {
        Pause();
        // Goes round the back button, so the resume has to come from the closing itself.
        Ui.hideUI(UIType.PauseUI);
        Assert.Equal(1, Time.timeScale);
        Assert.False(GameManager.isGamePause);
    }

    [Fact]
    public void A_pause_closed_after_the_battle_is_decided_resumes_nothing()
    {
        Pause();
        // Set while the popup is open. Closing then releases GameSpeed.paused but keeps
        // isGamePause and publishes no resume.
        Game.isGameOver = true;
        Ui.hideUI(UIType.PauseUI);

        Assert.True(GameManager.isGamePause);
        Assert.Equal(0, _resumes);
        Assert.False(GameSpeed.paused);
    }

    [Fact]
    public void Heroes_of_the_run_show_the_owned_level_and_the_summoned_or_unowned_hero_none()
    {
        // Hero 1 is owned at level 7 and hence shows Lv.7. Neither 999 nor 4 is in enableRoles, so
        // they show no level.
        User.enableRoles.Add(new Struct1(1, 7));
        Game.stageRoundFightCharIds.AddRange([1, 999, 4]);
        var items = Pause().items;

        Assert.Equal(PauseUI.HeroSlots, items.Count);
        Assert.Equal("Lv.7", items[0].Node.Find(PauseRoleItem.LevelName)!.GetComponent<Tarn.Engine.UI.Text>()!.text);
        Assert.True(items[1].Node.Find(PauseRoleItem.IconName)!.ActiveSelf);
        Assert.False(items[1].Node.Find(PauseRoleItem.LevelName)!.ActiveSelf);
        Assert.Equal(999, items[1].data!.Id);
        Assert.False(items[2].Node.Find(PauseRoleItem.LevelName)!.ActiveSelf);
        // Three heroes are in the run; the slots after them show the empty picture.
        Assert.All(items.Skip(3), i => Assert.True(i.Node.Find(PauseRoleItem.EmptyName)!.ActiveSelf));
        Assert.Equal("ui2/yb_wjs_dk", SpriteOf(items[3].Node, PauseRoleItem.BgName));
    }

    [Fact]
    public void Only_augments_of_types_0_and_2_are_listed_and_reopening_rebuilds_the_lists()
    {
        // 1 is type 0, 2 type 2, 5 type 1 (a hero's own).
        Game.used_augment_list!.AddRange([1, 2, 5]);
        Pause();
        // Closed and opened again, so lists that were not cleared would hold four tiles instead of
        // two.
        Ui.hideUI(UIType.PauseUI);
        var pause = Pause();
        Frames(1);

        Assert.Equal(2, pause.skillListHolder.Count);
        Assert.Equal(2, pause.Node.Find(PauseUI.AugContent)!.ChildCount);
        Assert.Equal(PauseUI.HeroSlots, pause.Node.Find(PauseUI.RoleContent)!.ChildCount);
        // Two tiles fit side by side, so the content is a single cell high.
        Assert.Equal(PauseUI.AugCell, pause.Node.Find(PauseUI.AugContent)!.SizeDelta.Y);

        // A tile is a button resting at the tile's own scale, so a tap leaves it the size it was.
        var tile = pause.skillListHolder[0];
        Assert.Equal("ui2/argumenticon/Augment_1", SpriteOf(tile, "img_icon"));
        Tap(tile);
        Assert.Equal(PauseUI.AugScale, tile.LocalScale.X);
    }

    [Fact]
    public void Leaving_the_battle_shows_a_defeat_with_the_loot_so_far_and_no_stage_progress()
    {
        User.enableRoles.Add(new Struct1(1, 1));
        GameManager.recordTimeScale(2);
        // Loot is gathered before leaving, and it is worth the 60 gold checked below.
        Damage((1, 1, 700));
        var gold = User.gold;
        Click(Pause(), PauseUI.ExitName);
        var result = Screen<ResultUI>(UIType.ResultUI);

        Assert.Equal(ResultUI.LossText, TextOf(result, ResultUI.TitleName));
        Assert.Equal(gold + 60, User.gold);
        Assert.Equal(1, User.stageLv);
        Assert.Null(Game.tower);
        Assert.True(GameManager.isGamePause);
        // Leaving ends the battle without resuming it first, and nothing is added to Results.
        Assert.Equal(0, _resumes);
        Assert.Empty(Results);
    }
}

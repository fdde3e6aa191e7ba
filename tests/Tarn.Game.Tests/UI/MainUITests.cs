/*
 * Taps the home screen's controls and checks their effect on the player's data, the open screens
 * and the music. Tests that need other data write it to User first, then call showUI again or
 * publish an update event so that the screen redraws. Group and Chest look the nodes up anew on
 * each use.
 */
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Core;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

public class MainUITests : HomeFixture
{
    private Node Group => Main.Find(MainUI.StageGroupName)!;
    /// <summary>
    /// The index starts at 0 and the node names at 1, so Chest(0) is fcr_btn1.
    /// </summary>
    private Node Chest(int i) => Group.Find("fcr_btn" + (i + 1))!;
    private static string? Music() => SoundCtrl.ins.curr_bgm?.clip?.Name;

    [Fact]
    public void Start_takes_five_stamina_closes_home_and_starts_the_selected_stage_with_battle_music()
    {
        // Starting a battle may log this message, so it is permitted without being demanded.
        ExpectLog("no template for GameUI", required: false);
        // Starting costs five, so 7 leaves 2.
        User.power = 7;
        Tap(Main.Find(MainUI.StartName)!);
        Assert.Equal(2, User.power);
        Assert.False(Main.ActiveSelf);
        Assert.False(ui.GetBaseUI(UIType.MenuUI)!.Node.ActiveSelf);
        Assert.False(GameManager.isGamePause);
        Assert.Equal(1, Game.stageLv);
        // Home music was still to come half a second after the screen opened; the battle's stays.
        Seconds(1);
        Assert.Equal("sound/bgm2", Music());
    }

    [Fact]
    public void Without_five_stamina_start_only_says_so()
    {
        // One below the price: nothing is taken, home stays open and its own music begins.
        User.power = 4;
        Tap(Main.Find(MainUI.StartName)!);
        Assert.Equal(["体力不足"], Tips());
        Assert.Equal(4, User.power);
        Assert.True(Main.ActiveSelf);
        Assert.True(GameManager.isGamePause);
        Seconds(1);
        Assert.Equal("sound/bgm1", Music());
    }

    [Fact]
    public void The_sign_in_button_opens_the_sign_in_over_the_home_screen()
    {
        Tap(Main.Find(MainUI.SignName)!);
        Assert.Empty(Tips());
        Assert.Equal(UIType.SignUI, ui.getTopUIType());
    }

    [Fact]
    public void The_arrows_keep_the_selection_between_stage_one_and_the_highest_reached_and_show_where_chests_wait()
    {
        User.stageLv = 3;
        // The states per chest are 2 for opened, 1 for waiting to be claimed and 0 for not yet
        // earned, as the sprites below show.
        User.stageFCR_set(1, [2, 1, 0]);
        GameManager.selectStageLv = 3;
        // Shown again so that the screen takes up the data set above.
        ui.showUI(UIType.MainUI);
        var left = Group.Find("btn_left")!;
        var right = Group.Find("btn_right")!;
        Assert.True(left.ActiveSelf);
        Assert.False(right.ActiveSelf);
        // The mark on an arrow tells of a waiting chest in that direction; stage 1 has one, to the
        // left of stage 3.
        Assert.True(left.Find("red")!.ActiveSelf);
        Assert.Equal("关卡3", TextOf(Main, MainUI.StageTextName));

        // Two taps lead from stage 3 to stage 1, where the left arrow disappears.
        Tap(left);
        Tap(left);
        Assert.Equal(1, GameManager.selectStageLv);
        Assert.False(left.ActiveSelf);
        Assert.True(right.ActiveSelf);
        Assert.False(right.Find("red")!.ActiveSelf);
        Assert.Equal("关卡1", TextOf(Main, MainUI.StageTextName));
        Assert.Equal(["ui2/stage_box_opened", "ui2/stage_box_glow", "ui2/stage_box"],
            Enumerable.Range(0, 3).Select(i => Chest(i).GetComponent<Image>()!.sprite!.Name));
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(i => Chest(i).GetComponent<DouDong>() != null));
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(i => Chest(i).Find("red")!.ActiveSelf));

        Tap(right);
        Assert.Equal(2, GameManager.selectStageLv);
        Assert.True(left.Find("red")!.ActiveSelf);
        // Lets a frame pass so that the removed shaking components are gone before the search.
        HeadlessHost.Step();
        Assert.All(Enumerable.Range(0, 3), i => Assert.Null(Chest(i).GetComponent<DouDong>()));
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(Chest(i).Find("red")!.ActiveSelf));
    }

    [Fact]
    public void A_claimed_chest_stops_shaking_when_the_player_data_says_the_chests_changed()
    {
        User.stageFCR_set(1, [1, 0, 0]);
        ui.showUI(UIType.MainUI);
        Assert.NotNull(Chest(0).GetComponent<DouDong>());
        // Changes the first chest of stage 1 from waiting to opened.
        User.stageFCR_set(1, 0, 2);
        // The screen is not shown again here, so this event alone makes it redraw.
        Tarn.Game.Player.PlayerEvents.publish(GameManager.FCR_UPDATE);
        HeadlessHost.Step();
        Assert.Null(Chest(0).GetComponent<DouDong>());
        // The shaking must not leave the chest tilted.
        Assert.Equal(0, Chest(0).LocalRotation);
        Assert.Equal("ui2/stage_box_opened", Chest(0).GetComponent<Image>()!.sprite!.Name);
    }
}

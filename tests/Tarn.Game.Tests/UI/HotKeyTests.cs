/*
 * Checks what Esc and the number keys do in a running battle and on the home screen. A key goes in
 * through Press, which runs one frame before the test reads which screens are open, the time scale
 * or the recorded purchases. Battle tests start with this class's own Open, which also hides the
 * home screen. The popup test skips Open and stacks popups over the home screen.
 */
using Tarn.Engine;
using Tarn.Game.Core;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

/// <summary>Esc and the number keys in a battle, fed as the window feeds them.</summary>
public class HotKeyTests : HudFixture
{
    private static UIManager Ui => UIManager.instance!;

    private static void Press(HotKey key)
    {
        // The fed key takes effect only when a frame runs, so the step belongs to the press.
        Keyboard.FeedHotKey(key);
        Frames(1);
    }

    // The home screen's start button closes it as the battle begins; the fixture starts the battle beside it.
    private new void Open(int stage = 1, bool settle = true)
    {
        base.Open(stage, settle);
        Ui.hideUI(UIType.MainUI);
    }

    /// <summary>
    /// False both for a screen that was never created and for one that exists but is hidden.
    /// </summary>
    private static bool IsOpen(UIType t) => Ui.GetBaseUI(t) is { } ui && ui.Node.ActiveSelf;

    [Fact]
    public void Esc_pauses_a_running_battle_and_a_second_Esc_resumes_it_at_the_speed_it_had()
    {
        Open();
        // A speed of 2 tells a restored speed apart from a plain reset to 1.
        GameManager.recordTimeScale(2);
        Press(HotKey.Escape);
        Assert.True(IsOpen(UIType.PauseUI));
        Assert.Equal(0, Time.timeScale);

        Press(HotKey.Escape);
        Assert.False(IsOpen(UIType.PauseUI));
        Assert.True(IsOpen(UIType.GameUI));
        Assert.Equal(2, Time.timeScale);
        Assert.False(GameManager.isGamePause);
    }

    [Fact]
    public void Esc_closes_an_offer_screen_over_the_HUD_without_pausing_and_only_then_pauses()
    {
        Open();
        Ui.showPopup(UIType.IngameQTBD, new ParamSender());
        Press(HotKey.Escape);
        Assert.False(IsOpen(UIType.IngameQTBD));
        Assert.False(IsOpen(UIType.PauseUI));
        Assert.True(IsOpen(UIType.GameUI));

        Press(HotKey.Escape);
        Assert.True(IsOpen(UIType.PauseUI));
    }

    [Fact]
    public void Esc_leaves_full_screen_roots_open_once_the_battle_is_decided()
    {
        Open();
        // The battle is decided but no result screen is up yet, so Esc has only the HUD to act on
        // and must neither pause nor close it.
        Publish(GameManager.GAME_OVER);
        Press(HotKey.Escape);
        Assert.False(IsOpen(UIType.PauseUI));
        Assert.True(IsOpen(UIType.GameUI));

        Ui.showPopup(UIType.ResultUI, new ParamSender(false));
        Press(HotKey.Escape);
        Assert.True(IsOpen(UIType.ResultUI));
    }

    [Theory]
    [InlineData(HotKey.Digit1, 0)]
    [InlineData(HotKey.Digit2, 1)]
    [InlineData(HotKey.Digit3, 2)]
    [InlineData(HotKey.Digit4, 3)]
    public void A_number_key_buys_its_slot_as_a_tap_would(HotKey key, int slot)
    {
        Open();
        Gold(100);
        var s = Slot(slot);
        Assert.NotEqual(0, s.notify_type);
        // Read before the press, because a purchase draws new offers into the slots.
        var offer = (s.notify_type, s.notify_id);
        int cost = s.cost_gold;
        Press(key);
        Assert.Equal(new[] { offer }, Bought);
        Assert.Equal(100 - cost, Game.ingameGold);
    }

    [Fact]
    public void A_number_key_buys_nothing_while_the_slots_are_hidden_covered_or_unaffordable()
    {
        Open(settle: false);
        Gold(100);
        Press(HotKey.Digit1);
        Assert.Empty(Bought);

        // The same wait Open uses to settle, so the slots are now up and only the pause screen
        // stands in the way.
        Seconds(GameUI.SlotsAppearAfter + 0.8f);
        Gold(100);
        Press(HotKey.Escape);
        Press(HotKey.Digit2);
        Assert.Empty(Bought);

        Press(HotKey.Escape);
        Gold(0);
        Press(HotKey.Digit2);
        Assert.Empty(Bought);
        Assert.Equal(0, Game.ingameGold);
    }

    public static TheoryData<UIType, ParamSender> HomePopups => new()
    {
        { UIType.SettingUI, new ParamSender() },
        { UIType.LevelViewerUI, new ParamSender(1) },
        { UIType.GetRewardUI, new ParamSender(new[] { new Tarn.Game.Player.GoodsItemData(1, 1, 5) }) },
        { UIType.FirstClearRewardUI, new ParamSender(1, 0) },
    };

    [Theory]
    [MemberData(nameof(HomePopups))]
    public void Esc_closes_the_topmost_popup_of_the_home_screen_and_leaves_the_home_screen(UIType popup, ParamSender data)
    {
        Ui.showPopup(UIType.SettingUI);
        Ui.showPopup(popup, data);
        Frames(1);
        Press(HotKey.Escape);
        Assert.False(IsOpen(popup));
        // In the SettingUI row the second show names the popup already open, so one Esc must leave
        // none; in the other rows the settings beneath must survive.
        Assert.Equal(popup != UIType.SettingUI, IsOpen(UIType.SettingUI));
        Assert.True(IsOpen(UIType.MainUI));
    }
}

/*
 * Checks that the bar with level, stamina, gold and diamonds follows the player's data, and that
 * its castle and diamond group react to the pointer. Tests change User or move Clock and then read
 * the labels. Balances are read straight after a change, while the stamina countdown is read after
 * a HeadlessHost step.
 */
using Tarn.Engine;
using Tarn.Game.Core;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

public class TopBarTests : CurrencyFixture
{
    private string Label(string path) => TextOf(Bar, path);

    [Fact]
    public void The_bar_shows_the_balances_and_follows_every_change()
    {
        Assert.Equal(["Lv.1", "30/30", "0", "0"], new[] { TopBar.LevelName, TopBar.PowerName, TopBar.CoinName, TopBar.DiamondName }.Select(Label));
        Assert.False(Shown(Bar, TopBar.PowerCDName));

        User.addGold(1234, false);
        User.addDiamond(56, false);
        User.addExp(25);
        Assert.Equal("1234", Label(TopBar.CoinName));
        Assert.Equal("56", Label(TopBar.DiamondName));
        // 25 of the 50 that level 2 asks for: half of the bar's 100.
        Assert.Equal(25 * 100 / User.nextLvExp, Bar.Find(TopBar.ExpBarName)!.SizeDelta.X);

        // The total of 55 passes the 50 needed for level 2, and the bar then has to follow the new
        // level's figures.
        User.addExp(30);
        Assert.Equal("Lv.2", Label(TopBar.LevelName));
        Assert.Equal(User.currLvExp * 100 / User.nextLvExp, Bar.Find(TopBar.ExpBarName)!.SizeDelta.X);
    }

    [Fact]
    public void The_stamina_countdown_runs_on_the_wall_clock_also_while_time_stands_still()
    {
        User.subPower(5);
        HeadlessHost.Step();
        Assert.Equal("25/30", Label(TopBar.PowerName));
        Assert.True(Shown(Bar, TopBar.PowerCDName));
        Assert.Equal("20:00", Label(TopBar.PowerCDName));

        GameSpeed.setPaused(true);
        // Paused game time must not matter: 61 seconds on the clock take 20:00 down to 18:59.
        Clock.Advance(TimeSpan.FromSeconds(61));
        HeadlessHost.Step();
        Assert.Equal("18:59", Label(TopBar.PowerCDName));

        // Altogether 1201 seconds have passed: 1200 give one point, 26/30, and the remaining
        // second already counts towards the next, 19:59.
        Clock.Advance(TimeSpan.FromSeconds(19 * 60));
        HeadlessHost.Step();
        Assert.Equal("26/30", Label(TopBar.PowerName));
        Assert.Equal("19:59", Label(TopBar.PowerCDName));
        GameSpeed.setPaused(false);

        // Adding 4 brings stamina to 30, but the countdown already running still pays its point,
        // which gives 31/30. After that no countdown is shown.
        User.addPower(4, false);
        Clock.Advance(TimeSpan.FromMinutes(20));
        HeadlessHost.Step();
        Assert.Equal("31/30", Label(TopBar.PowerName));
        Assert.False(Shown(Bar, TopBar.PowerCDName));
    }

    [Fact]
    public void A_bar_shown_again_hears_the_changes_it_missed_and_only_while_it_is_shown()
    {
        ui.hideUI(UIType.MenuUI);
        // The hidden bar keeps its old label; showing it brings the label up to date.
        User.addGold(70, false);
        Assert.Equal("0", Label(TopBar.CoinName));
        ui.showMenu(UIType.MenuUI);
        Assert.Equal("70", Label(TopBar.CoinName));
        User.subPower(5);
        HeadlessHost.Step();
        Assert.Equal("20:00", Label(TopBar.PowerCDName));
    }

    [Fact]
    public void Holding_the_castle_shows_the_level_and_experience_until_it_is_let_go()
    {
        User.addExp(20);
        var castle = Bar.Find(TopBar.CastleName)!;
        Pointer.Feed(castle.WorldPosition, true);
        HeadlessHost.Step(10);
        var tip = Bar.Find("ExpTipsGrp")!;
        Assert.Equal("城堡 Lv.1", TextOf(tip, "lab_lv"));
        Assert.Equal("EXP 20/50", TextOf(tip, "lab_exp"));
        Assert.Equal(castle.AnchoredPosition.Y - TopBar.TipDrop, tip.AnchoredPosition.Y, 0.01f);

        Pointer.Feed(castle.WorldPosition, false);
        // Letting go removes the tip's node rather than hiding it, so the lookup finds nothing.
        HeadlessHost.Step(2);
        Assert.Null(Bar.Find("ExpTipsGrp"));
    }

    [Fact]
    public void The_diamond_group_opens_the_diamond_offer_which_pays_a_watched_video_once()
    {
        Tap(Bar.Find(TopBar.DiamondGroupName)!);
        Assert.Equal(UIType.GetDiamondUI, ui.getTopUIType());
        Assert.Equal([false], MainViews);

        Click(UIType.GetDiamondUI, GetDiamondUI.VideoName);
        // The second click must not queue a second video. A failed one pays nothing and leaves the
        // offer open; a watched one pays and closes it.
        Click(UIType.GetDiamondUI, GetDiamondUI.VideoName);
        Assert.Single(Videos.pending);
        Videos.Answer(false);
        Assert.Equal(0, User.diamond);
        Assert.True(Screen(UIType.GetDiamondUI).ActiveSelf);

        Click(UIType.GetDiamondUI, GetDiamondUI.VideoName);
        Videos.Answer(true);
        Assert.Equal(GetDiamondUI.Reward, User.diamond);
        Assert.Equal("300", Label(TopBar.DiamondName));
        Assert.False(Screen(UIType.GetDiamondUI).ActiveSelf);
        Assert.Equal([false, true], MainViews);
        Assert.Equal(["获得钻石:300"], Tips());
    }
}

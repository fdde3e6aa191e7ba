/*
 * Checks the home screen that the fixture builds for the platform named in the address. The club
 * button serves as the probe for whether the home view is covered: it goes inactive when a popup
 * or a tab screen lies over the view and comes back when the popup closes. The tests tap real
 * nodes and read the tree straight afterwards, without stepping frames themselves. The second
 * class builds the same screen for the web platform and expects the extra buttons inactive.
 */
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Platform;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

/// <summary>The home screen of the WeChat build: its four extra buttons and the club button.</summary>
public class WechatHomeTests() : HomeFixture("https://host/?plat=wechat")
{
    /// <summary>
    /// Looked up on each read, so it gives the state after the latest tap or event.
    /// </summary>
    private bool Club => Main.Find("wx_quan")!.ActiveSelf;

    [Fact]
    public void The_club_button_shows_only_while_the_home_view_is_uncovered_and_the_agreements_are_not_offered()
    {
        Assert.All(new[] { "wx_fx", "wx_sc", "wx_tjzm", "wx_rank" }, n => Assert.True(Main.Find(n)!.ActiveSelf));
        Assert.True(Club);

        Tap(Main.Find(MainUI.SettingName)!);
        Assert.False(Club);
        var settings = ui.GetBaseUI(UIType.SettingUI)!.Node;
        Assert.False(settings.Find(SettingUI.AgreementName)!.ActiveSelf);
        Assert.False(settings.Find(SettingUI.PrivacyName)!.ActiveSelf);
        Tap(settings.Find(SettingUI.CloseName)!);
        Assert.True(Club);

        // Over a tab screen the home view is covered whatever the popups say.
        UIManager.mainMenuSelect = UIType.ShopUI;
        // The event carries true, yet the button hides, because the tab selected just before it is
        // the shop. The selection has to be set first for the event to find it.
        ScreenEvents.publishMainView(true);
        Assert.False(Club);
    }

    [Theory]
    [InlineData("wx_fx", UIType.WXShareUI)]
    [InlineData("wx_sc", UIType.WXCollectUI)]
    [InlineData("wx_tjzm", UIType.WXDeskUI)]
    [InlineData("wx_rank", UIType.WXRankUI)]
    public void Each_extra_button_opens_its_screen_over_the_covered_home_view_and_its_close_button_uncovers_it(string button, UIType screen)
    {
        // One body serves four screens, so a WorldList line in the log is allowed but not
        // demanded.
        ExpectLog("WorldList:", required: false);
        Tap(Main.Find(button)!);
        Assert.Empty(Tips());
        var opened = ui.GetBaseUI(screen)!.Node;
        Assert.True(opened.ActiveInHierarchy);
        Assert.False(Club);
        // The search goes to any depth, so the same line finds the close button in each of the
        // four layouts.
        Tap(opened.FindDeep("btn_close")!);
        Assert.False(opened.ActiveInHierarchy);
        Assert.True(Club);
    }

    [Fact]
    public void The_club_stand_in_lies_over_its_node_while_it_shows_and_a_tap_on_it_says_where_the_club_is()
    {
        var club = Main.Find("wx_quan/" + Wechat.ClubName)!;
        Tap(club);
        Assert.Equal([Wechat.ClubTip], Tips());
        Tap(Main.Find(MainUI.SettingName)!);
        Assert.Null(Main.Find("wx_quan/" + Wechat.ClubName));
    }

    [Fact]
    public void A_newly_cleared_stage_goes_to_the_cloud_record_and_the_profile()
    {
        User.stageLevelUp(1, 1f);
        // One call to stageLevelUp has to reach two places, the platform's cloud record and the
        // ranking profile, and both are read back.
        Assert.Equal(1, ((Wechat)PlatformManager.instance).cloudLevel);
        Assert.Equal(1, RankManager.userInfo!.level);
        // Without an openid the profile stays on the device.
        Assert.Contains(RankManager.InvalidOpenId, Logged);
    }

    [Fact]
    public void The_guides_grey_their_reward_button()
    {
        foreach (var screen in new[] { UIType.WXDeskUI, UIType.WXCollectUI })
        {
            var node = ui.showPopup(screen)!.Node;
            // The reward button is only drawn grey; it is the other button that closes the guide.
            Assert.True(node.Find(WXGuideUI.GetName)!.GetComponent<Image>()!.grey);
            Tap(node.Find(WXGuideUI.GoName)!);
            Assert.False(node.ActiveInHierarchy);
        }
    }
}

/// <summary>Every platform but WeChat hides the WeChat buttons.</summary>
public class WebHomeTests() : HomeFixture("https://host/?plat=web")
{
    [Fact]
    public void The_wechat_buttons_and_the_agreements_stay_hidden()
    {
        // The nodes exist on this platform too and are merely inactive, so Find must not return
        // null here.
        Assert.All(new[] { "wx_fx", "wx_sc", "wx_tjzm", "wx_rank", "wx_quan" }, n => Assert.False(Main.Find(n)!.ActiveSelf));
        ui.showPopup(UIType.SettingUI);
        Assert.False(ui.GetBaseUI(UIType.SettingUI)!.Node.Find(SettingUI.AgreementName)!.ActiveSelf);
    }
}

using Tarn.Engine;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

/// <summary>The home screen of the WeChat build: its four extra buttons and the club button.</summary>
public class WechatHomeTests() : HomeFixture("https://host/?plat=wechat")
{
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
        ScreenEvents.publishMainView(true);
        Assert.False(Club);
    }

    [Fact]
    public void The_extra_buttons_say_their_screens_are_coming()
    {
        Tap(Main.Find("wx_rank")!);
        Assert.Equal([UIManager.ComingSoonTip], Tips());
    }
}

/// <summary>Every platform but WeChat hides the WeChat buttons.</summary>
public class WebHomeTests() : HomeFixture("https://host/?plat=web")
{
    [Fact]
    public void The_wechat_buttons_and_the_agreements_stay_hidden()
    {
        Assert.All(new[] { "wx_fx", "wx_sc", "wx_tjzm", "wx_rank", "wx_quan" }, n => Assert.False(Main.Find(n)!.ActiveSelf));
        ui.showPopup(UIType.SettingUI);
        Assert.False(ui.GetBaseUI(UIType.SettingUI)!.Node.Find(SettingUI.AgreementName)!.ActiveSelf);
    }
}

using Tarn.Engine;
using Tarn.Game.Platform;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

/// <summary>The share popup of the WeChat build: three paid shares and a bar that grows with them.</summary>
public class WXShareUITests() : HomeFixture("https://host/?plat=wechat")
{
    private Node Share => ui.GetBaseUI(UIType.WXShareUI)!.Node;
    private float Bar => Share.Find(WXShareUI.BarName)!.SizeDelta.X;

    private void ShareOnce()
    {
        Tap(Share.Find(WXShareUI.ShareName)!);
        Seconds(Wechat.ShareSeconds + 0.3f);
    }

    [Fact]
    public void The_first_three_shares_pay_500_gold_1500_gold_and_300_diamonds_and_a_fourth_is_impossible()
    {
        ui.showPopup(UIType.WXShareUI);
        Assert.Equal(52, Bar);
        var paid = new List<(int gold, int diamond, float bar)>();
        for (int i = 0; i < 3; i++)
        {
            int gold = User.gold, diamond = User.diamond;
            ShareOnce();
            paid.Add((User.gold - gold, User.diamond - diamond, Bar));
        }
        Assert.Equal([(500, 0, 168f), (1500, 0, 300f), (0, 300, 426f)], paid);
        Assert.Equal(3, User.getShareCount());
        Assert.False(Share.Find(WXShareUI.ShareName)!.ActiveSelf);
        Assert.True(Share.Find(WXShareUI.DoneName)!.ActiveSelf);

        // Opened again on a later run the popup still shows the full bar and no share button.
        ui.hideUI(UIType.WXShareUI);
        ui.showPopup(UIType.WXShareUI);
        Assert.Equal(426, Bar);
        Assert.False(Share.Find(WXShareUI.ShareName)!.ActiveSelf);
    }

    [Fact]
    public void Two_taps_during_one_share_count_one_share()
    {
        ui.showPopup(UIType.WXShareUI);
        int gold = User.gold;
        var button = Share.Find(WXShareUI.ShareName)!;
        Tap(button);
        // The stand-in's overlay now covers the button, so the second tap does not reach it.
        Tap(button);
        Seconds(Wechat.ShareSeconds + 0.3f);
        Assert.Equal(1, User.getShareCount());
        Assert.Equal(500, User.gold - gold);
    }
}

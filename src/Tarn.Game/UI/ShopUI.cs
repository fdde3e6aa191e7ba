using System.Collections.Immutable;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>The shop tab: two chests of pieces and three gold offers, fixed here.</summary>
public sealed class ShopUI : BaseUI
{
    public const string ContentName = "ScrollView_role/Viewport/Content";
    public const string BoxGroup = ContentName + "/baoxiang/", CoinGroup = ContentName + "/huobi/";

    /// <summary>The chests by node: kind (2 heroes, 1 artifacts), price in diamonds, pieces inside.</summary>
    public static readonly ImmutableArray<(string node, int type, int cost, int reward)> Boxes =
        [("ShopBoxItem1", ShopBoxItem.HeroChest, 50, 130), ("ShopBoxItem2", ShopBoxItem.ArtifactChest, 500, 13)];

    /// <summary>The gold offers by node: kind (1 free or video, 2 diamonds), price (for kind 1 the daily video limit), gold.</summary>
    public static readonly ImmutableArray<(string node, int type, int cost, int reward)> Coins =
        [("ShopCoinItem1", ShopCoinItem.VideoGold, 5, 500), ("ShopCoinItem2", ShopCoinItem.DiamondGold, 500, 2500),
         ("ShopCoinItem3", ShopCoinItem.DiamondGold, 1500, 10000)];

    public override void show()
    {
        foreach (var (node, type, cost, reward) in Boxes)
            Node.Find(BoxGroup + node)?.GetComponent<ShopBoxItem>()?.setData(type, cost, reward);
        foreach (var (node, type, cost, reward) in Coins)
            Node.Find(CoinGroup + node)?.GetComponent<ShopCoinItem>()?.setData(type, cost, reward);
        ScreenEvents.publishMainView(false);
    }

    public override void hide()
    {
        ScreenEvents.publishMainView(true);
        base.hide();
    }
}

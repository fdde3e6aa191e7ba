/*
 * Drives the shop screen through its buttons and checks what the offers take, pay, save and show.
 * Every test starts with the shop open, because the constructor taps its tab. Purchases go through
 * Buy, which clicks a path inside the screen; an offer paid by video then waits for Videos.Answer,
 * where true means watched and false means failed.
 */
using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Player;
using Tarn.Game.UI;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Tests.UI;

public class ShopTests : CurrencyFixture
{
    private const string Boxes = ShopUI.BoxGroup, Coins = ShopUI.CoinGroup;

    public ShopTests() => Tap(MenuNode.Find(MenuUI.TabGroupName + "/btn4")!);

    private Node Shop => Screen(UIType.ShopUI);

    private void Buy(string path) => Click(UIType.ShopUI, path);

    /// <summary>
    /// Rows handed to the reward screen: index 1 tells the kind of piece and index 2 how many. The
    /// reward screen must have been opened, or there is nothing to unwrap.
    /// </summary>
    private float[][] Received() => (float[][])ui.GetBaseUI(UIType.RewardUI)!.data!.param1!;

    /// <summary>
    /// Reaches an exact balance by adding the difference, which is negative when the balance must
    /// fall; false keeps a gain tip from appearing among the tips a test compares.
    /// </summary>
    private void SetDiamonds(int n) => User.addDiamond(n - User.diamond, false);

    [Fact]
    public void The_shop_tab_shows_the_five_offers_and_covers_the_home_view()
    {
        Assert.Equal(UIType.ShopUI, UIManager.mainMenuSelect);
        Assert.Equal([false], MainViews);
        Assert.Equal("佣兵宝箱", TextOf(Shop, Boxes + "ShopBoxItem1/lab_title"));
        Assert.Equal("文物宝箱", TextOf(Shop, Boxes + "ShopBoxItem2/lab_title"));
        Assert.Equal("ui2/sd_wwbx_d", Shop.Find(Boxes + "ShopBoxItem2")!.GetComponent<Tarn.Engine.UI.Image>()!.sprite!.Name);
        Assert.Equal("500", TextOf(Shop, Boxes + "ShopBoxItem2/btn_dia/lab_cost"));
        Assert.Equal("1500", TextOf(Shop, Coins + "ShopCoinItem3/btn_buy/lab_cost"));
        Assert.True(Shown(Shop, Coins + "ShopCoinItem1/btn_buy/lab_Ftips"));
        Assert.False(Shown(Shop, Coins + "ShopCoinItem1/btn_buy/lab_per"));

        Tap(MenuNode.Find(MenuUI.TabGroupName + "/btn3")!);
        Assert.False(Shop.ActiveSelf);
        Assert.Equal([false, true], MainViews);
    }

    [Fact]
    public void The_free_gold_comes_once_then_five_videos_a_day_and_the_count_starts_again_the_next_day()
    {
        var gold = User.gold;
        var offer = Coins + "ShopCoinItem1/btn_buy";
        Buy(offer);
        Assert.Equal(gold + 500, User.gold);
        Assert.Equal(1, DataManager.getInt(SaveKeys.ShopFreeGold, 0));
        Assert.Equal("5/5", TextOf(Shop, offer + "/lab_per"));
        Assert.Empty(Videos.pending);

        for (int i = 1; i <= 5; i++)
        {
            // The second click comes before the video is answered and must not queue another one.
            Buy(offer);
            Buy(offer);
            Assert.Single(Videos.pending);
            Videos.Answer(true);
            Assert.Equal($"{5 - i}/5", TextOf(Shop, offer + "/lab_per"));
        }
        // One free payment plus five videos make six times 500, or 3000 gold.
        Assert.Equal(gold + 6 * 500, User.gold);
        Assert.Equal("5|5", DataManager.getString(SaveKeys.ShopVideoGoldTimes, ""));
        Buy(offer);
        Assert.Empty(Videos.pending);
        Assert.Equal([ShopCoinItem.LimitTip], Tips().TakeLast(1));

        // A failed video pays nothing and counts nothing.
        NextDay();
        ui.hideUI(UIType.ShopUI);
        ui.showUI(UIType.ShopUI);
        Assert.Equal("5/5", TextOf(Shop, offer + "/lab_per"));
        Buy(offer);
        Videos.Answer(false);
        Assert.Equal(gold + 6 * 500, User.gold);
        Assert.Equal("5/5", TextOf(Shop, offer + "/lab_per"));
        // The new day gives back the videos but not the free gold.
        Assert.False(Shop.Find(Coins + "ShopCoinItem1")!.GetComponent<ShopCoinItem>()!.free);
    }

    [Fact]
    public void A_count_above_the_limit_from_a_restored_save_still_limits()
    {
        // With the free gold marked as taken, only the video count decides. A stored count of 7
        // against a limit of 5 must read 0/5, not -2/5, and still block the purchase.
        DataManager.setInt(SaveKeys.ShopFreeGold, 1);
        DataManager.setString(SaveKeys.ShopVideoGoldTimes, "5|7");
        ui.hideUI(UIType.ShopUI);
        ui.showUI(UIType.ShopUI);
        var item = Shop.Find(Coins + "ShopCoinItem1")!.GetComponent<ShopCoinItem>()!;
        Assert.True(item.isLimit);
        Assert.Equal("0/5", TextOf(Shop, Coins + "ShopCoinItem1/btn_buy/lab_per"));
        Buy(Coins + "ShopCoinItem1/btn_buy");
        Assert.Empty(Videos.pending);
        Assert.Equal([ShopCoinItem.LimitTip], Tips());
    }

    [Fact]
    public void Gold_for_diamonds_is_paid_whole_and_short_diamonds_open_the_diamond_offer_instead()
    {
        SetDiamonds(1200);
        var gold = User.gold;
        // Each purchase costs 500 diamonds and pays 2500 gold: 1200 falls to 700, then to 200. The
        // third cannot be paid, so it changes neither balance and opens the diamond offer.
        for (int i = 0; i < 3; i++) Buy(Coins + "ShopCoinItem2/btn_buy");
        Assert.Equal(200, User.diamond);
        Assert.Equal(gold + 5000, User.gold);
        Assert.Equal(UIType.GetDiamondUI, ui.getTopUIType());
        Assert.Equal(200, DataManager.getInt(SaveKeys.Diamond, -1));
    }

    /// <summary>
    /// ShopBoxItem1 spreads 130 pieces over the owned heroes, so one or two heroes fix the number
    /// of kinds at one or two, while six allow three to six. ShopBoxItem2 gives 13 pieces and opens
    /// with no heroes at all.
    /// </summary>
    [Theory]
    // chest, heroes owned, kinds at least, kinds at most, pieces in all
    [InlineData("ShopBoxItem2", 0, 3, 6, 13)]
    [InlineData("ShopBoxItem1", 1, 1, 1, 130)]
    [InlineData("ShopBoxItem1", 2, 2, 2, 130)]
    [InlineData("ShopBoxItem1", 6, 3, 6, 130)]
    public void A_chest_takes_its_diamonds_and_splits_its_pieces_over_distinct_kinds(
        string chest, int heroes, int minKinds, int maxKinds, int total)
    {
        User.enableRoles.Clear();
        foreach (var id in new[] { 1, 2, 4, 5, 6, 7 }.Take(heroes)) User.enableRoles.Add(new Struct1(id, 1));
        var box = Shop.Find(Boxes + chest)!.GetComponent<ShopBoxItem>()!;
        // The 10 left over afterwards prove that exactly the price was taken.
        SetDiamonds(box.cost + 10);
        var before = new[] { 1, 2, 4, 5, 6, 7 }.Sum(User.getRolePiece) + Enumerable.Range(101, 6).Sum(User.getResXnum);

        Buy(Boxes + chest + "/btn_dia");

        Assert.Equal(10, User.diamond);
        var got = Received();
        Assert.InRange(got.Length, minKinds, maxKinds);
        Assert.Equal(got.Length, got.Select(t => t[1]).Distinct().Count());
        Assert.All(got, t => Assert.True(t[2] >= 1));
        Assert.Equal(total, (int)got.Sum(t => t[2]));
        var after = new[] { 1, 2, 4, 5, 6, 7 }.Sum(User.getRolePiece) + Enumerable.Range(101, 6).Sum(User.getResXnum);
        Assert.Equal(total, after - before);
    }

    [Fact]
    public void A_chest_that_cannot_open_or_cannot_be_paid_takes_nothing()
    {
        User.enableRoles.Clear();
        SetDiamonds(100);
        Buy(Boxes + "ShopBoxItem1/btn_dia");
        // Kept to tell a new tip from the old one: the second refusal has the same words and the
        // list still holds one entry, so only the changed object shows that the second click was
        // answered.
        var first = LastTip;
        Buy(Boxes + "ShopBoxItem1/btn_vdo");
        Assert.Equal(100, User.diamond);
        Assert.Empty(Videos.pending);
        Assert.Equal([ShopBoxItem.NoHeroTip], Tips());
        Assert.NotSame(first, LastTip);
        Assert.Null(ui.GetBaseUI(UIType.RewardUI));

        // This chest needs no hero, so the refusal comes from the price: 100 diamonds against 500.
        Buy(Boxes + "ShopBoxItem2/btn_dia");
        Assert.Equal(100, User.diamond);
        Assert.Equal(ShopBoxItem.NoDiamondsTip, Tips()[^1]);
        Assert.Equal(UIType.GetDiamondUI, ui.getTopUIType());
    }

    [Fact]
    public void A_chest_for_a_video_opens_once_per_watched_video()
    {
        var diamonds = User.diamond;
        Buy(Boxes + "ShopBoxItem2/btn_vdo");
        Buy(Boxes + "ShopBoxItem2/btn_vdo");
        Videos.Answer(false);
        Assert.Null(ui.GetBaseUI(UIType.RewardUI));
        Buy(Boxes + "ShopBoxItem2/btn_vdo");
        Videos.Answer(true);
        // Three clicks, one failed video and one watched video give 13 pieces, the content of a
        // single chest.
        Assert.Equal(13, Enumerable.Range(101, 6).Sum(User.getResXnum));
        Assert.Equal(diamonds, User.diamond);
    }

    [Fact]
    public void Holding_the_chest_tip_shows_what_is_inside_until_it_is_let_go()
    {
        var tips = Boxes + "ShopBoxItem1/btn_tips";
        // The press lasts until Up is called; the tip must be visible after 0.3 seconds and gone
        // on release.
        Down(Shop.Find(tips)!);
        Seconds(0.3f);
        Assert.True(Shown(Shop, Boxes + "ShopBoxItem1/grpTips"));
        Assert.Equal("角色碎片*130", TextOf(Shop, Boxes + "ShopBoxItem1/grpTips/des"));
        Up(Shop.Find(tips)!);
        Assert.False(Shown(Shop, Boxes + "ShopBoxItem1/grpTips"));
    }

    private static void Down(Node at)
    {
        Pointer.Feed(at.WorldPosition, true);
        HeadlessHost.Step();
    }

    private static void Up(Node at)
    {
        Pointer.Feed(at.WorldPosition, false);
        HeadlessHost.Step();
    }
}

/*
 * Drives the artifact screens as a player would: a test sets levels, gold, pieces or gems in the
 * data, taps nodes found by name, and reads back both the data and what the nodes show. The panel
 * is opened from the menu tab and the popup from a badge on the panel, so OpenPanel or OpenDetail
 * must run before Panel, Badge or Detail is used. Some views redraw only in a later frame, which
 * is why several tests let a tenth of a second pass before they look.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Tests.UI;

/// <summary>The artifact tab and the artifact popup, reached by taps from the home screen.</summary>
public class ArtifactScreenTests : HomeFixture
{
    private static ArtifactData Artifacts => SingleDataMgr.ins.artifactData;
    private Node Menu => ui.GetBaseUI(UIType.MenuUI)!.Node;
    private Node Panel => ui.GetBaseUI(UIType.ArtifactUI)!.Node;
    private Node Detail => ui.GetBaseUI(UIType.ArtifactDetialUI)!.Node;
    private Node Badge(int id) => Panel.Find(ArtifactUI.TopName + "/item" + id)!;
    /// <summary>
    /// The row for a level holds the price of leaving it: the row for 4 is paid to reach 5.
    /// </summary>
    private static UpgradeLoItem Price(int id, int lv) => ConfigManager.getConfig<UpgradeLo>().getDataBy(id, lv)!;

    private void OpenPanel() => Tap(Menu.Find(MenuUI.TabGroupName + "/btn2")!);

    private void OpenDetail(int id)
    {
        OpenPanel();
        Tap(Badge(id));
    }

    /// <summary>Gold and pieces of artifact <paramref name="id"/>'s piece item, set to exactly these amounts.</summary>
    private static void Hold(int id, int gold, int pieces)
    {
        User.gold = gold;
        // The piece item comes from the level 1 row. A test that pays at a higher level relies on
        // that row naming the same item.
        var item = Price(id, 1).ItemId;
        // Taking away all that is held first makes the amount exact, whatever the save began with.
        User.subResX(item, User.getResXnum(item));
        User.addResX(item, pieces);
    }

    /// <summary>
    /// Height and sprite together tell the state of a slot: 32 high for an open one, with or
    /// without a gem, and 8 for a closed one.
    /// </summary>
    private static (float height, string sprite) Dot(Node badge, int slot)
    {
        var dot = badge.Find(Artifact6X.DotName + slot)!;
        return (dot.SizeDelta.Y, dot.GetComponent<Image>()!.sprite!.Name);
    }

    [Fact]
    public void The_tab_opens_the_panel_whose_badges_show_levels_and_slots_and_open_their_artifact()
    {
        // Opening the panel reports false and leaving it for another tab reports true. The popup
        // and the effect viewer opened in between must add nothing to this list.
        var views = new List<bool>();
        RynEvent.AddEventListener<bool>(GameManager.MAIN_VIEW_ACTIVE, ScreenEvents.scope, views.Add);
        var a = Artifacts.getArtifactX(4)!;
        a.lv = 16;
        // One gem in the first slot, three slots open but empty (0) and the last closed (-1), so
        // that each kind of dot can be seen. The middle digit of 441 is the gem's grade, which
        // gives the dot the colour of grade 4.
        a.updateSlot(441, 0, 0, 0, -1);
        OpenPanel();

        Assert.True(Panel.ActiveSelf);
        Assert.Equal([false], views);
        Assert.Equal("Lv.16", TextOf(Badge(4), Artifact6X.LevelName));
        Assert.Equal("ui2/item_104", Badge(4).Find(Artifact6X.IconName)!.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal((32f, Artifact6X.GemSprite), Dot(Badge(4), 1));
        Assert.Equal(ArtifactData.getGradeColor(4), Badge(4).Find("dot1")!.GetComponent<Image>()!.color);
        Assert.Equal((32f, Artifact6X.EmptySprite), Dot(Badge(4), 2));
        Assert.Equal((8f, Artifact6X.ClosedSprite), Dot(Badge(4), 5));
        Assert.Equal("Lv.1", TextOf(Badge(2), Artifact6X.LevelName));

        Tap(Badge(4));
        Assert.Equal(UIType.ArtifactDetialUI, ui.getTopUIType());
        Assert.Equal("生命圣杯", TextOf(Detail, ArtifactDetialUI.NameName));
        Assert.Equal("Lv.16", TextOf(Detail, ArtifactDetialUI.LevelName));
        Assert.Equal("ui2/item_104", Detail.Find(ArtifactDetialUI.IconName)!.GetComponent<Image>()!.sprite!.Name);

        Tap(Detail.Find(ArtifactDetialUI.CloseName)!);
        Assert.False(Detail.ActiveSelf);
        Tap(Panel.Find(ArtifactUI.AllEffectName)!);
        Assert.Equal(UIType.GemAllEffectViewer, ui.getTopUIType());
        ui.hideUI(UIType.GemAllEffectViewer);
        Tap(Menu.Find(MenuUI.TabGroupName + "/btn3")!);
        Assert.False(Panel.ActiveSelf);
        Assert.Equal([false, true], views);
    }

    [Fact]
    public void A_level_is_paid_at_its_price_and_opens_the_slot_it_reaches_on_the_badge_too()
    {
        Artifacts.getArtifactX(1)!.lv = 4;
        var price = Price(1, 4);
        // The odd 7 gold and 1 piece are what must remain after one level, so a wrong charge shows
        // in either.
        Hold(1, price.Silver + 7, price.Amount + 1);
        OpenDetail(1);
        Assert.Equal($"{price.Silver + 7}/{price.Silver}", TextOf(Detail, ArtifactDetialUI.GoldName));
        // TextOf gives the text without markup, so the colour is looked for in the raw text: green
        // while the gold suffices, red once 7 is too little.
        Assert.Contains("#1C931D", Detail.Find(ArtifactDetialUI.GoldName)!.GetComponent<Text>()!.text);
        Assert.Equal("ui2/item_" + price.ItemId, Detail.Find(ArtifactDetialUI.PieceIconName)!.GetComponent<Image>()!.sprite!.Name);
        // The third slot opens at level 5, as its label says, so it is closed before the tap and
        // open after it.
        Assert.Equal((8f, Artifact6X.ClosedSprite), Dot(Badge(1), 3));
        Assert.False(Detail.Find(ArtifactDetialUI.UpName)!.GetComponent<Image>()!.grey);
        Assert.Equal("文物Lv.5时解锁", TextOf(Detail, ArtifactDetialUI.SlotName + "3/" + GemEmbedItem.State1Text));

        Tap(Detail.Find(ArtifactDetialUI.UpName)!);
        Seconds(0.1f);
        Assert.Equal((5, 7, 1), (Artifacts.getArtifactLevel(1), User.gold, User.getResXnum(price.ItemId)));
        Assert.Equal("Lv.5", TextOf(Detail, ArtifactDetialUI.LevelName));
        Assert.Equal($"7/{Price(1, 5).Silver}", TextOf(Detail, ArtifactDetialUI.GoldName));
        Assert.Contains("#ff0000", Detail.Find(ArtifactDetialUI.GoldName)!.GetComponent<Text>()!.text);
        Assert.True(Detail.Find(ArtifactDetialUI.UpName)!.GetComponent<Image>()!.grey);
        Assert.Equal((32f, Artifact6X.EmptySprite), Dot(Badge(1), 3));
        Assert.True(Detail.Find(ArtifactDetialUI.SlotName + "3/" + GemEmbedItem.State2Name)!.ActiveSelf);
        Assert.False(Detail.Find(ArtifactDetialUI.SlotName + "3/" + GemEmbedItem.State1Name)!.ActiveSelf);
        Assert.Equal("Lv.5", TextOf(Badge(1), Artifact6X.LevelName));
        // The saved form is the id, the level and the five slots: artifact 1 at level 5 with three
        // open empty slots and two closed ones.
        Assert.Contains("1_5_0_0_0_-1_-1", DataManager.getString(SaveKeys.ArtifactList6, ""));
        Assert.Empty(Tips());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Short_of_gold_or_pieces_both_buttons_refuse_and_take_nothing(bool goldShort, bool piecesShort)
    {
        var price = Price(3, 1);
        Hold(3, price.Silver - (goldShort ? 1 : price.Silver), price.Amount - (piecesShort ? 1 : price.Amount));
        OpenDetail(3);
        var before = (User.gold, User.getResXnum(price.ItemId));
        // Each button says so; the second tip replaces the first, which has the same words.
        Tap(Detail.Find(ArtifactDetialUI.UpName)!);
        Assert.Equal(["材料不足"], Tips());
        // Both tips read the same, so the object itself is kept to prove that the second button
        // made a tip of its own.
        var first = LastTip;
        Tap(Detail.Find(ArtifactDetialUI.OneKeyName)!);
        Assert.Equal(["材料不足"], Tips());
        Assert.NotSame(first, LastTip);
        Assert.Equal(before, (User.gold, User.getResXnum(price.ItemId)));
        Assert.Equal(1, Artifacts.getArtifactLevel(3));
    }

    [Fact]
    public void A_quick_double_tap_with_money_for_one_level_pays_once_and_never_goes_below_zero()
    {
        var price = Price(2, 1);
        Hold(2, price.Silver, price.Amount);
        OpenDetail(2);
        // Both taps land between two frames, so the view has no frame to redraw in between.
        DoubleTap(Detail.Find(ArtifactDetialUI.UpName)!);
        // The first tap uses up everything; the second finds nothing left and only brings the tip,
        // so the level stops at 2.
        Assert.Equal((2, 0, 0), (Artifacts.getArtifactLevel(2), User.gold, User.getResXnum(price.ItemId)));
        Assert.Equal(["材料不足"], Tips());
    }

    [Fact]
    public void The_popup_checks_the_price_again_when_the_money_went_elsewhere_after_it_opened()
    {
        var price = Price(5, 1);
        Hold(5, price.Silver, price.Amount);
        OpenDetail(5);
        Assert.True(((ArtifactDetialUI)ui.GetBaseUI(UIType.ArtifactDetialUI)!).lvupEnable);
        // The popup opened with exactly enough and marked the level as affordable. One coin spent
        // behind its back must make the tap refuse, whatever that mark said.
        User.subGold(1);
        Tap(Detail.Find(ArtifactDetialUI.UpName)!);
        Assert.Equal((1, price.Silver - 1, price.Amount), (Artifacts.getArtifactLevel(5), User.gold, User.getResXnum(price.ItemId)));
        Assert.Equal(["材料不足"], Tips());
    }

    [Fact]
    public void One_key_in_the_popup_buys_exactly_the_levels_paid_for_and_says_nothing()
    {
        var gold = Price(6, 1).Silver + Price(6, 2).Silver + Price(6, 3).Silver;
        // Gold covers levels 1 to 3 and falls one coin short of the fourth price, so buying ends
        // at level 4 with that remainder. The 100 pieces are there so that gold is what runs out.
        Hold(6, gold + Price(6, 4).Silver - 1, 100);
        OpenDetail(6);
        Tap(Detail.Find(ArtifactDetialUI.OneKeyName)!);
        Assert.Equal((4, Price(6, 4).Silver - 1), (Artifacts.getArtifactLevel(6), User.gold));
        Assert.Equal("Lv.4", TextOf(Detail, ArtifactDetialUI.LevelName));
        // Running short after at least one purchase is not reported.
        Assert.Empty(Tips());
    }

    [Fact]
    public void At_level_fifty_the_buttons_give_way_to_the_top_level_note_and_the_price_is_nothing()
    {
        // One level below the top, so that a single tap reaches it and the popup has to change
        // while it is open.
        Artifacts.getArtifactX(2)!.lv = 49;
        Hold(2, 1_000_000, 1000);
        OpenDetail(2);
        Tap(Detail.Find(ArtifactDetialUI.UpName)!);
        Assert.Equal(ArtifactData.MaxLevel, Artifacts.getArtifactLevel(2));
        Assert.False(Detail.Find(ArtifactDetialUI.UpName)!.ActiveSelf);
        Assert.False(Detail.Find(ArtifactDetialUI.OneKeyName)!.ActiveSelf);
        Assert.True(Detail.Find(ArtifactDetialUI.MaxTipName)!.ActiveSelf);
        // Only the ending is checked: the part before the slash is what the player still holds,
        // the part after it the price.
        Assert.EndsWith("/0", TextOf(Detail, ArtifactDetialUI.GoldName));
        Assert.EndsWith("/0", TextOf(Detail, ArtifactDetialUI.PiecesName));

        // One-key of the panel leaves it there and pays nothing for it.
        var gold = User.gold;
        Tap(Detail.Find(ArtifactDetialUI.CloseName)!);
        // The button goes through the other artifacts too, so the gold stays the same only as long
        // as none of them can buy a level.
        Tap(Panel.Find(ArtifactUI.OneKeyName)!);
        Assert.Equal((50, gold), (Artifacts.getArtifactLevel(2), User.gold));
    }

    [Fact]
    public void One_key_of_the_panel_buys_what_it_can_per_artifact_and_tells_each_one_it_cannot()
    {
        // Two artifacts at the top level show that these are passed over without a message.
        foreach (var a in Artifacts.artifactList6) a.lv = a.id <= 2 ? 50 : 1;
        var price = Price(3, 1);
        // Enough gold for exactly two levels of artifact 3, from 1 to 3, which leaves 0 for the
        // rest.
        Hold(3, price.Silver + Price(3, 2).Silver, 1000);
        OpenPanel();
        Tap(Panel.Find(ArtifactUI.OneKeyName)!);
        Tap(Panel.Find(ArtifactUI.OneKeyName)!);
        Assert.Equal([50, 50, 3, 1, 1, 1], Artifacts.artifactList6.Select(a => a.lv));
        Assert.Equal(0, User.gold);
        Assert.Equal("Lv.3", TextOf(Badge(3), Artifact6X.LevelName));
        // First tap: artifacts 4 to 6 buy nothing; second tap: 3 to 6.
        Assert.Equal(Enumerable.Repeat("材料不足", 7), Told);
    }

    /// <summary>
    /// Three and two unlocked gems make the five that are needed. The four of 113 are locked, so
    /// they must neither be used nor help to reach the number.
    /// </summary>
    [Fact]
    public void Compose_turns_five_unlocked_gems_of_one_grade_into_one_of_the_next_and_then_says_there_is_nothing_left()
    {
        Artifacts.addGem(111, 3);
        Artifacts.addGem(112, 2);
        Artifacts.addGem(113, 4);
        Artifacts.lockGem(113, true);
        OpenPanel();
        Tap(Panel.Find(ArtifactUI.ComposeName)!);
        // The encoded form is id, count and lock mark, so the locked stack is shown to be
        // untouched.
        Assert.Equal(["113_4_1"], Artifacts.gemList.Where(g => g._Grade == 1).Select(g => g.encode()));
        // Only grade and number are checked, not which gem of grade 2 came out.
        Assert.Equal(1, Artifacts.gemList.Where(g => g._Grade == 2).Sum(g => g.num));
        Assert.Empty(Tips());

        // What remains is one gem of grade 2 and four locked ones, which is not enough for
        // another.
        Tap(Panel.Find(ArtifactUI.ComposeName)!);
        Assert.Equal(["没有可合成的宝石"], Tips());
        Assert.Equal(2, Artifacts.gemList.Count);
    }

    /// <summary>
    /// Three gems of grade 1 and three of grade 2, in the order in which they are added.
    /// </summary>
    private static readonly int[] SixGems = [111, 112, 113, 121, 122, 123];
    private Node GemContent => Panel.Find(ArtifactUI.GemContentName)!;
    /// <summary>
    /// Looks the cells up anew on each call, since the grid changes with the inventory; a list
    /// taken earlier may hold cells that are gone.
    /// </summary>
    private List<GemGoodsItem> Cells() => GemContent.Children.Select(n => n.GetComponent<GemGoodsItem>()).OfType<GemGoodsItem>().ToList();

    /// <summary>
    /// The figures fit six cells of 170 across the width of 1020 and stacks / 6 + 1 rows: 5 stacks
    /// need one row, while 6 fill it and add an empty second.
    /// </summary>
    [Theory]
    [InlineData(0, 170)]
    [InlineData(5, 170)]
    [InlineData(6, 340)]
    public void The_gem_grid_has_a_cell_per_stack_in_inventory_order_and_always_one_empty_row_more(int stacks, float height)
    {
        foreach (var id in SixGems.Take(stacks)) Artifacts.addGem(id, 2);
        OpenPanel();
        Assert.Equal(SixGems.Take(stacks), Cells().Select(c => c.id));
        Assert.Equal(height, GemContent.SizeDelta.Y);
        Assert.Equal(1020, GemContent.SizeDelta.X);
    }

    [Fact]
    public void The_grid_follows_the_inventory_and_the_slots_while_the_panel_is_open()
    {
        foreach (var id in SixGems.Take(3)) Artifacts.addGem(id, 1);
        OpenPanel();
        var cells = Cells();
        // Selecting the third cell clears the first, so one cell at most is selected.
        Tap(cells[0].Node);
        Tap(cells[2].Node);
        Assert.Equal([false, false, true], cells.Select(c => c.isSelect));

        // The lock mark is checked without a frame in between, so it has to follow the data at
        // once.
        Artifacts.lockGem(112, true);
        Assert.True(cells[1].Node.Find(GemGoodsItem.LockName)!.ActiveSelf);

        Assert.Equal(2, Artifacts.installGem(1, 111));
        Seconds(0.1f);
        Assert.Equal([112, 113], Cells().Select(c => c.id));
        Assert.Equal((32f, Artifact6X.GemSprite), Dot(Badge(1), 1));
        Artifacts.uninstallGem(1, 111);
        Seconds(0.1f);
        // A gem taken out of its slot joins the end of the inventory and does not return to its
        // old place.
        Assert.Equal([112, 113, 111], Cells().Select(c => c.id));
        Assert.Equal((32f, Artifact6X.EmptySprite), Dot(Badge(1), 1));

        Tap(Menu.Find(MenuUI.TabGroupName + "/btn3")!);
        // Leaving the tab empties the grid.
        Assert.Empty(Cells());
    }

    [Fact]
    public void A_gem_taken_out_in_the_popup_goes_back_to_the_grid_and_its_slot_and_badge_dot_empty()
    {
        Artifacts.addGem(111, 1);
        // Put in before the popup opens, so the slot shows the gem from the start.
        Artifacts.installGem(1, 111);
        OpenDetail(1);
        var slot = Detail.Find(ArtifactDetialUI.SlotName + "1")!;
        // The gem is found by what it is: the slot's only button child apart from the locked
        // state's node. A second such button would make Single throw.
        var gem = slot.Children.Single(n => n.GetComponent<Button1>() != null && n.Name != GemEmbedItem.State1Name);
        // The first tap on the gem gives access to the remove button, which the second tap then
        // uses.
        Tap(gem);
        Tap(gem.FindDeep(GrpRemoveGem.RemoveName)!);
        Seconds(0.1f);
        // At level 1 two slots are open, so the emptied one reads 0 like its neighbour and the
        // other three stay at -1.
        Assert.Equal("0,0,-1,-1,-1", string.Join(",", Artifacts.getArtifactX(1)!.slots));
        Assert.True(slot.Find(GemEmbedItem.State2Name)!.ActiveSelf);
        Assert.Equal((32f, Artifact6X.EmptySprite), Dot(Badge(1), 1));
        Assert.Equal([111], Cells().Select(c => c.id));
    }

    [Fact]
    public void A_long_gem_list_scrolls_with_the_wheel_and_by_dragging()
    {
        // Four artifacts, five grades and three gems each make 60 stacks, more than the view can
        // show.
        foreach (var a in new[] { 1, 2, 4, 5 })
            foreach (var g in new[] { 1, 2, 3, 4, 5 })
                for (int n = 1; n <= 3; n++) Artifacts.addGem(a * 100 + g * 10 + n, 1);
        OpenPanel();
        Assert.Equal(60, Cells().Count);
        var view = Panel.Find("ScrollView_111")!.WorldPosition;
        var top = GemContent.AnchoredPosition.Y;
        // A negative wheel step moves down the list, which raises the content's Y.
        Pointer.Feed(view, false, -3);
        HeadlessHost.Step();
        var wheeled = GemContent.AnchoredPosition.Y;
        Assert.True(wheeled > top);

        Frame(view, true);
        // The drag goes up 200 in ten frames with the button held. The check asks for more than
        // 100, so it does not depend on the exact distance.
        for (int i = 1; i <= 10; i++) Frame(view + new Vector2(0, 20 * i), true);
        Frame(view + new Vector2(0, 200), false);
        Assert.True(GemContent.AnchoredPosition.Y > wheeled + 100);
    }
}

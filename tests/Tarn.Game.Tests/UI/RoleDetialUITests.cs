using System.Globalization;
using Tarn.Engine;
using Tarn.Engine.Storage;
using Tarn.Engine.UI;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Player;
using Tarn.Game.UI;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Tests.UI;

/// <summary>
/// Checks the hero detail screen: the price and rules of a level-up, the attribute and augment
/// rows, and closing. A test sets the castle level, the hero's level and the exact gold and pieces
/// first, then opens the detail, since the labels are drawn from those values on opening. A tap on
/// the up button goes to the level-up handler, which either takes the price, raises the level and
/// redraws, or shows a tip and takes nothing. The result is read from the user data, the labels and
/// the save.
/// </summary>
public class RoleDetialUITests : RoleScreensFixture
{
    /// <summary>
    /// The price of one level, as the tests expect it at levels 1, 12 and 49 alike.
    /// </summary>
    private const int Gold = 300, Pieces = 10;

    /// <summary>
    /// Sets exact amounts whatever was held before, by taking everything away and adding the wanted
    /// number. Only the pieces of the given hero change.
    /// </summary>
    private static void Hold(int gold, int pieces, int hero = 1)
    {
        User.subGold(User.gold);
        User.addGold(gold, false);
        User.subRolePiece(hero, User.getRolePiece(hero));
        User.addRolePiece(hero, pieces);
    }

    private static Node Up(RoleDetialUI d) => d.Node.Find(RoleDetialUI.UpName)!;

    /// <summary>
    /// Starting at level 12 shows that the price does not grow with the level. 305 gold and 11
    /// pieces leave 5 and 1, and the held amount in the label turns from green to red once it no
    /// longer covers the price.
    /// </summary>
    [Fact]
    public void A_level_costs_the_price_of_row_2_at_any_level_and_the_save_and_the_roster_show_it()
    {
        CastleTo(2);
        SetHero(1, 12);
        Hold(Gold + 5, Pieces + 1);
        var detail = OpenDetail(1);
        Assert.Equal("Lv.12", Label(detail.Node, "panel/grp1/lab_lv"));
        Assert.Equal("<color=#1C931D>305</color>/300", Label(detail.Node, RoleDetialUI.Cost1Name));
        Assert.Equal("<color=#1C931D>11</color>/10", Label(detail.Node, RoleDetialUI.Cost2Name));

        Tap(Up(detail));
        Assert.Equal((13, 5, 1), (User.getRoleLevel(1), User.gold, User.getRolePiece(1)));
        Assert.Equal("Lv.13", Label(detail.Node, "panel/grp1/lab_lv"));
        Assert.Equal("<color=#ff0000>5</color>/300", Label(detail.Node, RoleDetialUI.Cost1Name));
        // The default of -1 can't be mistaken for an amount of gold, so a key that was not written
        // fails the check.
        Assert.Equal(5, KeyValueStore.Current.GetInt(SaveKeys.Gold, -1));
        // The save keeps a hero as its id and level joined by an underscore. The roster behind the
        // detail shows the new level too, without being opened again.
        Assert.Contains("1_13", DataManager.getString(SaveKeys.EnableRoles, ""));
        Assert.Equal("Lv.13", Label(Panel!.roleListHolder.Single(c => c.id == 1).Node, "grp1/lab_lv"));
    }

    /// <summary>
    /// One of the two is a single unit short while the other matches the price exactly. An exact
    /// amount is enough and stays green, so 300 / 300 is not what refuses the level.
    /// </summary>
    [Theory]
    [InlineData(Gold - 1, Pieces, "<color=#ff0000>299</color>/300", "<color=#1C931D>10</color>/10")]
    [InlineData(Gold, Pieces - 1, "<color=#1C931D>300</color>/300", "<color=#ff0000>9</color>/10")]
    public void Short_of_gold_or_pieces_the_level_up_is_refused_and_nothing_is_taken(int gold, int pieces, string cost1, string cost2)
    {
        CastleTo(2);
        Hold(gold, pieces);
        var detail = OpenDetail(1);
        Assert.Equal(cost1, Label(detail.Node, RoleDetialUI.Cost1Name));
        Assert.Equal(cost2, Label(detail.Node, RoleDetialUI.Cost2Name));
        Tap(Up(detail));
        Assert.Equal([RoleDetialUI.ShortTip], Tips());
        Assert.Equal((1, gold, pieces), (User.getRoleLevel(1), User.gold, User.getRolePiece(1)));
    }

    /// <summary>
    /// is_up_able is set when the view is drawn and is still true after the gold drops to 299. The
    /// handler must therefore count again at the press, and it redraws the label with the new
    /// amount.
    /// </summary>
    [Fact]
    public void Gold_spent_elsewhere_after_the_view_was_drawn_is_not_a_free_level()
    {
        CastleTo(2);
        Hold(Gold, Pieces);
        var detail = OpenDetail(1);
        Assert.True(detail.is_up_able);
        User.subGold(1);
        Tap(Up(detail));
        Assert.Equal([RoleDetialUI.ShortTip], Tips());
        Assert.Equal((1, Gold - 1, Pieces), (User.getRoleLevel(1), User.gold, User.getRolePiece(1)));
        Assert.Equal("<color=#ff0000>299</color>/300", Label(detail.Node, RoleDetialUI.Cost1Name));
    }

    /// <summary>
    /// The first press uses up the whole price, so the second must see 0 gold and 0 pieces although
    /// no frame lies between them. The single tip comes from that second press.
    /// </summary>
    [Fact]
    public void Two_presses_in_one_frame_with_the_price_of_one_level_pay_once()
    {
        CastleTo(2);
        Hold(Gold, Pieces);
        DoubleTap(Up(OpenDetail(1)));
        Assert.Equal((2, 0, 0), (User.getRoleLevel(1), User.gold, User.getRolePiece(1)));
        Assert.Equal([RoleDetialUI.ShortTip], Tips());
    }

    /// <summary>
    /// Two prices are held, so after level 50 is reached the refusal can't come from a lack of gold
    /// or pieces.
    /// </summary>
    [Fact]
    public void The_last_level_is_50_and_then_the_button_gives_way_to_the_tip()
    {
        CastleTo(2);
        SetHero(1, 49);
        Hold(2 * Gold, 2 * Pieces);
        var detail = OpenDetail(1);
        Assert.False(detail.Node.Find(RoleDetialUI.MaxTipName)!.ActiveSelf);
        Tap(Up(detail));
        Assert.Equal((50, Gold, Pieces), (User.getRoleLevel(1), User.gold, User.getRolePiece(1)));
        Assert.False(Up(detail).ActiveSelf);
        Assert.True(detail.Node.Find(RoleDetialUI.MaxTipName)!.ActiveSelf);
        Assert.False(detail.is_up_able);
        // No level follows 50, so no attribute shows a gain.
        Assert.All(detail.attrItemList, a => Assert.False(a.Node.Find(RoleAttrItem.NextName)!.ActiveSelf));

        // The button is hidden by now, so the handler is called directly to check that it also
        // stops at level 50.
        detail.onLevelUp();
        Assert.Equal((50, Gold, Pieces), (User.getRoleLevel(1), User.gold, User.getRolePiece(1)));
    }

    /// <summary>
    /// The full price is held, which leaves the missing hero as the one reason to refuse. The grey
    /// button still takes the tap and answers with a tip, and the attempt must not add the hero to
    /// the user's list.
    /// </summary>
    [Fact]
    public void A_hero_above_the_castle_level_opens_its_detail_but_cannot_be_raised()
    {
        Hold(Gold, Pieces, hero: 9);
        var detail = OpenDetail(9);
        Assert.True(detail.isDisable);
        Assert.True(Up(detail).GetComponent<Image>()!.grey);
        Tap(Up(detail));
        Assert.Equal([RoleDetialUI.NotOwnedTip], Tips());
        Assert.Equal((Gold, Pieces), (User.gold, User.getRolePiece(9)));
        Assert.False(User.hasRole(9));
    }

    /// <summary>
    /// The gain shown beside a value is what the next level adds, here level 10 for a hero at 9.
    /// The last two attributes, 10 and 12, do not change at that level and show no gain.
    /// </summary>
    [Fact]
    public void The_attributes_show_the_value_at_the_level_and_the_next_levels_gain_with_its_sign()
    {
        CastleTo(2);
        SetHero(1, 9);
        var detail = OpenDetail(1);
        var lang = ConfigManager.getConfig<LocalizationLo>();
        var hero = ConfigManager.getConfig<CharacterLo>().getDataById(1)!;
        Assert.Equal([1, 2, 11, 10, 12], detail.attrItemList.Select(a => a.id));
        var atk = detail.attrItemList[0].Node;
        Assert.Equal(lang.getLang("Status_1"), Label(atk, RoleAttrItem.NameName));
        Assert.Equal("ui2/Status_1", atk.Find(RoleAttrItem.IconName)!.GetComponent<Image>()!.sprite!.Name);
        // Levels 2 to 9 added 1.2 each, summed in floats; the text carries no rounding tail.
        Assert.Equal((hero.Atk + 9.6m).ToString(CultureInfo.InvariantCulture), Label(atk, RoleAttrItem.CurrName));
        // Level 10 adds 1.2 attack, 8 health and -20 ms to the attack interval, counted in seconds.
        Assert.Equal(["+1.2", "+8", "-0.02"], detail.attrItemList.Take(3).Select(a => Label(a.Node, RoleAttrItem.NextName)));
        Assert.All(detail.attrItemList.Skip(3), a => Assert.False(a.Node.Find(RoleAttrItem.NextName)!.ActiveSelf));
    }

    /// <summary>
    /// Three decimals are kept: 1.175 stays whole, while 92.6001 loses its fourth decimal and then
    /// the zeros left at the end, giving 92.6. Whole numbers have no decimal point.
    /// </summary>
    [Theory]
    [InlineData(33.20001f, "33.2")]
    [InlineData(92.6001f, "92.6")]
    [InlineData(1.175f, "1.175")]
    [InlineData(-0.02f, "-0.02")]
    [InlineData(120f, "120")]
    [InlineData(1.5f, "1.5")]
    public void Attribute_values_read_as_short_decimals(float value, string text) => Assert.Equal(text, RoleAttrItem.Number(value));

    /// <summary>
    /// At castle level 4 the first four augments are open and the last two are covered. Five icons
    /// fit in a row, so the sixth starts the second row, back at x -346 and 150 lower.
    /// </summary>
    [Fact]
    public void The_heros_augments_are_listed_by_unlock_level_dark_until_reached_and_a_long_press_describes_one()
    {
        CastleTo(4);
        var detail = OpenDetail(1);
        Assert.Equal([50, 49, 25, 2, 51, 33], detail.roleAugSkillList.Select(a => a.lo!.Id));
        Assert.Equal([false, false, false, false, true, true], detail.roleAugSkillList.Select(a => a.Node.Find("grp")!.ActiveSelf));
        Assert.Equal("Lv.6", Label(detail.roleAugSkillList[5].Node, "grp/lab_lv"));
        Assert.Equal(new System.Numerics.Vector2(-346, -60 - 150), Pos(detail.roleAugSkillList[5]));

        var icon = detail.roleAugSkillList[0];
        var lang = ConfigManager.getConfig<LocalizationLo>();
        // The position is fed again before each frame to hold the press for 20 frames, long enough
        // for the tip to open.
        for (var i = 0; i < 20; i++)
        {
            Pointer.Feed(icon.Node.WorldPosition, true);
            HeadlessHost.Step();
        }
        var tip = UIManager.desc_tips_ui!;
        Assert.Equal(lang.getLang("Augment_50"), Label(tip, DescTips.TitleName));
        Assert.Equal(icon.lo!.Price.ToString(), Label(tip, DescTips.PriceName));
        Pointer.Feed(icon.Node.WorldPosition, false);
        HeadlessHost.Step();
        Assert.Null(UIManager.desc_tips_ui);
        // After the press the icon must be back at the scale used in this view, and the detail
        // must still be the same open screen.
        Assert.Equal(RoleDetialUI.AugScale, icon.Node.LocalScale.X);
        Assert.Same(detail, ui.GetBaseUI(UIType.RoleDetialUI));
    }

    /// <summary>
    /// Closing hides the node and empties both row lists, so a later opening for another hero
    /// starts without old rows. The detail is opened again to try the Escape key as the second way
    /// out.
    /// </summary>
    [Fact]
    public void Closing_the_detail_by_its_button_or_by_Esc_drops_its_rows()
    {
        var detail = OpenDetail(999);
        Assert.NotEmpty(detail.attrItemList);
        Tap(detail.Node.Find("panel/btn_close")!);
        Assert.False(detail.Node.ActiveSelf);
        Assert.Empty(detail.attrItemList);
        Assert.Empty(detail.roleAugSkillList);

        OpenDetail(999);
        Keyboard.FeedHotKey(HotKey.Escape);
        HeadlessHost.Step();
        Assert.False(detail.Node.ActiveSelf);
    }
}

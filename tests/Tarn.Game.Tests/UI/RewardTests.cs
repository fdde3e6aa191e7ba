using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Tests.UI;

/// <summary>
/// Checks how rewards are claimed and shown: the three first-clear chests of a stage, the general
/// reward list, and the item tile both of them use. A chest reads its state from the user's clear
/// flags, where 0 is not earned, 1 is earned and 2 is claimed. Claiming an earned chest pays, sets
/// the flag to 2, raises FCR_UPDATE, hides the chest and opens the screen of received goods. Input
/// goes through the pointer a frame at a time, except where a handler is called directly to reach
/// it a second time.
/// </summary>
public class RewardTests : ResultFixture
{
    /// <summary>
    /// Starts at zero for each test, as xUnit creates a new instance of the class for every test
    /// case.
    /// </summary>
    private int _fcrUpdates;

    public RewardTests()
    {
        User.enableRoles.Add(new Struct1(1, 1));
        RynEvent.AddEventListener(GameManager.FCR_UPDATE, PlayerEvents.scope, () => _fcrUpdates++);
    }

    /// <summary>
    /// The chest index counts from 0 and is also the place of its flag in the user's array, so
    /// Chest(1, 2) reads the third flag of stage 1.
    /// </summary>
    private static FirstClearRewardUI Chest(int stage, int idx) =>
        (FirstClearRewardUI)Ui.showPopup(UIType.FirstClearRewardUI, new ParamSender(stage, idx))!;

    /// <summary>
    /// The tap claims and hides the chest; the direct onUp then stands for a release that arrives
    /// late. One payment and one update event show that the flag, and not the visibility of the
    /// button, guards the claim.
    /// </summary>
    [Fact]
    public void An_earned_chest_is_claimed_once_however_often_it_is_tapped()
    {
        User.stageFCR_set(1, [1, 1, 0]);
        var gold = User.gold;
        var diamonds = User.diamond;
        var chest = Chest(1, 0);
        Tap(chest.Node.Find(FirstClearRewardUI.GetName)!);
        // A second release reaching the handler after the first one claimed.
        chest.onUp();
        Frames(1);

        // Chest 1 of every stage: 500 gold, 30 diamonds, 10 hero pieces.
        Assert.Equal((gold + 500, diamonds + 30), (User.gold, User.diamond));
        // Summed over the heroes, so the check does not depend on which hero receives the pieces.
        Assert.Equal(10, User.rolePiece.Sum(p => p.Value));
        // Only the flag of the claimed chest moves from 1 to 2; the earned second chest stays
        // claimable.
        Assert.Equal(new[] { 2, 1, 0 }, User.stageFCR_get(1));
        Assert.Equal(1, _fcrUpdates);
        Assert.False(chest.Node.ActiveSelf);
        var got = Screen<GetRewardUI>(UIType.GetRewardUI);
        // Three tiles, one each for the gold, the diamonds and the hero pieces.
        Assert.Equal(3, got.Node.Find(GetRewardUI.ListContent)!.ChildCount);
        Assert.Equal(UIType.GetRewardUI, Ui.getTopUIType());
    }

    /// <summary>
    /// States 0 and 2 both grey the button and pay nothing, but the label tells them apart. The tap
    /// must also leave the flag as it was: 0 must not become 2.
    /// </summary>
    [Theory]
    [InlineData(0, "领取")]
    [InlineData(2, "已领取")]
    public void A_chest_not_earned_or_already_claimed_ignores_the_button(int state, string label)
    {
        User.stageFCR_set(1, [0, 0, state]);
        var gold = User.gold;
        var chest = Chest(1, 2);
        Tap(chest.Node.Find(FirstClearRewardUI.GetName)!);

        Assert.Equal(label, TextOf(chest, FirstClearRewardUI.GetLabel));
        Assert.True(chest.Node.Find(FirstClearRewardUI.GetName)!.GetComponent<Tarn.Engine.UI.Image>()!.grey);
        Assert.Equal(gold, User.gold);
        Assert.Equal(state, User.stageFCR_get(1)[2]);
        Assert.Equal("城墙生命值100%", TextOf(chest, FirstClearRewardUI.CaptionName));
        Assert.Equal(116, chest.Node.Find(FirstClearRewardUI.ArrowName)!.AnchoredPosition.X);
    }

    /// <summary>
    /// The fragments are previewed under one item id, while the claim pays into the six counters
    /// that start at FirstFragment. Their sum is 5 with one counter above zero, so the five go to a
    /// single kind and are not drawn one by one.
    /// </summary>
    [Fact]
    public void A_chest_with_fragments_shows_them_in_the_second_place_and_pays_one_fragment_kind()
    {
        User.stageFCR_set(1, [0, 1, 0]);
        var chest = Chest(1, 1);
        Assert.Equal(FirstClearRewardUI.ItemFragments, chest.Node.Find(FirstClearRewardUI.ItemNames[1])!.GetComponent<GoodsItem1>()!.data!.id);
        chest.onUp();

        var fragments = Enumerable.Range(ResultUI.FirstFragment, 6).Select(User.res6Dic.Get).ToArray();
        Assert.Equal(5, fragments.Sum());
        Assert.Single(fragments, f => f > 0);
    }

    /// <summary>
    /// The first release is fed but no frame has run when the chest opens, so the chest's first
    /// frame still sees that release outside its panel. It must ignore it, or it would close at
    /// once. A press and release at the centre keep it open, and only a later full click outside
    /// closes it.
    /// </summary>
    [Fact]
    public void A_release_outside_the_panel_closes_the_chest_but_not_the_release_that_opened_it()
    {
        var outside = new Vector2(0, -800);
        Pointer.Feed(outside, true);
        Frames(1);
        Pointer.Feed(outside, false);
        var chest = Chest(1, 0);
        Frames(1);
        Assert.True(chest.Node.ActiveSelf);

        Pointer.Feed(Vector2.Zero, true);
        Frames(1);
        Pointer.Feed(Vector2.Zero, false);
        Frames(1);
        Assert.True(chest.Node.ActiveSelf);

        Pointer.Feed(outside, true);
        Frames(1);
        Pointer.Feed(outside, false);
        Frames(1);
        Assert.False(chest.Node.ActiveSelf);
    }

    /// <summary>
    /// Heroes are type 2 and items type 1, and hero tiles are taller, 200 against 160. Five tiles
    /// get a light 500 high at y 100, four tiles one of 400 at y 150.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 200, 100, 500)]
    [InlineData(1, 4, 160, 150, 400)]
    public void The_reward_list_sizes_its_tiles_by_kind_and_its_light_by_count(int type, int count, float tileH, float lightY, float lightH)
    {
        // Each triple is type, id and count, all as floats: { 2, 1, 3 } is three of hero 1, { 1,
        // 4, 3 } three of item 4.
        var triples = Enumerable.Range(0, count).Select(_ => new float[] { type, type == 2 ? 1 : 4, 3 }).ToArray();
        var list = (RewardUI)Ui.showPopup(UIType.RewardUI, new ParamSender(triples, "签到奖励"))!;
        var tiles = list.Node.Find(RewardUI.ListContent)!.Children;

        Assert.Equal(count, tiles.Count);
        Assert.All(tiles, t => Assert.Equal(new Vector2(RewardUI.CellW, tileH), t.SizeDelta));
        Assert.Equal(new Vector2(0, lightY), list.Node.Find(RewardUI.LightName)!.AnchoredPosition);
        Assert.Equal(lightH, list.Node.Find(RewardUI.LightName)!.SizeDelta.Y);
        Assert.Equal("签到奖励", TextOf(list, RewardUI.DescName));

        // The mask shows below the list.
        Tap(new Vector2(0, -800));
        Assert.False(list.Node.ActiveSelf);
        // The panel is inactive right after the tap, but its tiles are counted a frame later,
        // which leaves time for destroyed nodes to go.
        Frames(1);
        Assert.Empty(list.Node.Find(RewardUI.ListContent)!.Children);
    }

    /// <summary>
    /// Uses one tile for an item and then for a hero, so setData must also switch off what the
    /// earlier kind showed: Bg1 belongs to the item and the role flag to the hero.
    /// </summary>
    [Fact]
    public void A_tile_shows_an_item_or_a_hero_with_its_count_and_its_description_on_a_long_press()
    {
        var tile = ItemFactory.getGoodsItem1(Ui.popupLayer)!;
        tile.setData(new GoodsItemData(GoodsItemData.ItemDiamond, 30));
        Assert.Equal("30", tile.Node.Find(GoodsItem1.CountName)!.GetComponent<Tarn.Engine.UI.Text>()!.text);
        Assert.Equal("ui2/item_5", SpriteOf(tile.Node, GoodsItem1.IconName));
        Assert.True(tile.Node.Find(GoodsItem1.Bg1Name)!.ActiveSelf);
        Assert.False(tile.Node.Find(GoodsItem1.RoleFlagName)!.ActiveSelf);

        Pointer.Feed(tile.Node.WorldPosition, true);
        // Held for 20 frames the press counts as a long one and opens the tip; the release takes
        // it away and clears the static reference.
        Frames(20);
        Assert.True(UIManager.desc_tips_ui.IsAlive());
        Assert.Equal(tile.Node.WorldPosition.Y + GoodsItem1.TipRise, UIManager.desc_tips_ui!.WorldPosition.Y, 1);
        Pointer.Feed(tile.Node.WorldPosition, false);
        Frames(1);
        Assert.Null(UIManager.desc_tips_ui);

        tile.setData(new GoodsItemData(2, 4, 6));
        Assert.Equal("ui2/characterthumbnail/Thumb_Character_4", SpriteOf(tile.Node, GoodsItem1.IconName));
        Assert.True(tile.Node.Find(GoodsItem1.RoleFlagName)!.ActiveSelf);
        Assert.False(tile.Node.Find(GoodsItem1.Bg1Name)!.ActiveSelf);
    }
}

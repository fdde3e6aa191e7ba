/*
 * Checks the battle result screen from both ends: whole runs through Game.showResult, and the loot
 * functions of ResultUI called directly. A screen run first leaves damage records, then shows the
 * result and steps a frame, then compares the user's gold, stage and clear flags with the screen's
 * rows and tiles. The loot runs follow the order pickReward, drawLoot, grantLoot: the first turns
 * damage into a reward row, the second draws from that row, and only the third changes what the
 * player holds. Players, config tables and the UI are reached through static members, so a test
 * reads starting amounts first and compares differences.
 */
using System.Numerics;
using Tarn.Game.Battle;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Tests.UI;

public class ResultTests : ResultFixture
{
    private const string LootContent = ResultUI.LootContent;

    /// <summary>
    /// The base constructor has already started the battle when this runs, so the user data exists.
    /// Heroes 1 and 2 are owned before any result is shown.
    /// </summary>
    public ResultTests()
    {
        User.enableRoles.Add(new Struct1(1, 3));
        User.enableRoles.Add(new Struct1(2, 1));
    }

    /// <summary>
    /// Asks for the same result three times: twice through showResult, with a frame between, and
    /// once as a popup with the last result. Gold rises by 150 and not 300 or 450, which proves
    /// that settling belongs to the battle and not to each showing.
    /// </summary>
    [Fact]
    public void A_won_battle_opens_one_result_that_settles_the_stage_and_the_loot_once()
    {
        Damage((1, 1, 1500), (1, 2, 700), (3, 14, 100));
        var gold = User.gold;
        Game.showResult(true);
        Frames(1);
        Game.showResult(true);
        var result = Screen<ResultUI>(UIType.ResultUI);
        Ui.showPopup(UIType.ResultUI, Game.lastResult);
        Frames(1);

        // One node in the layer and one entry in the type list are separate checks, as the screen
        // is recorded in both places.
        Assert.Single(Ui.popupLayer.Children, n => n.Name == "ResultUI");
        Assert.Single(Ui.uiTypeList, t => t == UIType.ResultUI);
        Assert.Equal(ResultUI.WinText, TextOf(result, ResultUI.TitleName));
        Assert.Equal("ui2/ribbon_win", SpriteOf(result.Node, ResultUI.TitleImageName));
        // 2300 damage passes the high threshold: row 13 pays its gold once.
        Assert.Equal(gold + 150, User.gold);
        // Winning stage 1 moves both the user's stage and the selected stage to 2, and sets the
        // three clear flags of stage 1 to 1, which means earned but not yet claimed.
        Assert.Equal(2, User.stageLv);
        Assert.Equal(2, GameManager.selectStageLv);
        Assert.Equal(new[] { 1, 1, 1 }, User.stageFCR_get(1));
        // Building the rows leaves the battle's damage list as it was: three records in, three
        // still there.
        Assert.Equal(3, Game.damageCollectList.Count);
        Assert.Equal(3, result.cumulativeArr.Count);
        var tiles = result.Node.Find(LootContent)!.Children;
        Assert.Equal(new[] { 2, 4 }, new[] { Tile(tiles[0]).id, Tile(tiles[^1]).id });
        Assert.Contains(tiles, t => Tile(t).type == 2);
        Assert.Equal(2, DataManager.getInt(SaveKeys.StageLv, 0));
    }

    /// <summary>
    /// Fails with a null reference when the node carries no GoodsItem1, so a wrong child in the
    /// loot list cannot pass unnoticed.
    /// </summary>
    private static GoodsItemData Tile(Tarn.Engine.Node n) => n.GetComponent<GoodsItem1>()!.data!;

    /// <summary>
    /// Records of one type and id are summed into one row. Read from the end, the heroes come as 4,
    /// 1, 2 and the augments as 14, 19, although the two kinds are mixed in the list.
    /// </summary>
    [Fact]
    public void Rows_list_heroes_then_augments_in_two_columns_with_their_totals()
    {
        // Hero 4 hits last, so the scan from the end meets it first.
        Damage((1, 1, 10), (1, 2, 20), (3, 14, 5), (1, 1, 10.5f), (3, 19, 7), (1, 4, 1), (3, 14, 6));
        Game.showResult(false);
        Frames(1);
        var rows = Screen<ResultUI>(UIType.ResultUI).cumulativeArr;

        // Columns stand at x -260 and 75 and rows are 122 apart, so the fifth row starts a third
        // line at 278 - 122 = 156.
        Assert.Equal(new[] { new Vector2(-260, 400), new(75, 400), new(-260, 278), new(75, 278), new(-260, 156) },
            rows.Select(r => r.Node.AnchoredPosition));
        // Hero 1 has 10 + 10.5 = 20.5, shown as 21, so the half is neither cut off nor rounded to
        // the even 20. Augment 14 has 5 + 6 = 11.
        Assert.Equal(new[] { "1", "21", "20", "11", "7" }, rows.Select(r => r.Node.Find(CumulativeItem.DamageName)!.GetComponent<Tarn.Engine.UI.Text>()!.text));
        Assert.Equal("ui2/characterthumbnail/Thumb_Character_4", SpriteOf(rows[0].Node, CumulativeItem.IconName));
        // The fourth row is augment 14, yet its picture is number 15: the icon is not named after
        // the record's id.
        Assert.Equal("ui2/argumenticon/Augment_15", SpriteOf(rows[3].Node, CumulativeItem.IconName));
    }

    /// <summary>
    /// 700 damage lies between the low threshold of 400 and the middle one of 1200, so row 11 pays
    /// its full 60 gold even on a loss. The stage number stays 1 and the clear flags stay zero.
    /// </summary>
    [Fact]
    public void A_loss_grants_loot_but_leaves_the_stage_alone_and_going_home_destroys_the_screen()
    {
        Damage((1, 1, 700));
        var gold = User.gold;
        Game.showResult(false);
        Frames(1);
        var result = Screen<ResultUI>(UIType.ResultUI);

        Assert.Equal(ResultUI.LossText, TextOf(result, ResultUI.TitleName));
        Assert.Equal(gold + 60, User.gold);
        Assert.Equal(1, User.stageLv);
        Assert.Equal(new int[3], User.stageFCR_get(1));

        Click(result, ResultUI.ConfirmName);
        Assert.True(result.IsDestroyed);
        Assert.Equal(UIType.MainUI, Ui.getTopUIType());
    }

    /// <summary>
    /// Confirming destroys the first screen, so the second battle must build another and pay 60
    /// again. Stage 1 was already cleared, so the second win leaves the user at stage 2.
    /// </summary>
    [Fact]
    public void The_next_battle_gets_a_fresh_result_that_pays_again()
    {
        Damage((1, 1, 700));
        var gold = User.gold;
        Game.showResult(true);
        Frames(1);
        var first = Screen<ResultUI>(UIType.ResultUI);
        Click(first, ResultUI.ConfirmName);

        StartEmptyBattle();
        Damage((1, 1, 700));
        Game.showResult(true);
        Frames(1);

        Assert.NotSame(first, Screen<ResultUI>(UIType.ResultUI));
        Assert.Equal(gold + 2 * 60, User.gold);
        Assert.Equal(new[] { 1, 1, 1 }, User.stageFCR_get(1));
        Assert.Equal(2, User.stageLv);
    }

    /// <summary>
    /// The thresholds are exclusive: 400 gives nothing and 401 gives row 11. Below 600 the amounts
    /// of row 11 fit a share of damage / 600, cut down to whole numbers: at 401 the gold is 60 *
    /// 401 / 600 = 40.1, so 40, and the experience 16 * 401 / 600 = 10.69, so 10.
    /// </summary>
    public static TheoryData<float, int?, int, int> Thresholds => new()
    {
        // damage, reward row, experience, gold (stage 1: low 400, middle 1200, high 2100)
        { 400, null, 0, 0 },
        { 450, 11, 12, 45 },
        { 401, 11, 10, 40 },
        { 600, 11, 16, 60 },
        { 1201, 12, 28, 105 },
        { 2101, 13, 40, 150 },
    };

    [Theory, MemberData(nameof(Thresholds))]
    public void Loot_follows_the_damage_and_low_damage_is_scaled_down(float damage, int? row, int exp, int gold)
    {
        var picked = ResultUI.pickReward(Stage(1), damage);
        Assert.Equal(row, picked?.gemRowId);
        // The pattern does not match null, so the case of 400 damage ends here and its two zeros
        // are not compared with anything.
        if (picked is not var (reward, _)) return;
        Assert.Equal((exp, gold), (reward.ExpReward, reward.SilverReward));
        Assert.True(reward.ContractReward1 >= 1);
    }

    /// <summary>
    /// The row is first given 3 fragments and 3 gems, so their absence from the loot can only come
    /// from the scaling at 401 damage and not from an empty row. Hero pieces are still drawn, one
    /// entry for each of the two heroes.
    /// </summary>
    [Fact]
    public void Scaled_loot_has_no_fragment_nor_gem_and_every_amount_at_least_one()
    {
        var low = ConfigManager.getConfig<RewardLo>().getDataById(11)!;
        low.RandomRunReward = low.RandomGemReward = 3;
        var (reward, id) = ResultUI.pickReward(Stage(1), 401)!.Value;
        var loot = ResultUI.drawLoot(reward, id, [1, 2]);

        Assert.Null(loot.fragment);
        Assert.Null(loot.gem);
        Assert.Equal(1, reward.ContractReward2);
        Assert.Equal(2, loot.pieces.Count);
    }

    /// <summary>
    /// Three ways for the draw to end without a grade: weights that sum to zero, no weights, and
    /// the whole weight on a sixth place that stands for no grade. The fragment must still come, so
    /// a failed gem draw does not stop the rest of the loot.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0 })]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0, 0, 0, 0, 10000 })]
    public void A_gem_draw_that_names_no_grade_gives_no_gem(int[] weights)
    {
        ConfigManager.getConfig<StageRewardGemProbInfoLo>().getDataById(13)!.GradeProb = weights;
        var row = ConfigManager.getConfig<RewardLo>().getDataById(13)!;
        var loot = ResultUI.drawLoot(row, 13, [1, 2]);

        Assert.Null(loot.gem);
        Assert.NotNull(loot.fragment);
    }

    /// <summary>
    /// Drawing and granting are separate steps, so the count held is read between them. A gem not
    /// held yet has no entry and counts as 0. The tile carries the gem's item id, while the
    /// player's list is searched by the gem's own id.
    /// </summary>
    [Fact]
    public void A_gem_drawn_is_granted_and_shown_as_its_item()
    {
        var row = ConfigManager.getConfig<RewardLo>().getDataById(13)!;
        var loot = ResultUI.drawLoot(row, 13, [1]);
        var (gem, num) = loot.gem!.Value;
        var before = SingleDataMgr.ins.artifactData.gemList.Find(g => g.id == gem.Id)?.num ?? 0;
        ResultUI.grantLoot(loot);

        Assert.Single(loot.pieces);
        Assert.Contains(loot.tiles(), t => t.id == gem.ItemId && t.num == num);
        Assert.Equal(before + num, SingleDataMgr.ins.artifactData.gemList.Find(g => g.id == gem.Id)!.num);
    }
}

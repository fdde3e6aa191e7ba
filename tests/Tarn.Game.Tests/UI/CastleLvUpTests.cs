using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Tests.UI;

public class CastleLvUpTests : ResultFixture
{
    private static AccountLevelInfoLoItem Level(int id) => ConfigManager.getConfig<AccountLevelInfoLo>().getDataById(id)!;

    [Fact]
    public void A_result_that_raises_the_castle_level_opens_the_level_up_which_pays_once_then_goes_home()
    {
        User.addExp(45);
        Damage((1, 999, 2500));
        // A battle looks its augments up, which leaves the table holding only its open rows.
        Assert.NotNull(ConfigManager.getConfig<AugmentLo>().getDataById(49));
        Game.showResult(true);
        Frames(1);
        var result = Screen<ResultUI>(UIType.ResultUI);
        Assert.Equal(2, result.lvUpItem!.Id);
        int power = User.power, gold = User.gold, diamonds = User.diamond;

        Click(result, ResultUI.ConfirmName);
        var up = Screen<CastleLvUpUI>(UIType.CastleLvUpUI);
        Assert.Equal(UIType.CastleLvUpUI, Ui.getTopUIType());
        Assert.Equal("城堡升级至2级！", TextOf(up, CastleLvUpUI.LevelName));
        var row = Level(2);
        var tiles = up.Node.Find(CastleLvUpUI.RewardContent)!.Children.Select(n => n.GetComponent<GoodsItem1>()!.data!).ToList();
        Assert.Equal([(3, row.StaminaReward), (4, row.SilverReward), (5, row.DiaReward)], tiles.Select(t => (t.id, t.num)));
        Assert.Equal((power + row.StaminaReward, gold + row.SilverReward, diamonds + row.DiaReward), (User.power, User.gold, User.diamond));

        // Level 2 opens the swordsman and three augments, shown as the hero screens show them.
        Assert.Equal([1], up.roleListHolder.Select(c => c.id));
        Assert.Equal(1, up.roleListHolder[0].state);
        Assert.Equal(["ui2/argumenticon/Augment_49", "ui2/argumenticon/Augment_50", "ui2/argumenticon/Augment_99"],
            up.skillListHolder.Select(a => SpriteOf(a.Node, RoleAugSkillItem.IconName)).Order());

        // The same rise shown again pays nothing more.
        Ui.showPopup(UIType.CastleLvUpUI, up.data);
        Frames(1);
        Assert.Equal(gold + row.SilverReward, User.gold);
        Assert.Equal(3, up.Node.Find(CastleLvUpUI.RewardContent)!.Children.Count);
        Assert.Single(up.Node.Find(CastleLvUpUI.RoleContent)!.Children);

        Click(up, CastleLvUpUI.ConfirmName);
        Frames(1);
        Assert.False(up.Node.ActiveSelf);
        Assert.Null(Ui.GetBaseUI(UIType.ResultUI));
        Assert.True(Ui.GetBaseUI(UIType.MainUI)!.Node.ActiveSelf);
    }

    [Fact]
    public void A_gain_over_several_levels_pays_the_last_level_reached_only()
    {
        Damage((1, 999, 2500));
        // A save at level 1 holding the experience of level 2: the loot's gain crosses levels 2 and 3.
        User.myLevel = 1;
        User.expValue = (int)Level(3).ExpValue - 1;
        Game.showResult(true);
        Frames(1);
        var result = Screen<ResultUI>(UIType.ResultUI);
        Assert.Equal(3, result.lvUpItem!.Id);
        var gold = User.gold;
        Click(result, ResultUI.ConfirmName);
        Assert.Equal(gold + Level(3).SilverReward, User.gold);

        // Esc confirms it, which goes home as the button does.
        Assert.True(Screen<CastleLvUpUI>(UIType.CastleLvUpUI).escape());
        Frames(1);
        Assert.True(Ui.GetBaseUI(UIType.MainUI)!.Node.ActiveSelf);
    }

    [Theory]
    // level, heroes it opens, augments it opens
    [InlineData(6, 1, 8)]
    [InlineData(7, 0, 2)]
    [InlineData(17, 0, 0)]
    public void A_level_shows_the_rows_of_what_it_opens_and_no_empty_row(int level, int heroes, int augments)
    {
        Ui.showPopup(UIType.CastleLvUpUI, new Tarn.Game.Core.ParamSender(Level(level)));
        var up = Screen<CastleLvUpUI>(UIType.CastleLvUpUI);
        Assert.Equal((heroes, augments), (up.roleListHolder.Count, up.skillListHolder.Count));
        Assert.Equal(heroes > 0, up.Node.Find("ScrollView_role")!.ActiveSelf);
        Assert.Equal(augments > 0, up.Node.Find(CastleLvUpUI.AugTitle)!.ActiveSelf);
        // A row longer than its view widens its content, so it scrolls.
        var content = up.Node.Find(CastleLvUpUI.AugContent)!;
        Assert.Equal(Math.Max(content.Parent!.Width, augments * CastleLvUpUI.AugStep), content.SizeDelta.X);
    }
}

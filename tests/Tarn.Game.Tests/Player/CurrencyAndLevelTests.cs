using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Player;

public class CurrencyAndLevelTests : PlayerTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void AddGold_of_nothing_or_less_changes_and_announces_nothing(int val)
    {
        User.addGold(10, false);
        var changes = Count(GameManager.GOLD_CHANGE);
        User.addGold(val, true);
        Assert.Equal((10, 10, 0), (User.gold, Store.GetInt("gold"), changes()));
        Assert.Empty(Tips());
    }

    [Fact]
    public void Spending_beyond_the_balance_changes_nothing_and_only_diamonds_still_announce()
    {
        User.addGold(50, false);
        User.addDiamond(50, false);
        var gold = Count(GameManager.GOLD_CHANGE);
        var diamonds = Count(GameManager.DIAMOND_CHANGE);
        User.subGold(100);
        User.subDiamond(100);
        Assert.Equal((50, 50, 0, 1), (User.gold, User.diamond, gold(), diamonds()));
        User.subGold(50);
        User.subDiamond(20);
        Assert.Equal((0, 30, 1, 2), (User.gold, User.diamond, gold(), diamonds()));
        Assert.Equal((0, 30), (Store.GetInt("gold"), Store.GetInt("diamond")));
        User.addDiamond(-5, true);
        Assert.Equal((25, 3), (User.diamond, diamonds()));
        Assert.Empty(Tips());
    }

    [Fact]
    public void Gains_show_their_tips_and_stop_at_the_top_of_the_int_range()
    {
        User.addGold(7, true);
        User.addDiamond(9, true);
        Assert.Equal(new[] { "获得金币:7", "获得钻石:9" }, Tips());
        User.addGold(int.MaxValue, false);
        Assert.Equal(int.MaxValue, User.gold);
    }

    [Fact]
    public void Experience_re_derives_the_level_returns_the_final_row_once_and_unlocks_heroes()
    {
        var u = User;
        var exp = Count(GameManager.EXP_CHANGE);
        Assert.Null(u.addExp(50));
        Assert.Equal((1, 50, 100), (u.myLevel, u.currLvExp, u.nextLvExp));

        var row = u.addExp(300);
        Assert.Equal(3, row?.Id);
        Assert.Equal((3, 50, 300), (u.myLevel, u.currLvExp, u.nextLvExp));
        Assert.Equal(new[] { 1, 2, 3, 5 }, u.getRoleIds());
        Assert.Equal("1_1,2_1,3_1,5_1", Store.GetString("enableRoles"));
        Assert.Equal((3, 350), (Store.GetInt("myLevel"), Store.GetInt("expValue")));
        // The hero and augment lookups see the same level.
        Assert.Equal(3, CastleLevel.current);

        // At the top level the bar keeps its last values.
        Assert.Equal(4, u.addExp(1000)?.Id);
        Assert.Equal((50, 300), (u.currLvExp, u.nextLvExp));
        Assert.Equal(3, exp());
    }

    [Fact]
    public void Hero_level_up_stops_at_fifty_and_refuses_heroes_not_owned()
    {
        var u = User;
        var ups = Record<ParamSender>(GameManager.ROLE_LEVEL_UP);
        Assert.True(u.roleLevelUp(2));
        Assert.Equal((2, "1_1,2_2"), (u.getRoleLevel(2), Store.GetString("enableRoles")));
        Assert.Equal(2, ups.Single().param1);

        u.getRoleData(2)!.lv = 50;
        Assert.False(u.roleLevelUp(2));
        Assert.False(u.roleLevelUp(3));
        Assert.Equal(50, u.getRoleLevel(2));
        Assert.Equal(1, u.getRoleLevel(3));
        Assert.Null(u.getRoleData(3));
        Assert.Single(ups);
    }

    [Fact]
    public void Pieces_and_materials_are_only_spent_when_held()
    {
        var u = User;
        u.subRolePiece(1, 1);
        u.subResX(101, 0);
        Assert.False(Store.HasKey("rolePiece") || Store.HasKey("res6Dic"));
        Assert.Empty(u.rolePiece);
        Assert.Empty(u.res6Dic);

        u.addRolePiece(1, 5);
        u.subRolePiece(1, 6);
        Assert.Equal(5, u.getRolePiece(1));
        u.subRolePiece(1, 5);
        Assert.Equal((0, "1_0"), (u.getRolePiece(1), Store.GetString("rolePiece")));

        u.addResX(104, 20);
        u.subResX(104, 15);
        u.subResX(104, 15);
        Assert.Equal((5, "104_5"), (u.getResXnum(104), Store.GetString("res6Dic")));
        Assert.Equal(0, u.getResXnum(105));
    }

    [Fact]
    public void Hero_attributes_are_the_base_columns_plus_the_increments_of_each_level()
    {
        var lo = ConfigManager.getConfig<CharacterLo>().getDataById(1)!;
        Assert.Equal(new Dictionary<int, float> { [1] = 10, [2] = 100, [3] = 1.5f }, User.getRoleAttrData(1, 0, lo));
        Assert.Equal(new Dictionary<int, float> { [1] = 11, [2] = 110, [3] = 1.5f }, User.getRoleAttrData(1, 1, lo));
        Assert.Equal(new Dictionary<int, float> { [1] = 13, [2] = 110, [3] = 1.5f }, User.getRoleAttrData(1, 5, lo));
        Assert.Equal(0, User.getVal("Bogus", lo));
        Assert.Equal(0, User.getVal(null, lo));
    }
}

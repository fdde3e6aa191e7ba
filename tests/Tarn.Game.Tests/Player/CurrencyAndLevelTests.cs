/*
 * Checks User's currencies, experience, heroes and materials. Each test performs an operation and
 * compares the value in memory with what Store holds and, where it matters, with the events and
 * notices raised. A currency change must be stored before it is announced, because a listener may
 * read the store. Experience ties several parts together: it sets the level, unlocks heroes and
 * feeds CastleLevel.
 */
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.Tests.Player;

public class CurrencyAndLevelTests : PlayerTest
{
    // Each currency starts at 50. Operation, amount, shown → balance after, announced, told.
    [Theory]
    [InlineData("addGold", 0, true, 50, false, false)]
    [InlineData("addGold", -5, true, 50, false, false)]
    [InlineData("addGold", 7, true, 57, true, true)]
    [InlineData("addGold", 7, false, 57, true, false)]
    [InlineData("subGold", 100, false, 50, false, false)]
    [InlineData("subGold", 50, false, 0, true, false)]
    [InlineData("addDiamond", 0, true, 50, false, false)]
    [InlineData("addDiamond", -5, true, 45, true, false)]
    [InlineData("addDiamond", 9, true, 59, true, true)]
    [InlineData("subDiamond", 100, false, 50, false, false)]
    [InlineData("subDiamond", 20, false, 30, true, false)]
    [InlineData("addPower", 0, true, 50, false, false)]
    [InlineData("addPower", -40, false, 10, true, false)]
    [InlineData("addPower", 3, true, 53, true, true)]
    [InlineData("subPower", 51, false, 50, false, false)]
    [InlineData("subPower", 20, false, 30, true, false)]
    public void A_currency_operation_stores_then_announces_only_a_change_and_tells_only_a_gain_to_show(
        string op, int val, bool show, int after, bool announced, bool told)
    {
        var u = User;
        u.addGold(50, false);
        u.addDiamond(50, false);
        // Stamina need not start at 0, so the difference is added to bring it to 50.
        u.addPower(50 - u.power, false);
        Notices().Clear();
        // Both add and sub are three letters long, so dropping them leaves the currency: subGold
        // gives Gold.
        var (key, evt, kind) = op[3..] switch
        {
            "Gold" => ("gold", GameManager.GOLD_CHANGE, PlayerNoticeKind.GoldGained),
            "Diamond" => ("diamond", GameManager.DIAMOND_CHANGE, PlayerNoticeKind.DiamondsGained),
            _ => ("power", GameManager.POWER_CHANGE, PlayerNoticeKind.StaminaGained),
        };
        // What the store holds at each announcement: a listener must find the change already stored.
        var storedWhenAnnounced = new List<int>();
        // Registered after the set-up, so only the operation under test is recorded.
        RynEvent.AddEventListener(evt, PlayerEvents.scope, () => storedWhenAnnounced.Add(Store.GetInt(key)));

        Action call = op switch
        {
            "addGold" => () => u.addGold(val, show),
            "subGold" => () => u.subGold(val),
            "addDiamond" => () => u.addDiamond(val, show),
            "subDiamond" => () => u.subDiamond(val),
            "addPower" => () => u.addPower(val, show),
            _ => () => u.subPower(val),
        };
        call();

        var balance = key switch { "gold" => u.gold, "diamond" => u.diamond, _ => u.power };
        // A negative amount is ignored by addGold but subtracted by addDiamond and addPower: -5
        // takes diamonds from 50 to 45. A subtraction larger than the balance is refused whole, so
        // taking 100 from 50 leaves 50.
        Assert.Equal((after, after), (balance, Store.GetInt(key)));
        // An announced change gives exactly one entry, equal to the new balance; an old balance
        // here would mean the event came before the store.
        Assert.Equal(announced ? [after] : Array.Empty<int>(), storedWhenAnnounced);
        // The notice carries the amount gained, not the balance.
        Assert.Equal(told ? [new PlayerNotice(kind, val)] : Array.Empty<PlayerNotice>(), Notices());
    }

    [Fact]
    public void Gains_stop_at_the_top_of_the_int_range()
    {
        // Holding 7 first makes the next sum exceed the int range, where plain addition would wrap
        // to a negative number.
        User.addGold(7, false);
        User.addGold(int.MaxValue, false);
        Assert.Equal(int.MaxValue, User.gold);
    }

    [Fact]
    public void Experience_re_derives_the_level_returns_the_final_row_once_and_unlocks_heroes()
    {
        var u = User;
        var exp = Count(GameManager.EXP_CHANGE);
        // 50 is short of the 100 that level 1 needs, so no level is gained and no row is returned.
        Assert.Null(u.addExp(50));
        Assert.Equal((1, 50, 100), (u.myLevel, u.currLvExp, u.nextLvExp));

        // The total becomes 350: 100 completes level 1 and 200 completes level 2, leaving 50 of
        // the 300 for level 3. Two levels are passed, but only the final row is returned.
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
        // One event for each addExp call, however many levels it passes.
        Assert.Equal(3, exp());
    }

    [Fact]
    public void Hero_level_up_stops_at_fifty_and_refuses_heroes_not_owned()
    {
        var u = User;
        var ups = Record<ParamSender>(GameManager.ROLE_LEVEL_UP);
        Assert.True(u.roleLevelUp(2));
        // Heroes are stored as id and level, so 2_2 is hero 2 at level 2.
        Assert.Equal((2, "1_1,2_2"), (u.getRoleLevel(2), Store.GetString("enableRoles")));
        Assert.Equal(2, ups.Single().param1);

        // The level is set directly on the live record to reach the cap without 48 calls.
        u.getRoleData(2)!.lv = 50;
        Assert.False(u.roleLevelUp(2));
        Assert.False(u.roleLevelUp(3));
        Assert.Equal(50, u.getRoleLevel(2));
        // A hero who is not owned still reads as level 1, so only a null getRoleData tells that
        // the hero is missing.
        Assert.Equal(1, u.getRoleLevel(3));
        Assert.Null(u.getRoleData(3));
        Assert.Single(ups);
    }

    [Fact]
    public void Pieces_and_materials_are_only_spent_when_held()
    {
        var u = User;
        // Spending what is not held, or spending zero, must create neither an entry nor a key in
        // the store.
        u.subRolePiece(1, 1);
        u.subResX(101, 0);
        Assert.False(Store.HasKey("rolePiece") || Store.HasKey("res6Dic"));
        Assert.Empty(u.rolePiece);
        Assert.Empty(u.res6Dic);

        u.addRolePiece(1, 5);
        u.subRolePiece(1, 6);
        Assert.Equal(5, u.getRolePiece(1));
        u.subRolePiece(1, 5);
        // Spending the last piece keeps the entry at 0 instead of removing it.
        Assert.Equal((0, "1_0"), (u.getRolePiece(1), Store.GetString("rolePiece")));

        u.addResX(104, 20);
        u.subResX(104, 15);
        // Only 5 are left, so this second 15 is refused whole and nothing goes below zero.
        u.subResX(104, 15);
        Assert.Equal((5, "104_5"), (u.getResXnum(104), Store.GetString("res6Dic")));
        Assert.Equal(0, u.getResXnum(105));
    }

    [Fact]
    public void Hero_attributes_are_the_base_columns_plus_the_increments_of_each_level()
    {
        var lo = ConfigManager.getConfig<CharacterLo>().getDataById(1)!;
        // Level 0 gives the base columns alone. Level 1 adds 1 to attribute 1 and 10 to attribute
        // 2; by level 5 the increments of attribute 1 have summed to 3, while attribute 2 has
        // gained nothing more.
        Assert.Equal(new Dictionary<int, float> { [1] = 10, [2] = 100, [3] = 1.5f }, User.getRoleAttrData(1, 0, lo));
        Assert.Equal(new Dictionary<int, float> { [1] = 11, [2] = 110, [3] = 1.5f }, User.getRoleAttrData(1, 1, lo));
        Assert.Equal(new Dictionary<int, float> { [1] = 13, [2] = 110, [3] = 1.5f }, User.getRoleAttrData(1, 5, lo));
        // An unknown or null column name counts as 0 instead of throwing.
        Assert.Equal(0, User.getVal("Bogus", lo));
        Assert.Equal(0, User.getVal(null, lo));
    }
}

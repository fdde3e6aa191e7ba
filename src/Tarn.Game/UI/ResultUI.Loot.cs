using System.Collections.Immutable;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI;

/// <summary>The battle's loot: picked by the damage dealt, drawn, shown as tiles and granted.</summary>
public sealed partial class ResultUI
{
    public const int ItemExp = 2, FirstFragment = 101, LastFragment = 106;
    private static readonly ImmutableArray<int> GemGrades = [1, 2, 3, 4, 5];

    /// <summary>What one battle pays; each line is shown as one tile, in this order, and granted once.</summary>
    public sealed class Loot
    {
        public int exp;
        public readonly List<(int hero, int num)> pieces = new();
        public (int id, int num)? fragment;
        public (GemLoItem gem, int num)? gem;
        public int gold;

        public List<GoodsItemData> tiles()
        {
            var list = new List<GoodsItemData> { new(ItemExp, exp) };
            foreach (var (hero, num) in pieces) list.Add(new GoodsItemData(2, hero, num));
            if (fragment is var (id, n)) list.Add(new GoodsItemData(id, n));
            if (gem is var (g, gn)) list.Add(new GoodsItemData(g.ItemId, gn));
            list.Add(new GoodsItemData(GoodsItemData.ItemGold, gold));
            return list;
        }
    }

    /// <summary>
    /// The reward row the damage earns, and the id of its gem-grade row; null when the damage does not
    /// pass the lowest threshold. Low damage below half the middle threshold pays a scaled copy of the
    /// low row with no fragment and no gem, each amount at least 1.
    /// </summary>
    public static (RewardLoItem row, int gemRowId)? pickReward(StageLoItem stage, float totalDMG)
    {
        var rewards = ConfigManager.getConfig<RewardLo>();
        int id;
        var low = false;
        if (totalDMG > stage.HighRewardHp) id = stage.HighRewardId;
        else if (totalDMG > stage.MiddleRewardHp) id = stage.MiddleRewardId;
        else if (totalDMG > stage.LowRewardHp) (id, low) = (stage.LowRewardId, true);
        else return null;
        var row = rewards.getDataById(id);
        if (row == null) return null;
        var half = stage.MiddleRewardHp / 2;
        if (!low || totalDMG >= half) return (row, id);
        int Scale(int amount) => Math.Max(1, (int)(amount * totalDMG / half));
        var scaled = new RewardLoItem
        {
            Id = row.Id, StringId = row.StringId,
            ExpReward = Scale(row.ExpReward), ContractReward1 = Scale(row.ContractReward1),
            ContractReward2 = Scale(row.ContractReward2), SilverReward = Scale(row.SilverReward),
        };
        return (scaled, id);
    }

    /// <summary>Draws the heroes, the fragment and the gem of a reward row for a player who owns <paramref name="heroes"/>.</summary>
    public static Loot drawLoot(RewardLoItem row, int gemRowId, List<int> heroes)
    {
        var loot = new Loot { exp = row.ExpReward, gold = row.SilverReward };
        var left = new List<int>(heroes);
        foreach (var num in new[] { row.ContractReward1, row.ContractReward2 })
        {
            // A player owning fewer heroes than the row has draws for gets the pieces of those they have.
            if (left.Count == 0) break;
            var pick = RynUtils.randomInt(0, left.Count);
            loot.pieces.Add((left[pick], num));
            left.RemoveAt(pick);
        }
        if (row.RandomRunReward > 0)
            loot.fragment = (RynUtils.randomInt(FirstFragment, LastFragment + 1), row.RandomRunReward);
        if (row.RandomGemReward > 0 && drawGem(gemRowId) is { } gem) loot.gem = (gem, row.RandomGemReward);
        return loot;
    }

    /// <summary>A gem of the grade drawn by the row's weights; none when no grade is drawn or the grade has no gem.</summary>
    private static GemLoItem? drawGem(int gemRowId)
    {
        var probs = ConfigManager.getConfig<StageRewardGemProbInfoLo>().getDataById(gemRowId);
        if (probs == null) return null;
        // The weights may be all zero or fewer than the grades, and then the draw names no grade.
        var idx = GameUtils.pro(probs.GradeProb);
        if (idx < 0 || idx >= GemGrades.Length) return null;
        var gems = ConfigManager.getConfig<GemLo>().getList(GemGrades[idx]);
        return gems.Count == 0 ? null : gems[RynUtils.randomInt(0, gems.Count)];
    }

    /// <summary>Grants the loot; the account level row reached when the experience raised it, else null.</summary>
    public static AccountLevelInfoLoItem? grantLoot(Loot loot)
    {
        var user = SingleDataMgr.ins.userData;
        var lvUp = user.addExp(loot.exp);
        foreach (var (hero, num) in loot.pieces) user.addRolePiece(hero, num);
        if (loot.fragment is var (id, n)) user.addResX(id, n);
        if (loot.gem is var (gem, gn)) user.addGem(gem.Id, gn);
        user.addGold(loot.gold, false);
        return lvUp;
    }
}

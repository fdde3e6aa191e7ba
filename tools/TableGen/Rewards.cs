using Tarn.Game.Config.Tables;

namespace Tarn.TableGen;

/// <summary>
/// Stage loot, the three first-clear chests, castle levels and the offer slots. Loot tier 1 is a
/// poor run, 2 a fair one, 3 a clear; rows 1 to 3 are the chests every stage shares.
/// </summary>
public static class Rewards
{
    public const int CastleLevels = 30;

    public static int StageRewardId(int stage, int tier) => stage * 10 + tier;

    private static readonly double[] TierShare = [0.4, 0.7, 1.0];

    public static List<RewardLoItem> Rows()
    {
        var rows = new List<RewardLoItem>
        {
            // Cleared / wall at half or more / wall intact.
            new() { Id = 1, FirstContractReward = 10, FirstSilverReward = 500, FirstDiaReward = 30 },
            new() { Id = 2, FirstContractReward = 15, FirstSilverReward = 800, FirstRunReward = 5 },
            new() { Id = 3, FirstContractReward = 25, FirstSilverReward = 1200, FirstDiaReward = 80 },
        };
        foreach (var s in Stages.All)
        {
            var k = s.Id;
            for (var tier = 1; tier <= 3; tier++)
            {
                var share = TierShare[tier - 1];
                rows.Add(new RewardLoItem
                {
                    Id = StageRewardId(k, tier),
                    ExpReward = (int)Math.Round((40 + 30 * (k - 1)) * share),
                    ContractReward1 = 2 * tier + k / 2,
                    ContractReward2 = 2 * (tier - 1) + k / 3,
                    RandomRunReward = tier == 1 ? k / 4 : tier - 1 + k / 4,
                    RandomGemReward = tier == 1 ? 0 : tier == 3 && k >= 8 ? 2 : 1,
                    SilverReward = (int)Math.Round((150 + 60 * (k - 1)) * share),
                });
            }
        }
        return rows;
    }

    /// <summary>Gem grade weights (grades 1 to 5) by stage and tier: later stages and better runs lean to higher grades.</summary>
    public static List<StageRewardGemProbInfoLoItem> GemGradeRows()
    {
        var rows = new List<StageRewardGemProbInfoLoItem>();
        foreach (var s in Stages.All)
        {
            var k = s.Id - 1;
            for (var tier = 1; tier <= 3; tier++)
            {
                var t = tier - 1;
                rows.Add(new StageRewardGemProbInfoLoItem
                {
                    Id = StageRewardId(s.Id, tier),
                    GradeProb =
                    [
                        Math.Max(1000, 8000 - 500 * k - 1000 * t),
                        1500 + 250 * k + 500 * t,
                        400 + 150 * k + 300 * t,
                        80 * k + 150 * t,
                        k >= 5 ? 20 * k + 50 * t : 0,
                    ],
                });
            }
        }
        return rows;
    }

    /// <summary>Experience from level l to l + 1 grows with the square of the level.</summary>
    public static long ExpToNext(int level) => 50 + 35 * (level - 1) + 3L * (level - 1) * (level - 1);

    public static List<AccountLevelInfoLoItem> CastleRows()
    {
        var rows = new List<AccountLevelInfoLoItem>();
        long exp = 0;
        for (var lv = 1; lv <= CastleLevels; lv++)
        {
            rows.Add(new AccountLevelInfoLoItem
            {
                Id = lv,
                ExpValue = exp,
                StaminaReward = lv == 1 ? 0 : 10 + 5 * (lv / 5),
                SilverReward = lv == 1 ? 0 : 200 + 100 * lv,
                DiaReward = lv == 1 ? 0 : 20 + 10 * (lv / 5),
            });
            exp += ExpToNext(lv);
        }
        return rows;
    }

    /// <summary>The four offer slots and the hero/augment weights the battle HUD draws them with.</summary>
    public static List<SlotsLoItem> SlotRows() =>
    [
        new() { Id = 1, Character = 1000, Augment = 9000 },
        new() { Id = 2, Character = 1000, Augment = 9000 },
        new() { Id = 3, Character = 2000, Augment = 8000 },
        new() { Id = 4, Character = 9000, Augment = 1000 },
    ];
}

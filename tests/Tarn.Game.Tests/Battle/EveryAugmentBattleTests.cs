/*
 * Runs the battle with all its content switched on together, to catch faults that show only in
 * combination. Heroes are hired and enemies spawned first, then each augment in the table is
 * published as a purchase, and a minute of battle follows. Passing means exactly one game over and
 * one result.
 */
using Tarn.Game.Battle;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>The whole battle content at once: every hero, every enemy, every augment, one battle.</summary>
public sealed class EveryAugmentBattleTests : BattleFixture
{
    private static readonly int[] Heroes = [1, 2, 4, 5, 6, 7, 8, 9, 10, 11, Pools.SummonedId];

    /// <summary>Every augment of the table, each after the augments it needs first.</summary>
    private static List<int> InPrerequisiteOrder(List<AugmentLoItem> rows)
    {
        // A prerequisite missing from the table counts as met, as it could never be bought.
        var ids = rows.Select(r => r.Id).ToHashSet();
        var order = new List<int>();
        var left = rows.ToList();
        while (left.Count > 0)
        {
            // Each round takes the rows whose prerequisites are already in order: if B needs A and
            // C needs B, three rounds give A, B, C. The list must be built at once, because the
            // next lines change what the condition reads.
            var ready = left.Where(r => r.BeforeId.All(b => !ids.Contains(b) || order.Contains(b))).ToList();
            Assert.NotEmpty(ready); // a cycle of prerequisites could never be bought
            order.AddRange(ready.Select(r => r.Id));
            left.RemoveAll(ready.Contains);
        }
        return order;
    }

    [Fact]
    public void Buying_every_augment_with_every_hero_against_every_enemy_ends_in_one_result_without_a_fault()
    {
        StartEmptyBattle();
        foreach (var id in Heroes) Hire(id);
        foreach (var id in EnemyFactory.TemplateIds) Game.createEnemy([id], [1], 0, 0, 0);

        var rows = ConfigManager.getConfig<AugmentLo>().getList();
        Assert.Equal(64, rows.Count);
        var augments = InPrerequisiteOrder(rows);
        foreach (var id in augments)
        {
            // Recording the purchase is a separate step from announcing it, so the test does both.
            Publish(GameManager.ROLE_CD_REBORN, new ParamSender(2, id));
            Game.used_augment_list?.Add(id);
        }
        Assert.Equal(rows.Count, augments.Distinct().Count());

        Seconds(60);

        Assert.Equal(1, GameOvers);
        Assert.Single(Results);
        Assert.True(Game.isGameOver);
    }
}

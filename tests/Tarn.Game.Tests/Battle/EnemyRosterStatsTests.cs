/*
 * Checks the state each enemy arrives in, its resistance to stuns and freezes, and a few traits of
 * single enemies. Enemies come from the controller's own spawning, so groups and pooling behave as
 * in a battle. Expected ranges are computed from the table row and not written out, so they follow
 * changes to the table. One test changes a row of that shared table to show that the enemy neither
 * follows it nor writes to it.
 */
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Enemies;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>What each enemy is when it arrives, and what does not hold it.</summary>
public sealed class EnemyRosterStatsTests : EnemyRosterFixture
{
    /// <summary>
    /// The columns are the enemy's id, range factor, walking animation speed, health bar width,
    /// whether it is passable, and entity scale. A range is the row's value × 100 × the factor, so
    /// a row value of 2 with factor 1.5 would give 300.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0.3f, 50, true, 1)]
    [InlineData(2, 1, 1.5f, 50, true, 1)]
    [InlineData(3, 1, 0.1f, 150, true, 2)]
    [InlineData(4, 1, 0.3f, 100, true, 1)]
    [InlineData(6, 2, 0.1f, 50, false, 1)]
    [InlineData(8, 1, 0.3f, 50, true, 1)]
    [InlineData(10, 1, 1f, 50, true, 1)]
    [InlineData(12, 1, 0.2f, 100, true, 1)]
    [InlineData(14, 1, 1f, 50, true, 1)]
    [InlineData(15, 1, 0.3f, 50, true, 1)]
    public void Each_enemy_arrives_with_its_own_stats_and_comes_back_from_the_pool_with_the_same(int id, float rangeFactor, float walkSpeed, int barWidth, bool passable, float size)
    {
        var row = ConfigManager.getConfig<EnemyLo>().getDataById(id)!;
        var firstLife = new List<Enemy>();
        // The first round takes new enemies and the second must get one of them back from the
        // pool, with stats and scale as on its first arrival.
        foreach (var fromPool in new[] { false, true })
        {
            var enemy = SpawnGroup(id)[0];
            Assert.Equal("Enemy_" + id, enemy.GetType().Name);
            Assert.Equal((row.Range * 100 * rangeFactor, walkSpeed, barWidth, passable), (enemy.range, enemy.ani_run_speed, enemy.barWidth, enemy.passable));
            Assert.Equal(new System.Numerics.Vector2(size, size), enemy.entity!.LocalScale);
            if (fromPool) Assert.Contains(enemy, firstLife);
            firstLife.AddRange(Game.enemys);
            // The whole group has to die, companions included, so that each of them is back in its
            // pool for the second round. The loop runs over a copy because deaths change the list.
            foreach (var e in Game.enemys.ToArray()) Kill(e);
        }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(10, false)]
    [InlineData(12, false)]
    [InlineData(15, true)]
    [InlineData(5, true)]
    public void Stuns_hold_every_enemy_but_the_spearman_the_bear_the_orc_and_the_lich(int id, bool stunned)
    {
        var enemy = Spawn(id, AboveWall(600));

        enemy.setStuns(2);

        Assert.Equal(stunned, enemy.is_stuns);
        // An enemy that shrugs off the stun must not get the stun's effect object either.
        Assert.Equal(stunned, enemy.skill_17 != null);
    }

    [Fact]
    public void The_frog_is_frozen_only_by_a_forced_freeze()
    {
        var frog = Spawn(14, AboveWall(600));

        // Without force the call must leave no trace: no frozen state and no ice image. With force
        // the freeze lasts its 3 seconds and is over at 3.1.
        frog.iceFrozen(3, false);
        Assert.False(frog.isIceFrozen);
        Assert.Null(frog.img_frozen);

        frog.iceFrozen(3, true);
        Assert.True(frog.isIceFrozen);
        Seconds(3.1f);
        Assert.False(frog.isIceFrozen);
    }

    [Fact]
    public void The_plant_takes_no_part_until_it_has_grown_out_of_the_ground()
    {
        var plant = SpawnGroup(11)[0];
        // The growing time is read from the animation itself, so the test still holds if its
        // length changes. The waits of 0.9 and 0.2 of it check just before and just after the end.
        float growing = AnimUtil.GetAniDuration(plant.entityAni, ActionName.CHUXIAN);
        Assert.True(growing > 0);

        Assert.False(plant.isReady);
        // While growing, the plant cannot be found as a target even at its own position; the same
        // search finds it once it is ready.
        Assert.Null(Game.find(2, plant.pos, 100));
        Assert.Equal(ActionName.CHUXIAN, plant.entityAni!.state!.Current!.Animation.Name);
        Seconds(growing * 0.9f);
        Assert.False(plant.isReady);
        Seconds(growing * 0.2f);

        Assert.True(plant.isReady);
        Assert.NotEqual(ActionName.CHUXIAN, plant.entityAni.state.Current!.Animation.Name);
        Assert.Same(plant, Game.find(2, plant.pos, 100));
    }

    [Fact]
    public void The_merchants_of_a_pack_wear_the_coats_of_their_parts()
    {
        var pack = SpawnGroup(8).OrderBy(e => e.pos.X).ToList();

        // Left to right the pack's parts are 2, 1 and 3, which wear coats "3", "2" and "1".
        Assert.Equal(new[] { "3", "2", "1" }, pack.Select(e => e.defaultSkinName));
        Seconds(0.1f);
        Assert.All(pack, e => Assert.Equal(e.defaultSkinName, e.entityAni!.initialSkinName));

        ((Enemy_8)pack[0]).setCustomType(7);
        // A part number with no coat of its own, such as 7, falls back to the default skin.
        Assert.Equal("default", pack[0].defaultSkinName);
    }

    [Fact]
    public void The_bat_bites_the_wall_once_a_second_and_leaves_the_shared_table_row_alone()
    {
        var row = ConfigManager.getConfig<EnemyLo>().getDataById(2)!;
        // A slower rate in the shared row would show in the number of bites if the bat used it,
        // and the last check shows that the bat did not overwrite it.
        row.AtkSpeed = 2500;
        // The hero stands 30 from the bat and the wall 40 below it, so a bat that went for the
        // nearest target would bite the hero.
        var hero = Hero(AboveWall(40, 30));
        var bat = (Enemy_2)Spawn(2, AboveWall(40));
        bat.initX = 0;
        // It must outlast the hero's pitchfork for the length of the test.
        bat.hp = bat.vo!.maxHP = 1e6f;

        Seconds(2.5f);

        // Bites start at 0, 1 and 2 s and land 0.4 s in; at the row's 2.5 s there would be one.
        Assert.Equal(3, SentBy(2, Wall).Count);
        Assert.Empty(SentBy(2, hero));
        Assert.Same(Wall, bat.targetFighter);
        Assert.Equal(2500, row.AtkSpeed);
    }
}

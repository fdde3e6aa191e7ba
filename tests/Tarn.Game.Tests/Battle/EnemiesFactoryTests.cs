/*
 * Checks what the enemy factory builds: how many enemies an id brings, where they stand, which
 * stats they start with and what a pooled one forgets. The factory appends to the list the caller
 * passes in, takes a cleared enemy from the pool when there is one and caches templates in rawDic
 * by id. The last test covers the wall, which is set up through its own init and not by the
 * factory.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.Tests.Battle;

public sealed class EnemiesFactoryTests : EnemiesTest
{
    [Fact]
    public void Merchants_come_as_three_in_a_fixed_triangle_per_count()
    {
        var made = new List<Enemy>();
        EnemyFactory.ins.create(8, Field, made);
        // Using the same list again shows that the factory adds to it without emptying it. The
        // second three take the same places, in the same order.
        EnemyFactory.ins.create(8, Field, made);

        Assert.Equal(6, made.Count);
        Assert.Equal(6, made.Distinct().Count());
        var triangle = new[] { new Vector2(-64, EntryLine - 170), new Vector2(0, EntryLine - 180), new Vector2(64, EntryLine - 170) };
        Assert.Equal(triangle.Concat(triangle), made.Select(e => e.pos));
        Assert.All(made, e => Assert.True(e.isReady && e.vo!.id == 8 && e.Node.Parent == Field));
    }

    /// <summary>
    /// Equal bounds mean a fixed coordinate; different bounds are a span the position is drawn
    /// from.
    /// </summary>
    [Theory]
    [InlineData(1, -210, 210, EntryLine - 70, EntryLine - 70)]
    [InlineData(3, 0, 0, EntryLine - 300, EntryLine - 300)]
    [InlineData(12, 0, 0, EntryLine - 300, EntryLine - 300)]
    [InlineData(11, -210, 210, -10, 800)]
    [InlineData(15, -210, 210, EntryLine - 200, EntryLine - 170)]
    public void Each_enemy_is_placed_by_its_id(int id, int xFrom, int xTo, int yFrom, int yTo)
    {
        // Positions can differ from one creation to the next, so each id is tried 20 times to test
        // the edges of its span.
        for (int i = 0; i < 20; i++)
        {
            var made = new List<Enemy>();
            EnemyFactory.ins.create(id, Field, made);
            var p = Assert.Single(made).pos;
            Assert.InRange(p.X, xFrom, xTo);
            Assert.InRange(p.Y, yFrom, yTo);
            Assert.True(p.X == (int)p.X && p.Y == (int)p.Y, "positions are whole numbers");
            // InRange accepts both ends, so this adds that the upper X bound itself is never
            // drawn. A fixed X has equal bounds and is left out.
            if (xTo > xFrom) Assert.NotEqual(xTo, p.X);
        }
    }

    [Fact]
    public void A_fresh_enemy_has_its_table_stats_and_a_pooled_one_starts_clean()
    {
        var made = new List<Enemy>();
        EnemyFactory.ins.create(15, Field, made);
        var enemy = made[0];
        var row = enemy.lo!;
        // Table values are converted on the way in: range times 100, speed divided by 25, and the
        // attack is the sum of the direct and the over-time value.
        Assert.Equal((row.Range * 100, row.MoveSpeed / 25, (float)row.Hp, (float)(row.Atk + row.DotAtk)),
            (enemy.range, enemy.speed, enemy.hp, enemy.vo!.appendAtk));
        Assert.Equal(2, enemy.type);
        Assert.True(enemy.passable);

        int firstGid = enemy.Gid;
        // These two changes must not survive the pool: the enemy comes back as the same object,
        // but with a new Gid, no weakening, no hurt flag and full hit points.
        enemy.weakeningVenom = 0.5f;
        enemy.setLogHurtTimeout(5);
        enemy.clear();
        made.Clear();
        EnemyFactory.ins.create(15, Field, made);

        Assert.Same(enemy, made[0]);
        Assert.NotEqual(firstGid, enemy.Gid);
        Assert.Equal((1f, false, (float)row.Hp), (enemy.weakeningVenom, enemy.isLogHurt, enemy.hp));
        // Two creations of id 15 leave one cached template, and no other id has been loaded.
        Assert.Equal(new[] { 15 }, EnemyFactory.ins.rawDic.Keys);
    }

    [Theory]
    [InlineData(13)]
    [InlineData(0)]
    public void An_id_without_a_template_gives_no_enemy(int id)
    {
        var made = new List<Enemy>();
        EnemyFactory.ins.create(id, Field, made);

        // An unknown id adds nothing to the list and does not throw; asking for the single enemy
        // directly gives null.
        Assert.Empty(made);
        Assert.Null(EnemyFactory.ins.createp(id));
    }

    [Fact]
    public void Clearing_the_pools_empties_the_template_cache()
    {
        EnemyFactory.ins.create(1, Field, new List<Enemy>());

        Pools.clearAll();

        Assert.Empty(EnemyFactory.ins.rawDic);
    }

    [Fact]
    public void The_wall_is_set_up_like_every_fighter_with_the_first_artifact_bonus_once()
    {
        // The artifact level must be set before init, which reads the bonus when it works out the
        // wall's hit points.
        SingleDataMgr.ins.artifactData.getArtifactX(1)!.lv = 2;
        var wall = Field.AddChild(new Node("wall")).AddComponent<TowerWall>();

        wall.init();
        // The second init must start from BaseHP again and not from the raised total, or the bonus
        // would be added twice.
        wall.init();

        int bonus = SingleDataMgr.ins.artifactData.getCastleHp();
        Assert.True(bonus > 0);
        Assert.Equal((3, TowerWall.BaseHP + bonus, (float)(TowerWall.BaseHP + bonus)), (wall.type, wall.rawHP, wall.hp));
        Assert.True(wall.Gid > 1, "a fighter id of its own");
        wall.hurt(new AtkBuff(3, 2, 7, 10, 3000, 1000));
        // The packet is one that ticks over time on an enemy, but the wall keeps no such packet in
        // its list.
        Assert.Empty(wall.mBuffList);
    }
}

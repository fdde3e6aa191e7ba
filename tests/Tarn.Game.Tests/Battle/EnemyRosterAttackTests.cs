/*
 * Follows single attacks from the enemy's first move to the packet its target receives. Enemies
 * and heroes are placed relative to the wall, the battle runs until the attack shows itself, and
 * the packets recorded by the fixture are compared with the enemy's stats and table row. Enemies
 * with an entrance have to wait it out first, because battle time stands still until it ends.
 * Several tests also check the moment before the blow, to show that the packet goes out only when
 * it lands.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Enemies;
using Tarn.Game.Battle.Content.Weapons;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>How the roster's enemies attack: the shooters' weapons, the bear's swipe, the bomb goblin's blast, the frog's tongue.</summary>
public sealed class EnemyRosterAttackTests : EnemyRosterFixture
{
    /// <summary>
    /// Inactive nodes and weapons without a packet are left out, so only shots in flight are
    /// counted.
    /// </summary>
    private List<WeaponBase> Flying(Node layer) =>
        layer.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<WeaponBase>()).OfType<WeaponBase>().Where(w => w.buff != null).ToList();

    [Theory]
    [InlineData(5, 1, false, 0)]
    [InlineData(7, 3, false, 0)]
    [InlineData(9, 3, false, 1)]
    [InlineData(11, 3, true, 0)]
    [InlineData(12, 1, false, 0)]
    public void A_shooter_fires_its_own_weapon_at_its_target_which_takes_the_packet(int id, int packetType, bool onBattleLayer, int passCount)
    {
        var shooter = Spawn(id, AboveWall(150));
        var layer = onBattleLayer ? Field : Effects;
        // The lich and the plant start with their entrance.
        if (id == 12) AfterEntrance();

        Assert.True(HeadlessHost.RunUntil(() => Flying(layer).Count > 0, 300, Dt), "a shot is fired");

        var shot = Assert.Single(Flying(layer));
        Assert.Equal(WeaponFactory.EnemyKeyOffset + id, shot.type);
        Assert.Same(Wall, shot.target);
        Assert.Equal(passCount, shot.passCount);
        var row = shooter.lo!;
        var buff = shot.buff!;
        // Only type 3 packets carry a lingering time. The row holds it in milliseconds and the
        // packet in seconds, so a row value of 3000 would be expected as 3.
        int dotTime = packetType == 3 ? row.DotTime : 0;
        Assert.Equal((packetType, 2, id, shooter.Gid, shooter.vo!.appendAtk, dotTime / 1000f), (buff.type, buff.fighterType, buff.charId, buff.fighterGid, buff.damage, buff.DotTime));
        // Read while the shot is still in the air, so the difference afterwards is the damage of
        // this hit alone.
        float before = Wall.hp;
        Assert.True(HeadlessHost.RunUntil(() => SentBy(id, Wall).Count > 0, 120, Dt), "the shot lands");
        Assert.Equal(before - row.Atk, Wall.hp);
    }

    [Fact]
    public void The_bear_swipes_the_ground_in_front_of_it_hitting_the_heroes_there_and_the_wall_and_breaks_an_offer_slot()
    {
        var bear = Spawn(3, AboveWall(100));
        float reach = bear.range;
        // The swipe comes down on (0, wall + 40), with the bear's reach around it.
        var under = Hero(AboveWall(40));
        // From the swipe's centre this hero is 100 across and 60 up, about 117 away and within
        // reach. The next two stand 20 beyond the reach, one above the centre and one to the side,
        // and must be spared.
        var beside = Hero(AboveWall(100, 100));
        var behind = Hero(AboveWall(40 + reach + 20));
        var aside = Hero(AboveWall(40, reach + 20));
        // With this many hit points no hero can die before the packets are counted.
        foreach (var h in Game.friends) h.hp = 1e6f;
        AfterEntrance();
        Assert.Equal(0, BearStrikes);

        Seconds(1.1f);

        Assert.Equal(1, BearStrikes);
        Assert.Equal(new[] { 1, 1, 0, 0 }, new[] { under, beside, behind, aside }.Select(h => SentBy(3, h).Count));
        Assert.Single(SentBy(3, Wall));
        // Each packet of the swipe carries the delivery tag 1 and the bear's full attack, however
        // many targets it hits.
        Assert.All(Attacks.Where(a => a.Buff.charId == 3), a => Assert.Equal((object)1, a.Tag));
        Assert.All(Attacks.Where(a => a.Buff.charId == 3), a => Assert.Equal(bear.vo!.appendAtk, a.Buff.damage));
    }

    [Fact]
    public void The_bear_keeps_its_size_when_it_turns_and_only_faces_the_other_way()
    {
        var bear = Spawn(3, AboveWall(600));

        bear.dirToMonster(Hero(AboveWall(600, 200)));
        // The bear's normal scale is 2, so turning must give -2 or 2 and never fall back to 1.
        Assert.Equal(new Vector2(-2, 2), bear.entity!.LocalScale);
        bear.dirToMonster(Hero(AboveWall(600, -200)));
        Assert.Equal(new Vector2(2, 2), bear.entity.LocalScale);
    }

    [Fact]
    public void The_bomb_goblin_hits_the_wall_once_and_ends_itself_as_a_death_that_later_hits_cannot_reach()
    {
        var goblin = Spawn(4, AboveWall(200));
        float wallHp = Wall.hp;

        Assert.True(HeadlessHost.RunUntil(() => goblin.isDie, 600, Dt), "it blows up");

        Assert.Equal(wallHp - goblin.lo!.Atk, Wall.hp);
        Assert.Single(SentBy(4, Wall));
        var death = Assert.Single(Deaths);
        // The blast is announced like any other death, with 2 as the first value and the goblin as
        // the second, and by then the goblin has already moved from the battle's list to its pool.
        Assert.Equal((2, goblin), ((int)death.param1!, death.param2));
        Assert.DoesNotContain(goblin, Game.enemys);
        Assert.Contains(goblin, Pools._enemysDic[4]);
        Assert.Equal(new Vector2(Enemy_4.BlastScale, Enemy_4.BlastScale), goblin.entity!.LocalScale);

        var late = Hit(goblin, 10);
        var lingering = new AtkBuff(3, 1, 999, 10, 3000, 500);
        goblin.hurt(lingering);
        Seconds(1);

        // Both late packets, the plain and the lingering one, come back marked as finished without
        // joining the goblin's list, so a further second brings no second death and no second
        // blast.
        Assert.True(late.die && lingering.die);
        Assert.Empty(goblin.mBuffList);
        Assert.Single(Deaths);
        Assert.Single(SentBy(4, Wall));

        // Taken again from its pool it is its plain size once more.
        Assert.Same(goblin, Spawn(4, AboveWall(600)));
        Assert.Equal(Vector2.One, goblin.entity.LocalScale);
    }

    [Fact]
    public void The_frog_lashes_its_tongue_out_to_its_target_and_draws_it_back_when_the_blow_lands()
    {
        var hero = Hero(new Vector2(0, 0));
        hero.hp = 1e6f;
        var frog = (Enemy_14)Spawn(14, new Vector2(0, 150));
        var tongue = frog.tongue!;
        Assert.False(tongue.ActiveSelf);

        Assert.True(HeadlessHost.RunUntil(() => tongue.ActiveSelf, 120, Dt), "the tongue comes out");

        // The tongue's image is stretched to the length of this gap. It points up at rotation
        // zero, so 90 is taken off the angle: a gap straight up measures 90 degrees and needs a
        // rotation of 0.
        var gap = hero.Node.WorldPosition - tongue.WorldPosition;
        Assert.Equal(gap.Length(), frog.tongue_img!.Node.SizeDelta.Y, 3);
        Assert.Equal(Enemy_14.TongueWidth, frog.tongue_img.Node.SizeDelta.X);
        Assert.Equal(MathF.Atan2(gap.Y, gap.X) * 180 / MathF.PI - 90, tongue.LocalRotation, 3);
        // The tongue is out but the blow has not landed yet; the packet is expected only once the
        // lash time has passed.
        Assert.Empty(SentBy(14, hero));
        Seconds(Enemy_14.LashTime + 0.05f);

        Assert.False(tongue.ActiveSelf);
        Assert.Single(SentBy(14, hero));
    }
}

using System.Numerics;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Weapons;

namespace Tarn.Game.Tests.Battle;

/// <summary>
/// The pooled attack packets: the last holder gives a packet back (the controller, the victim that
/// kept it, the weapon armed with it), exactly once, and none is handed out again while it is held.
/// </summary>
public sealed class PacketPoolTests : BattleFixture
{
    public PacketPoolTests() => StartEmptyBattle();

    private static AtkBuff Plain(float damage = 5) => AtkBuff.take(1, 1, 999, damage, 0, 0);

    private Enemy Sturdy(Vector2 at)
    {
        var e = Place(1, at)[0];
        e.appendHP(100, true);
        return e;
    }

    [Fact]
    public void A_plain_hit_goes_back_after_the_hit_and_is_handed_out_again_from_the_next_frame_on()
    {
        var enemy = Sturdy(new Vector2(0, 300));
        var made = new AtkBuff(1, 1, 999, 5, 0, 0);

        var p = Send(enemy, 0, Plain());
        Send(enemy, 0, made);

        Assert.True(p.isReleased);
        Assert.False(made.isReleased);
        Assert.NotSame(p, Plain());
        Frames(1);
        Assert.Same(p, Plain());
        Assert.NotSame(made, Plain());
    }

    [Fact]
    public void A_damage_over_time_packet_stays_its_victims_until_it_leaves_the_list_and_is_released_once()
    {
        var enemy = Sturdy(new Vector2(0, 300));
        var p = Send(enemy, 0, AtkBuff.take(3, 1, 999, 1, 1000, 250));
        Assert.True(p.isKept);

        for (int i = 0; i < 60; i++)
        {
            Frames(1);
            Assert.Contains(p, enemy.mBuffList);
            Assert.False(p.isReleased);
            Assert.NotSame(p, Plain());
        }
        Seconds(0.2f);

        Assert.DoesNotContain(p, enemy.mBuffList);
        Assert.True(p.isReleased);
    }

    [Theory]
    // damage of the first hit, damage of each tick: the first hit kills, or a later tick does
    [InlineData(1e6f, 1f)]
    [InlineData(1f, 1e6f)]
    public void A_kept_packet_whose_hit_kills_its_victim_is_released_once_by_the_victim(float first, float tick)
    {
        var enemy = Place(1, new Vector2(0, 300))[0];
        var p = AtkBuff.take(3, 1, 999, first, 2000, 100);
        Send(enemy, 0, p);
        p.damage = tick;
        Seconds(0.3f);

        Assert.True(enemy.isDie);
        Assert.True(p.isReleased);
    }

    [Theory]
    // weapon id, passes, how far the enemies stand: the weapon ends by its life, stops on the first
    // enemy with its own packet, passes one with a copy and stops on the next, or bursts over three
    [InlineData(4, 0, 2000f)]
    [InlineData(4, 0, 100f)]
    [InlineData(4, 1, 100f)]
    [InlineData(7, 0, 100f)]
    public void A_weapon_gives_back_the_packet_it_was_armed_with_unless_it_handed_it_to_a_victim(int weapon, int passes, float distance)
    {
        var foes = new[] { Sturdy(new Vector2(0, distance)), Sturdy(new Vector2(0, distance + 10)), Sturdy(new Vector2(10, distance)) };
        var shot = WeaponFactory.ins.create(weapon, Field, Vector2.Zero, Game.enemys)!;
        shot.passCount = passes;
        var p = Plain(1);
        shot.init(foes[0], p);

        Seconds(1);

        Assert.True(shot.die);
        Assert.True(p.isReleased);
        Assert.Equal(distance < 1000, foes[0].hp < foes[0].vo!.maxHP);
    }

    [Fact]
    public void Releasing_a_packet_twice_or_sending_one_already_released_is_reported_and_changes_nothing()
    {
        var enemy = Sturdy(new Vector2(0, 300));
        var p = Plain();
        p.release();

        ExpectLog("released twice");
        p.release();
        ExpectLog("the controller was handed a packet");
        Send(enemy, 0, p);

        Assert.Equal(enemy.vo!.maxHP, enemy.hp);
        Frames(1);
        Assert.Same(p, Plain());
        Assert.NotSame(p, Plain());
    }
}

/*
 * Sends attack packets through the battle controller and watches what they do to units on the
 * field. The constructor starts a battle without waves and listens for hurt events, so each test
 * places its own enemies and reads the collected id and time pairs next to hit points and packet
 * state. Time passes only through the fixture's frame calls, which makes tick times measurable.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Battle.Content.Heroes;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>Attack packets as the controller delivers them: to the living only, with a spark, ticking on the units it steps.</summary>
public sealed class ControllerPacketsTests : BattleFixture
{
    private readonly List<(int Gid, float Time)> _hurts = new();

    public ControllerPacketsTests()
    {
        StartEmptyBattle();
        RynEvent.AddEventListener<ParamSender>(GameManager.FIGHTER_HURT, BattleEvents.scope, NoteHurt);
    }

    /// <summary>
    /// The second event parameter is read as the Gid of the unit that was hurt, so tests can pick
    /// out the hits on their own enemy.
    /// </summary>
    private void NoteHurt(ParamSender p) => _hurts.Add(((int)p.param2!, Time.time));

    [Fact]
    public void A_packet_for_no_target_or_a_dead_one_is_ended_untouched_and_an_unknown_delivery_is_dropped()
    {
        var enemy = Place(1, new Vector2(0, 300))[0];
        var dead = Place(1, new Vector2(0, 350))[0];
        Hit(dead, 10000);
        float stolen = 0;

        foreach (var target in new object?[] { null, dead })
        {
            // The packet carries a life-steal callback, so a hit wrongly dealt to a missing or
            // dead target would show up in stolen. Ending the packet also drops that callback.
            var packet = Send(target, 0, new AtkBuff(3, 1, 999, 50, 2000, 500) { suckHpAct = v => stolen += v });
            Assert.True(packet.die);
            Assert.Null(packet.suckHpAct);
        }
        // Delivery 5 is not one the controller acts on: the packet is not ended, yet it neither
        // harms the enemy nor raises a hurt event.
        var odd = Send(enemy, 5, new AtkBuff(1, 1, 999, 50, 0, 0));

        Assert.Equal(0, stolen);
        Assert.False(odd.die);
        Assert.Equal(enemy.vo!.maxHP, enemy.hp);
        Assert.DoesNotContain(_hurts, h => h.Gid == enemy.Gid);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(999)]
    public void A_delivered_packet_hurts_its_target_under_a_hit_spark(int delivery)
    {
        var enemy = Place(1, new Vector2(70, 300))[0];

        Send(enemy, delivery, new AtkBuff(1, 1, 999, 5, 0, 0));

        Assert.True(enemy.hp < enemy.vo!.maxHP);
        // Only active nodes count, because a used spark goes back to its pool switched off.
        var spark = Assert.Single(Effects.Children, c => c.GetComponent<HurtEffect>() != null && c.ActiveSelf);
        Assert.Equal(enemy.pos, spark.AnchoredPosition);
    }

    [Fact]
    public void Damage_over_time_ticks_at_its_period_on_the_enemies_the_controller_steps()
    {
        var enemy = Place(1, new Vector2(0, 300))[0];
        enemy.appendHP(100, true);
        float start = Time.time;

        // The last two numbers are the duration and the period in milliseconds. 2000 at 500 gives
        // a hit on delivery and further ones at 0.5, 1, 1.5 and 2 seconds, so five hits, with a
        // sixth tolerated.
        Send(enemy, 0, new AtkBuff(3, 1, 999, 1, 2000, 500));
        Seconds(2.6f);

        var times = _hurts.Where(h => h.Gid == enemy.Gid).Select(h => h.Time - start).ToList();
        Assert.InRange(times.Count, 5, 6);
        // Index 0 is the hit on delivery; the loop checks the four ticks after it, the third entry
        // for example at 1 second.
        for (int i = 1; i < 5; i++) Assert.Equal(0.5f * i, times[i], 0.05f);
        Assert.DoesNotContain(enemy.mBuffList, b => !b.die);
    }

    [Fact]
    public void A_tick_that_kills_ends_every_packet_on_the_unit_and_it_leaves_the_field()
    {
        var enemy = Place(1, new Vector2(0, 300))[0];
        // Three packets of 12 damage run side by side. Their first hits must leave the enemy
        // alive, so that it dies from a later tick while the other packets are still on it.
        var packets = Enumerable.Range(0, 3).Select(_ => Send(enemy, 0, new AtkBuff(3, 1, 999, 12, 5000, 200))).ToList();
        Assert.False(enemy.isDie);

        Seconds(1);

        Assert.True(enemy.isDie);
        Assert.DoesNotContain(enemy, Game.enemys);
        Assert.All(packets, p => Assert.True(p.die));
    }

    [Fact]
    public void Damage_records_are_running_totals_per_attacker_kind_and_id_in_the_order_of_their_last_hits()
    {
        foreach (var (kind, id, damage) in new[] { (1, 999, 2f), (1, 5, 3f), (3, 999, 4f), (1, 999, 5f), (1, 999, 0.5f), (1, 5, 1f) })
            BattleEvents.publishDamage(kind, id, damage);

        // Attacker 999 of kind 1 adds up to 2 + 5 + 0.5 = 7.5 and attacker 5 to 3 + 1 = 4. Id 999
        // of kind 3 keeps its own record of 4 and comes first, since its last hit is the oldest.
        Assert.Equal(new[] { (3, 999, 4f), (1, 999, 7.5f), (1, 5, 4f) },
            Game.damageCollectList.Select(d => (d.fighterType, d.fighterId, d.damage)));
    }

    [Fact]
    public void A_blow_swung_at_an_enemy_that_died_and_came_back_from_the_pool_does_not_land_on_the_new_one()
    {
        var hero = (Character_999)CharacterFactory.ins.create(999, Field, new Vector2(0, 0))!;
        Game.friends.Add(hero);
        var old = Place(1, new Vector2(0, 40))[0];
        Assert.True(HeadlessHost.RunUntil(() => hero.atking, 120, Dt));

        Hit(old, 10000);
        var fresh = Place(1, new Vector2(0, 40))[0];
        // The pool hands back the same object, so a swing that remembered only the reference would
        // strike the newcomer. Full hit points after the wait show that it did not.
        Assert.Same(old, fresh);
        Seconds(0.45f);

        Assert.Equal(fresh.vo!.maxHP, fresh.hp);
    }
}

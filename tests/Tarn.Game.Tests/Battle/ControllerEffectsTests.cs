/*
 * Runs the controller's visual effects in an otherwise empty battle and follows them from creation
 * to their end. Effects are started by events or direct controller calls, found as live children
 * of the Effects layer, and moved on by stepping frames. Tests place their own enemies, since the
 * stage's waves bring none. The last test carries on into a second battle to see that the pools
 * still work after a clear.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>The controller's effects and boosts: the banner, the freezing zone, the sword rain, the depth order, and how a clear ends them.</summary>
public sealed class ControllerEffectsTests : BattleFixture
{
    public ControllerEffectsTests() => StartEmptyBattle();

    /// <summary>
    /// Looks at direct children only and skips components no longer alive, so finished effects
    /// don't count.
    /// </summary>
    private List<T> InEffects<T>() where T : Component =>
        Effects.Children.Select(c => c.GetComponent<T>()).OfType<T>().Where(c => c.IsAlive()).ToList();

    [Fact]
    public void The_boss_banner_plays_through_while_the_battle_s_time_stands_still()
    {
        // No enemy ids are passed; the 1 in the third argument is enough to bring up the banner.
        Game.createEnemy([], [], 1, 0, 0);
        var banner = Game.bosswarning!;
        Assert.Equal(GameManager.enemyWallY - 100, banner.Node.AnchoredPosition.Y);

        // With battle time at zero, only an animation that ignores timeScale can reach its end in
        // the 1.6 seconds below.
        Time.timeScale = 0;
        Seconds(1.6f);

        Assert.True(banner.isDestroy);
        Assert.False(banner.IsAlive());
    }

    [Fact]
    public void The_freezing_zone_shows_once_per_freeze_and_a_freeze_after_its_end_shows_a_new_one()
    {
        var enemies = Place(1, new Vector2(0, 600), new Vector2(40, 600));

        Publish(GameManager.FORCE_ICE_FROZEN_ALL);
        var zone = Game.jdld!;
        // The second freeze comes while the zone is still up and must reuse it, hence the single
        // zone expected next.
        Publish(GameManager.FORCE_ICE_FROZEN_ALL);
        Assert.Single(InEffects<jueduilindu>());
        Assert.All(enemies, e => Assert.True(e.isIceFrozen));
        Seconds(0.6f);
        Assert.Equal("anim2", zone.entityAni!.state!.Current!.Animation.Name);

        Publish(GameManager.FORCE_ICE_FROZEN_ALL_REMOVE);
        // The controller lets go of the zone at once, though the zone itself may still be playing
        // out; the next freeze therefore makes a new one.
        Assert.Null(Game.jdld);
        Publish(GameManager.FORCE_ICE_FROZEN_ALL);
        Assert.NotSame(zone, Game.jdld);
        Seconds(0.6f);

        Assert.False(zone.IsAlive());
        Assert.Same(Game.jdld, Assert.Single(InEffects<jueduilindu>()));
    }

    [Fact]
    public void A_holy_sword_strikes_half_a_second_after_it_appears_killing_every_enemy_within_100_at_once()
    {
        // Measured from the sword at (100, 200), these stand 0, about 72 and about 45 away; the
        // far one stands 150 away, outside the reach of 100.
        var near = Place(1, new Vector2(100, 200), new Vector2(140, 260), new Vector2(60, 180));
        var far = Place(1, new Vector2(250, 200))[0];
        // Summed before the strike, because the kills use up these hit points.
        var taken = near.Sum(e => e.hp);
        var sword = Pools.get_zhengjianzhengyi(Effects)!;
        sword.Node.AnchoredPosition = new Vector2(100, 200);
        sword.injectEnemy(Game.enemys);

        // The two waits of 0.45 and 0.1 seconds bracket the strike at half a second.
        Seconds(0.45f);
        Assert.False(sword.boom);
        Seconds(0.1f);

        Assert.True(sword.boom);
        Assert.All(near, e => Assert.True(e.isDie));
        Assert.Equal(new[] { far }, Game.enemys);
        Assert.Equal(far.vo!.maxHP, far.hp);
        Assert.Equal(3, InEffects<DieEffect>().Count);
        // The three kills add up in the sword's one running total.
        var record = Assert.Single(Game.damageCollectList, d => d.fighterType == 3 && d.fighterId == zhengjianzhengyi.CharId);
        Assert.Equal(taken, record.damage);
        Seconds(1);
        Assert.False(sword.IsAlive());
    }

    [Fact]
    public void The_sword_rain_drops_eight_swords_on_the_field()
    {
        Game.ingameTJZY();

        var swords = InEffects<zhengjianzhengyi>();
        Assert.Equal(8, swords.Count);
        Assert.All(swords, s =>
        {
            // The upper bounds are one short of 210 and 800, as whole-number random ranges leave
            // out their upper end.
            Assert.InRange(s.Node.AnchoredPosition.X, -210, 209);
            Assert.InRange(s.Node.AnchoredPosition.Y, -500, 799);
            Assert.Same(Game.enemys, s.enemys);
        });
    }

    [Fact]
    public void The_step_orders_the_battle_layer_by_height_higher_units_drawn_first()
    {
        // Placed out of order on purpose, so that the layer has to be sorted to pass.
        Place(1, new Vector2(0, 100), new Vector2(0, 500), new Vector2(0, 300));

        Frames(14);

        var heights = Field.Children.Where(c => c.ActiveSelf).Select(c => c.AnchoredPosition.Y).ToList();
        Assert.Equal(heights.OrderByDescending(y => y), heights);
    }

    [Fact]
    public void A_clear_ends_the_banner_the_zone_and_the_swords_once_and_the_next_battle_s_effects_come_fresh_from_the_pools()
    {
        var enemy = Place(1, new Vector2(0, 300))[0];
        Game.createEnemy([], [], 1, 0, 0);
        var banner = Game.bosswarning!;
        Publish(GameManager.FORCE_ICE_FROZEN_ALL);
        Game.ingameTJZY();
        Hit(enemy, 1);
        var spark = Assert.Single(InEffects<HurtEffect>());
        // The loop below stops when one more frame would reach the animation's end, so the spark
        // finishes in the same frame as the clear.
        var flash = spark.entityAni!.state!.Current!;
        while (flash.TrackTime + Dt < flash.Animation.Duration) Frames(1);

        // The result comes in the very frame in which the spark finishes.
        Game.showResult(false);
        Frames(1);

        Assert.True(banner.isDestroy);
        Assert.Null(Game.jdld);
        Assert.Null(Game.tjzyList);
        Assert.Equal(0, Effects.ChildCount);
        Assert.False(spark.IsAlive());
        // A spark ended by the clear must not also return to the pool, or the next battle would be
        // handed a dead one.
        Assert.Empty(Pools._hurtEff);
        // Lifting a freeze with no zone left must pass without an error.
        Publish(GameManager.FORCE_ICE_FROZEN_ALL_REMOVE);

        StartEmptyBattle();
        var next = Place(1, new Vector2(0, 300))[0];
        Hit(next, 1);
        var fresh = Assert.Single(InEffects<HurtEffect>());
        Seconds(0.5f);
        Assert.False(fresh.Node.ActiveSelf);
        // In contrast to the cleared spark, one that plays out normally is hidden and goes back to
        // the pool for reuse.
        Assert.Contains(fresh, Pools._hurtEff);
    }
}

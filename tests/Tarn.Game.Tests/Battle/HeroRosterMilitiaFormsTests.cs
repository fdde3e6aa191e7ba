/*
 * Checks the militia's crossbow and bull forms, which the fixture selects by setting the growth
 * form on the stored record before the hero is created. The crossbow is swung by hand, while the
 * bull is stepped frame by frame because its life, trampling and running all depend on time
 * passing.
 */
using System.Numerics;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Heroes;
using Tarn.Game.Battle.Content.Weapons;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>The militia's later forms: the crossbow (augment 109) and the bull.</summary>
public sealed class HeroRosterMilitiaFormsTests : HeroRosterFixture
{
    [Fact]
    public void The_crossbow_form_reaches_380_and_shoots_a_homing_bolt_from_a_looping_shot_it_does_not_restart()
    {
        var hero = Militia<Character_999_1>(2);
        Assert.Equal(Character_999_1.Reach, hero.range);
        var foe = Enemy(new(0, 300));
        Swing(hero, foe);
        var shot = hero.entityAni!.state!.Current!;
        Assert.Equal((ActionName.ATTACK2, true), (shot.Animation.Name, shot.Loop));
        // The same track entry after a second swing shows that the loop went on; a restart would
        // have put a new entry in its place.
        Swing(hero, foe);
        Assert.Same(shot, hero.entityAni.state.Current);
        UntilLaunched();

        var bolt = Assert.IsType<Weapon109>(Assert.Single(Flying()));
        Assert.Same(foe, bolt.target);
        Assert.Equal((1, 1f, 0.5f), (bolt.buff!.type, bolt.buff.DotTime, bolt.buff.DotTick));
    }

    [Fact]
    public void The_bull_leaves_after_its_whole_seconds_of_life_announcing_its_end_once()
    {
        var died = Heard(GameManager.FIGHTER_DIE);
        var bull = Militia<Character_999_bull>(3, stepped: true);
        var life = bull.life;
        // InRange includes both ends, so the upper bound is one less than MaxLife, which itself is
        // never drawn.
        Assert.InRange(life, Character_999_bull.MinLife, Character_999_bull.MaxLife - 1);
        Assert.Equal(MathF.Round(life), life);

        // The two waits straddle the end of life: nothing is announced 0.05 s before it, and the
        // event has come about 0.05 s after it.
        Frames(life - 0.05f);
        Assert.Empty(died);
        Frames(0.1f);
        var end = Assert.Single(died);
        Assert.Equal((1, (object)bull), ((int)end.param1!, end.param2!));
        Assert.IsType<Vector2>(end.param3);
        Assert.Null(bull.vo);
        Frames(0.5f);
        Assert.Single(died);
    }

    [Fact]
    public void The_bull_tramples_every_enemy_nearer_than_50_every_tenth_of_a_second()
    {
        var bull = Militia<Character_999_bull>(3, stepped: true);
        var near = Enemy(new(0, 49));
        // Exactly 50 away is already out of reach, while 49 is within it.
        var at50 = Enemy(new(50, 0));
        // It stands for its first second, so the two stay where they are relative to it.
        Frames(0.95f);

        // 0.95 s is 57 frames, which holds the tenths from 0.1 to 0.9 and so nine hits.
        var hits = To(near);
        Assert.Equal(9, hits.Count);
        Assert.All(hits, h => Assert.Equal((999, 1, bull.vo!.damage), (h.Tag, h.Packet.type, h.Packet.damage)));
        Assert.Empty(To(at50));
    }

    [Fact]
    public void The_bull_runs_routes_across_the_field_turning_only_the_sign_of_its_x_scale()
    {
        var bull = Militia<Character_999_bull>(3, stepped: true);
        // The 600 frames last ten seconds, so the life is raised to keep the bull from leaving
        // midway.
        bull.life = 100;
        bull.entity!.LocalScale = new Vector2(1.3f, 0.9f);
        var xs = new List<float>();
        var scales = new HashSet<Vector2>();
        for (int i = 0; i < 600; i++)
        {
            Frame();
            xs.Add(bull.pos.X);
            scales.Add(bull.entity.LocalScale);
            Assert.InRange(bull.pos.X, -Character_999_bull.RouteHalfWidth, Character_999_bull.RouteHalfWidth);
            Assert.InRange(bull.pos.Y, Character_999_bull.RouteBottom, Character_999_bull.RouteTop);
        }
        Assert.True(xs.Max() - xs.Min() > 100, "the bull never ran");
        // A set of exactly two scales proves that the bull faced both ways and that neither 1.3
        // nor 0.9 ever changed in size.
        Assert.Equal([new Vector2(-1.3f, 0.9f), new Vector2(1.3f, 0.9f)], scales.OrderBy(s => s.X));
    }
}

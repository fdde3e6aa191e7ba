/*
 * Follows swings of hero 999 until their blows are heard as ATTACK_TO_TARGET events. The
 * constructor starts the listening, so _attacks holds the blows of the whole test and an empty
 * list means none has landed. Most tests start each swing through Swing and then let frames run,
 * while the last puts the hero on the field and lets its own stepping choose the moment.
 */
using System.Numerics;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Heroes;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>The free militia hero's blow, which lands part-way into its swing.</summary>
public sealed class HeroesMilitiaTests : HeroesFixture
{
    private readonly List<ParamSender> _attacks;

    public HeroesMilitiaTests() => _attacks = Heard(GameManager.ATTACK_TO_TARGET);

    /// <summary>The militia, swung by hand unless <paramref name="onField"/> (then it steps every frame).</summary>
    private Character_999 Militia(float atkSpeed = 1, bool onField = false)
    {
        var hero = (Character_999)(onField ? Hire(999, new(0, 0)) : Factory.create(999, Field, new(0, 0))!);
        hero.vo!.AtkSpeed = atkSpeed;
        return hero;
    }

    private static void Swing(Friend hero, Enemy at)
    {
        hero.targetFighter = at;
        hero.doAttack();
    }

    [Fact]
    public void The_blow_lands_four_tenths_into_the_swing_as_a_plain_hit_tagged_999()
    {
        // Doubles the damage, which is why the packet must carry 12 × 2 = 24 at the end.
        GameManager.ingame_sbsh = 2;
        var hero = Militia();
        var foe = Foe(new(0, 40));
        Swing(hero, foe);
        Assert.Equal(ActionName.ATTACK, hero.entityAni!.state!.Current!.Animation.Name);
        // With an interval of 1 s the blow is due at 0.4 s, so the checks at 0.38 s and 0.42 s
        // enclose it closely from both sides.
        Frames(0.38f);
        Assert.Empty(_attacks);
        Frames(0.04f);

        var hit = Assert.Single(_attacks);
        Assert.Equal(((object)foe, 999), (hit.param1!, (int)hit.param2!));
        var packet = (AtkBuff)hit.param3!;
        Assert.Equal((1, 1, 999, hero.Gid, 0f), (packet.type, packet.fighterType, packet.charId, packet.fighterGid, packet.DotTime));
        Assert.Equal(12 * 2f, packet.damage);
    }

    [Fact]
    public void No_blow_lands_on_a_target_that_died_or_was_taken_again_from_its_pool_nor_from_a_hero_that_left()
    {
        var hero = Militia();
        var dead = Foe(new(0, 40));
        Swing(hero, dead);
        dead.isDie = true;
        Frames(0.5f);

        var reused = Foe(new(0, 40));
        Swing(hero, reused);
        // Killed and handed out again by the pool: the same unit with a new fighter id.
        reused.init(new EnemyVo(1));
        Frames(0.5f);

        // The hero is cleared with its blow still pending, and the target stays alive, so only the
        // hero's leaving can stop this one.
        Swing(hero, Foe(new(0, 40)));
        hero.clear();
        Frames(0.5f);
        Assert.Empty(_attacks);
    }

    [Fact]
    public void An_interval_shorter_than_the_wind_up_still_lands_every_blow()
    {
        var hero = Militia(0.25f);
        var foe = Foe(new(0, 40), hp: 1000);
        for (int i = 0; i < 4; i++)
        {
            Swing(hero, foe);
            Frames(0.25f);
        }
        // Each blow may fall due right at the end of its 0.25 s interval, so the fourth gets a
        // little extra time.
        Frames(0.1f);
        Assert.Equal(4, _attacks.Count);
    }

    [Fact]
    public void On_the_field_the_hero_swings_when_its_target_is_in_reach_and_its_countdown_is_over()
    {
        var hero = Militia(0.5f, onField: true);
        var foe = Foe(new(0, hero.range - 1));
        hero.dirToMonster(foe);
        // Nothing else would find the foe again: the search runs far in the future.
        hero.find_delay = 100;
        // Swings at about 0, 0.5 and 1 s land at about 0.4, 0.9 and 1.4 s. A fourth would land
        // near 1.9 s.
        Frames(1.45f);
        Assert.Equal(3, _attacks.Count);
        Assert.All(_attacks, a => Assert.Same(foe, a.param1));
        // The foe stands one unit inside the range, so the hero has no reason to walk.
        Assert.Equal(Vector2.Zero, hero.pos);
    }
}

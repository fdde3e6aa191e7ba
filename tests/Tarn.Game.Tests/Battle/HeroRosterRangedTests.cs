/*
 * Checks what the shooting heroes launch and how they answer being hit. Most tests create a hero
 * that nothing steps, swing it at an enemy and run frames until a weapon is in flight, then read
 * the weapon and its packet before it has moved. The strike-back and ice guard tests start from a
 * hit on the hero instead. Augments are set in the shared skill registry before the hero is
 * created or swung.
 */
using System.Numerics;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Heroes;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Battle.Content.Weapons;

namespace Tarn.Game.Tests.Battle;

/// <summary>The heroes that shoot: each one's weapon and packet, the ranger's fan, the thunder mage's three beams, the archer's strike-back, the casters' ice guard.</summary>
public sealed class HeroRosterRangedTests : HeroRosterFixture
{
    public static TheoryData<int, Type, int, float, float, bool> Shots => new()
    {
        // hero, weapon, packet type, damage over time and tick (s), whether the record's pierce and strengthening ride on it
        { 4, typeof(Weapon4), 1, 0, 0, true },
        { 5, typeof(Weapon5), 1, 0, 0, true },
        { 7, typeof(Weapon7), 3, 2, 1, false },
        { 8, typeof(Weapon8), 6, 3, 1, false },
        { 9, typeof(Weapon9), 5, 1.5f, 0.5f, false },
        { 11, typeof(Weapon11), 3, 3, 1, true },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void Each_hero_shoots_its_own_weapon_with_its_own_packet(int id, Type weapon, int type, float dot, float tick, bool arrow)
    {
        // The venom is set for the whole registry, yet only hero 11's packet is expected to carry
        // 0.7; the others keep the neutral 1.
        SkillFactory.ins.weakeningVenom = 0.7f;
        var hero = Idle<RosterHero>(id);
        // Both values differ from their neutral 0 and 1, so a weapon that wrongly took them over,
        // or wrongly left them out, would show.
        hero.vo!.passCount = 2;
        hero.vo.strengthenArrow = 1.3f;
        var foe = Enemy(new(40, 200));
        Swing(hero, foe);
        UntilLaunched();

        var shot = Assert.Single(Flying());
        Assert.IsType(weapon, shot);
        var p = shot.buff!;
        Assert.Equal((type, 1, id, hero.Gid, hero.vo.damage), (p.type, p.fighterType, p.charId, p.fighterGid, p.damage));
        Assert.Equal((dot, tick), (p.DotTime, p.DotTick));
        Assert.Equal(id == 11 ? 0.7f : 1, p.weakeningVenom);
        Assert.Equal(arrow ? (2, 1.3f) : (0, 1f), (shot.passCount, ((StrikingWeapon)shot).strengthenArrow));
        // The flame zone lies among the units where the target stands; everything else flies from the hero over them.
        Assert.Same(id == 8 ? Field : Effects, shot.Node.Parent);
        Assert.Equal(id == 8 ? foe.pos : hero.pos, shot.Node.AnchoredPosition);
    }

    [Theory]
    [InlineData(false, new float[] { 4, 0, -4 })]
    [InlineData(true, new float[] { 4, 0, -4, 15, 25, 35, -15, -25, -35 })]
    public void The_ranger_fans_three_bolts_and_nine_with_the_arrow_supply(bool supply, float[] offsets)
    {
        var hero = Idle<Character_6>(6);
        hero.vo!.arrowSupply = supply;
        var foe = Enemy(new(100, 300));
        Swing(hero, foe);
        UntilLaunched();

        var bolts = Flying().Cast<Weapon6>().ToList();
        // Offsets are measured from the line to the target. Here the aim is about 71.57 degrees,
        // so the three bolts fly at about 75.57, 71.57 and 67.57. Rounding absorbs float error,
        // and sorting both sides makes the launch order irrelevant.
        var aim = Angle(foe.pos - hero.pos);
        Assert.Equal(offsets.Order(), bolts.Select(b => MathF.Round(Angle(b.dir) - aim, 3)).Order());
        // As many distinct packets as bolts means that no two bolts share one.
        Assert.Equal(bolts.Count, bolts.Select(b => b.buff).Distinct().Count());
    }

    [Fact]
    public void The_ranger_is_drawn_half_as_big_again_in_skin_2_and_keeps_that_size_whichever_way_it_turns()
    {
        var hero = Idle<Character_6>(6, new(0, 0));
        Assert.Equal(new Vector2(1.5f, 1.5f), hero.entity!.LocalScale);
        Assert.Equal(Character_6.Skin, hero.entityAni!.skeleton!.Skin.Name);

        hero.dirToMonster(Enemy(new(50, 100)));
        // The skeleton is mirrored for a target on the right, so x turns negative there and
        // positive again for one on the left.
        Assert.Equal(new Vector2(-1.5f, 1.5f), hero.entity.LocalScale);
        hero.dirToMonster(Enemy(new(-50, 100)));
        Assert.Equal(new Vector2(1.5f, 1.5f), hero.entity.LocalScale);
        hero.doAttack();
        Assert.Equal(Character_6.Skin, hero.entityAni.skeleton!.Skin.Name);
    }

    [Fact]
    public void With_augment_110_the_thunder_mage_fires_three_beams_at_fixed_angles_each_with_its_own_packet()
    {
        SkillFactory.ins.isAug110 = true;
        var hero = Idle<Character_9>(9);
        Swing(hero, Enemy(new(100, 300)));
        UntilLaunched();

        var beams = Flying().Cast<Weapon9>().ToList();
        // The target stands well off the vertical, yet the beams keep to -5, 0 and 5 degrees:
        // their angles do not follow the aim.
        Assert.Equal([-5f, 0f, 5f], beams.Select(b => b.Node.LocalRotation).Order());
        Assert.Equal(3, beams.Select(b => b.buff).Distinct().Count());
    }

    [Fact]
    public void The_archer_strikes_back_at_the_enemy_that_hit_it_with_an_arrow_that_strikes_nothing_else()
    {
        SkillFactory.ins.archerStrikeback = 1;
        var hero = Idle<Character_4>(4);
        var attacker = Enemy(new(0, 200));
        // This enemy stands halfway on the straight line to the attacker, so an arrow that struck
        // whatever it met would hit it first.
        var inTheWay = Enemy(new(0, 100));
        // The hit carries the attacker's Gid, by which the archer finds whom to strike back at.
        hero.hurt(new AtkBuff(1, 2, 1, 5, 0, 0) { fighterGid = attacker.Gid });

        Assert.Same(attacker, hero.targetFighter);
        Assert.True(hero.atking);
        Assert.Equal(ActionName.ATTACK, hero.entityAni!.state!.Current!.Animation.Name);
        UntilAttack();
        Assert.Empty(To(inTheWay));
        var (back, _) = Assert.Single(To(attacker));
        Assert.Equal((1, 4), (back.type, back.charId));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_archer_never_strikes_back_when_the_attacker_is_not_found(bool dead)
    {
        SkillFactory.ins.archerStrikeback = 1;
        var hero = Idle<Character_4>(4);
        var attacker = Enemy(new(0, 200));
        // The attacker can be missing in two ways: still on the enemy list but dead, or alive but
        // no longer on the list.
        if (dead) attacker.isDie = true;
        else Game.enemys.Remove(attacker);
        hero.hurt(new AtkBuff(1, 2, 1, 5, 0, 0) { fighterGid = attacker.Gid });

        Assert.Null(hero.targetFighter);
        Assert.False(hero.atking);
        // A blow lands some time after its swing, so the test waits before it concludes that
        // nothing was shot.
        Frames(0.5f);
        Assert.Empty(Flying());
        Assert.Empty(Attacks);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, true)]
    [InlineData(9, true)]
    [InlineData(9, false)]
    [InlineData(4, true)]
    public void A_caster_in_the_ice_guard_freezes_its_target_whenever_it_is_hit(int id, bool guard)
    {
        var hero = Idle<Friend>(id);
        hero.vo!.iceCrystalsProtection = guard;
        var foe = Enemy(new(0, 200));
        hero.targetFighter = foe;
        hero.hurt(EnemyHit(1));
        // Hero 4 has the guard set and still freezes nothing, and hero 9 without the guard does
        // not either: both the caster and the flag are needed.
        Assert.Equal(guard && id != 4, foe.isIceFrozen);
    }

    /// <summary>
    /// Degrees counter-clockwise from the positive x axis, between -180 and 180. Subtracting two
    /// results is only right while neither crosses that seam, as with the aims used here.
    /// </summary>
    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X) * (180f / MathF.PI);
}

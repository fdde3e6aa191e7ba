/*
 * Checks the melee heroes: whom a blow reaches, when it lands and what rides on it. Heroes swung
 * by hand are not stepped, so their blows come from the engine and the scheduler as frames run;
 * the sprint and invincibility tests hire a stepped hero, because those effects advance in its own
 * update. Enemies are placed just inside and just outside each radius, and the recorded attack
 * events tell who was hit.
 */
using System.Numerics;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Heroes;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Battle.Content.Weapons;

namespace Tarn.Game.Tests.Battle;

/// <summary>The swordsmen: the swordsman's blow and wave, the sprint, the berserker's splash and aim, the knight's slam.</summary>
public sealed class HeroRosterSwordsmenTests : HeroRosterFixture
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_blow_is_a_plain_hit_tagged_1_and_the_wave_augment_adds_a_half_damage_wave_through_every_enemy(float waveRate)
    {
        SkillFactory.ins.swordAug25Rate = waveRate;
        var hero = Idle<Character_1>(1);
        var foe = Enemy(new(0, 50));
        Swing(hero, foe);
        UntilAttack();

        var (packet, tag) = Assert.Single(To(foe));
        Assert.Equal((1, 1, 1, hero.Gid, hero.vo!.damage), (tag, packet.type, packet.charId, packet.fighterGid, packet.damage));
        var waves = Flying().OfType<SkillAug25>().ToList();
        if (waveRate == 0)
        {
            Assert.Empty(waves);
            return;
        }
        var wave = Assert.Single(waves);
        // The wave can pass 999 enemies and carries half the blow's damage as a plain hit of type
        // 1.
        Assert.Equal((999, packet.damage / 2, 1), (wave.passCount, wave.buff!.damage, wave.buff.type));
        Assert.Same(foe, wave.target);
    }

    [Theory]
    // sprinting, distance to the target, move speed after one step (without the sprint the walking speed stays)
    [InlineData(true, 300, 0.5f)]
    [InlineData(true, 600, 0.18f)]
    [InlineData(false, 300, 0f)]
    public void A_sprinting_swordsman_runs_fast_to_a_near_target_and_slower_to_a_far_one(bool sprint, float distance, float speed)
    {
        var hero = Hire(1, Vector2.Zero);
        hero.vo!.isSprint = sprint;
        // Read before the step, because a sprint overwrites the speed. The row without a sprint is
        // compared with this value, and its own speed column is ignored.
        var walking = hero.MoveSpeed;
        hero.dirToMonster(Enemy(new(0, distance)));
        Frame();
        Assert.Equal(sprint ? speed : walking, hero.MoveSpeed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    public void A_swordsman_s_invincibility_runs_out(int id)
    {
        var hero = Hire(id, Vector2.Zero);
        hero.vo!.wudiTime = 0.5f;
        var full = hero.hp;
        hero.hurt(EnemyHit(10));
        Assert.Equal(full, hero.hp);

        // 0.6 s outlasts the 0.5 s of invincibility, so the same hit that did nothing before now
        // takes its full 10.
        Frames(0.6f);
        hero.hurt(EnemyHit(10));
        Assert.Equal(full - 10, hero.hp);
    }

    [Fact]
    public void The_knight_hits_its_target_twice_and_everything_else_within_R_once_when_its_slam_lands()
    {
        SkillFactory.ins.longSword = 0.5f;
        var hero = Idle<Character_10>(10);
        hero.range = 80;
        var target = Enemy(new(0, 80));
        // R is expected to be 120, so this enemy stands exactly on the edge and counts as inside,
        // while the next one at 121 is outside.
        var beside = Enemy(new(-120, 0));
        var beyond = Enemy(new(0, -121));
        Swing(hero, target);
        Assert.Equal(120, hero.R);

        // The waits close in on the slam: one hit after the first blow, still one just before
        // SlamTime, and the second just after it. Frames runs whole frames, so each wait may
        // overshoot by part of a frame.
        Frames(0.42f);
        Assert.Single(To(target));
        Frames(Character_10.SlamTime - 0.45f);
        Assert.Single(To(target));
        Frames(0.04f);
        Assert.Equal(2, To(target).Count);
        Assert.Single(To(beside));
        Assert.Empty(To(beyond));
        Assert.All(Attacks, a => Assert.Equal(1, (int)a.param2!));
    }

    [Fact]
    public void The_berserker_s_splash_is_centred_on_the_target_and_each_splash_heals_it_by_its_life_steal()
    {
        Deliver();
        var hero = Idle<Character_2>(2);
        hero.vo!.suckbloodPer = 0.5f;
        // Healing stops at the maximum, so the hero starts low enough for the whole life steal to
        // show.
        hero.hp = 10;
        var target = Enemy(new(0, 60));
        // Distances count from the target at (0, 60): this enemy is 99 away and is hit, the next
        // is exactly 100 away and is not. The last is 110 from the target but only 50 from the
        // hero, so it would be hit if the splash were centred on the hero.
        var in99 = Enemy(new(0, 159));
        var out100 = Enemy(new(100, 60));
        var byHero = Enemy(new(0, -50));
        Swing(hero, target);
        Frames(0.42f);

        // The target receives the blow itself and the splash around it, hence two packets.
        Assert.Equal(2, To(target).Count);
        Assert.Single(To(in99));
        Assert.Empty(To(out100));
        Assert.Empty(To(byHero));
        // Two splashes (the target's and its neighbour's) heal; the blow itself does not.
        var taken = To(in99)[0].Packet.damage;
        Assert.Equal(10 + 0.5f * 2 * taken, hero.hp, 3);
    }

    [Theory]
    // where the target stands from the hero, the weapon bone's rotation during the swing
    [InlineData(-100, 0, 90)]
    [InlineData(100, 0, 90)]
    [InlineData(0, 100, 0)]
    [InlineData(-100, 100, 45)]
    [InlineData(100, 100, 45)]
    public void The_berserker_turns_its_weapon_to_the_target_and_back_up_at_rest(float x, float y, float rotation)
    {
        var hero = Idle<Character_2>(2);
        var foe = Enemy(new(x, y));
        // Turning first mirrors the skeleton towards the target, which is why left and right
        // expect the same rotation: (-100, 100) and (100, 100) both give 45.
        hero.dirToMonster(foe);
        Swing(hero, foe);
        var bone = hero.entityAni!.skeleton!.FindBone(Character_2.WeaponBone)!;
        Assert.Equal(rotation, bone.Rotation, 3);

        hero.atkcb2Idle();
        hero.idle();
        Assert.Equal(0, bone.Rotation);
    }
}

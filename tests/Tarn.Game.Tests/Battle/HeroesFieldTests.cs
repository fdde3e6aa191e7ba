/*
 * Checks what befalls a hero on the field: walking off at the top, taking hits, healing, turning
 * and wearing its guards. Each test hires heroes that the fixture steps once a frame, calls the
 * hero directly or lets frames pass, then reads its state and the battle events heard. Gem
 * bonuses, levels and covers are set before the hero is hired, because it takes them over when it
 * is created.
 */
using System.Numerics;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

public sealed class HeroesFieldTests : HeroesFixture
{
    [Fact]
    public void A_hero_with_nothing_to_fight_walks_up_and_is_collected_once_at_the_top()
    {
        var collected = Count(GameManager.CHARACTER_COLLECT_TO_GOLD);
        var died = Heard(GameManager.FIGHTER_DIE);
        var topY = EntryY - Friend.TopMargin;
        var hero = Hire(999, new(30, topY - 40));
        // MoveSpeed counts units per millisecond, so this is the speed per second used to bound
        // the last step below.
        var speed = hero.MoveSpeed * 1000;

        // The count caps the walk at 600 frames, ten seconds, so a hero that never arrives fails
        // the test instead of hanging it.
        var frames = 0;
        while (!hero.isDie && frames++ < 600) Frame();
        Assert.Equal(1, collected());
        var end = Assert.Single(died);
        Assert.Equal((1, (object)hero), ((int)end.param1!, end.param2!));
        var at = (Vector2)end.param3!;
        Assert.Equal(30, at.X, 3);
        // Movement goes in whole frames, so the hero may pass the line by up to one frame's step.
        Assert.InRange(at.Y, topY, topY + speed * Dt);

        // A few more frames would reveal a second collection; by then the hero is back in its
        // pool, keyed by id 999 and form 1.
        Frames(0.1f);
        Assert.Equal(1, collected());
        Assert.Null(hero.vo);
        Assert.False(hero.Node.ActiveSelf);
        Assert.Contains(hero, Pools._friendsDic[9991]);
    }

    [Fact]
    public void Two_cover_charges_absorb_the_first_two_enemy_hits()
    {
        // The stored record is made first so that the cover has something to change; the hero
        // hired afterwards carries its charges.
        Factory.getFriendVo(999, false);
        Factory.protectionCover([999], 2);
        var hero = Hire(999, new(0, 0));
        var full = hero.hp;
        Assert.NotNull(hero.img_pc);
        Assert.Same(hero.img_pc!.Node, hero.Node.Find("pc"));

        hero.hurt(EnemyHit(10));
        Assert.NotNull(hero.img_pc);
        hero.hurt(EnemyHit(10));
        Assert.Null(hero.img_pc);
        Assert.Equal(full, hero.hp);
        hero.hurt(EnemyHit(10));
        Assert.Equal(full - 10, hero.hp);
        // The field is cleared at once, but the node only leaves the tree after a frame has run.
        Frame();
        Assert.Null(hero.Node.Find("pc"));
    }

    [Fact]
    public void While_invincible_a_hero_takes_no_damage_and_announces_no_hurt()
    {
        Gems.wudiTime = 1;
        var hurt = Heard(GameManager.FIGHTER_HURT);
        var hero = Hire(999, new(0, 0));
        var full = hero.hp;
        Assert.Equal(1f, hero.vo!.wudiTime);

        hero.hurt(EnemyHit(10));
        Assert.Equal(full, hero.hp);
        // A hit that is warded off raises no hurt event, so listeners hear only of the later one
        // that does damage.
        Assert.Empty(hurt);

        Frames(1.05f);
        hero.hurt(EnemyHit(10));
        Assert.Equal(full - 10, hero.hp);
        Assert.Single(hurt);
    }

    [Theory]
    // attacker kind, attacker id, damage taken from a 10 hit when enemies of kind 1 deal half to heroes
    [InlineData(2, 1, 5f)]
    [InlineData(2, 77, 10f)]
    [InlineData(3, 1, 10f)]
    public void The_gem_defence_applies_only_to_an_enemy_with_a_table_row(int fighterType, int charId, float taken)
    {
        // Only the first row meets both conditions, an attacker of kind 2 with a table row, and
        // takes 10 × 0.5 = 5.
        Gems.val_t9_dic[1] = 0.5f;
        var hero = Hire(999, new(0, 0));
        var full = hero.hp;
        hero.hurt(new AtkBuff(1, fighterType, charId, 10, 0, 0));
        Assert.Equal(full - taken, hero.hp);
    }

    [Fact]
    public void A_hero_starts_at_and_heals_up_to_its_computed_maximum()
    {
        // Levels and artifact 4 raise the militia (table Hp 90) to 90 + 4 × 4 + 48.
        SetHeroLevel(999, 5);
        SetArtifactLevel(4, 5);
        var hero = Hire(999, new(0, 0));
        Assert.Equal(154f, hero.hp);

        // 154 - 50 leaves 104, and 20 more make 124; the heal of 1000 then stops at 154.
        hero.hurt(EnemyHit(50));
        hero.appendHP(20, false);
        Assert.Equal(124f, hero.hp);
        hero.appendHP(1000, false);
        Assert.Equal(154f, hero.hp);

        // A share raises the maximum and heals by what it gained.
        hero.hurt(EnemyHit(54));
        // The hero stands at 100 of 154. Half of 154 is 77, so the maximum becomes 231 and the hit
        // points 177.
        hero.appendHP(0.5f, true);
        Assert.Equal((231f, 177f), (hero.vo!.hp, hero.hp));
        hero.appendHP(1000, false);
        Assert.Equal(231f, hero.hp);
    }

    [Fact]
    public void Turning_flips_only_the_sign_of_the_entitys_scale()
    {
        var hero = Hire(999, new(0, 0));
        // A size other than 1 shows that turning keeps it instead of writing a plain 1 or -1.
        hero.entity!.LocalScale = new Vector2(1.5f, 1.5f);
        hero.dirToMonster(Foe(new(100, 100)));
        Assert.Equal(new Vector2(-1.5f, 1.5f), hero.entity.LocalScale);
        Assert.Equal(Vector2.Normalize(new(100, 100)), hero.dir);
        hero.dirToMonster(Foe(new(-100, 0)));
        Assert.Equal(new Vector2(1.5f, 1.5f), hero.entity.LocalScale);
    }

    [Fact]
    public void The_ice_guard_lays_a_patch_under_the_skeleton_and_four_crystals_that_move()
    {
        Factory.getFriendVo(7, false);
        Factory.protectionCover([7], 1);
        Factory.iceCrystalsProtectionCover([7], true);
        var hero = Hire(7, new(0, 0));
        // With the ice guard the charge is shown by the patch and the crystals, not by the usual
        // cover image.
        Assert.Null(hero.img_pc);
        var patch = hero.img_footsnow!.Node;
        Assert.Equal((new Vector2(115, 57), new Vector2(0, -21)), (patch.SizeDelta, patch.AnchoredPosition));
        // Siblings are drawn in order, so the lower index puts the patch beneath the skeleton.
        Assert.True(patch.SiblingIndex < hero.entity!.SiblingIndex);

        var guard = hero.iceCrystalsProtection!.GetComponent<IceCrystalsProtection>()!;
        Assert.Equal(IceCrystalsProtection.Flakes, guard.snows!.Length);
        // ToArray fixes the positions now; a lazy query would read them after the move and find no
        // difference.
        var before = guard.snows.Select(s => s.AnchoredPosition).ToArray();
        Frames(1.6f);
        Assert.All(guard.snows, s => Assert.Equal(guard.angle, s.LocalRotation));
        Assert.All(guard.snows.Zip(before), p => Assert.NotEqual(p.Second, p.First.AnchoredPosition));

        hero.clear();
        // The guard's nodes are gone from the tree only after a frame, so one is run before
        // looking for them.
        Frame();
        Assert.Null(hero.Node.Find("snow"));
        Assert.Null(hero.Node.Find("IceCrystalsProtection"));
    }
}

/*
 * Checks how weapons are created, ended and recycled. Tests obtain a weapon through the fixture's
 * `Hero` or `Foe` helpers or from `WeaponFactory` directly, arm it with `init`, and step frames
 * until `die` is set. `Idle` then counts what lies in the pool under the weapon's key, and a
 * further create call shows whether the same object comes back and in what state. Hits arrive
 * through the fixture's recorder, so no battle controller takes part.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Engine.UI;
using Tarn.Game.Battle.Content.Weapons;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>Making weapons from their templates, their pool keys, ending at most once, and what a recycled weapon forgets.</summary>
public sealed class WeaponsLifecycleTests : WeaponsFixture
{
    /// <summary>
    /// The columns are template id, enemy side, expected class and pool key. A hero weapon's key
    /// equals its id, while an enemy weapon's key is the id plus 10000, so id 5 gives 5 for
    /// `Weapon5` and 10005 for `WeaponE5`.
    /// </summary>
    [Theory]
    [InlineData(4, false, typeof(Weapon4), 4)]
    [InlineData(5, false, typeof(Weapon5), 5)]
    [InlineData(6, false, typeof(Weapon6), 6)]
    [InlineData(7, false, typeof(Weapon7), 7)]
    [InlineData(8, false, typeof(Weapon8), 8)]
    [InlineData(9, false, typeof(Weapon9), 9)]
    [InlineData(11, false, typeof(Weapon11), 11)]
    [InlineData(109, false, typeof(Weapon109), 109)]
    [InlineData(1025, false, typeof(SkillAug25), 1025)]
    [InlineData(5, true, typeof(WeaponE5), 10005)]
    [InlineData(7, true, typeof(WeaponE7), 10007)]
    [InlineData(9, true, typeof(WeaponE9), 10009)]
    [InlineData(11, true, typeof(WeaponE11), 10011)]
    [InlineData(12, true, typeof(WeaponE12), 10012)]
    public void EveryWeaponIsMadeFromItsTemplateAndFiledUnderItsKey(int id, bool enemy, Type cls, int key)
    {
        var at = new Vector2(12, -34);
        var w = enemy ? WeaponFactory.ins.createE(id, layer, at, heroes) : WeaponFactory.ins.create(id, layer, at, enemies);

        Assert.IsType(cls, w);
        Assert.Equal(key, w!.type);
        Assert.Same(layer, w.Node.Parent);
        Assert.Equal(at, w.Node.AnchoredPosition);
        Assert.False(w.die);
        Assert.True(w.life > 0);
        Assert.Empty(Logged);
    }

    [Fact]
    public void TheAreaWeaponsCarryTheChildrenTheyDrive()
    {
        var zone = Hero<Weapon8>(8);
        Assert.True(zone.Node.Find("entity")!.GetComponent<SkeletonAnimation>()!.IsValid);
        var beam = Hero<Weapon9>(9);
        var hitArea = beam.Node.Find("hitArea")!;
        Assert.Equal(new Vector2(0.5f, 0), hitArea.Pivot);
        Assert.NotNull(hitArea.GetComponent<Image>()!.sprite);
        Assert.NotNull(Hero<SkillAug25>(1025).Node.Find("Image")!.GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void AnIdWithoutATemplateGivesNoWeapon()
    {
        // Ids are looked up per side: 4 exists for heroes but not for enemies. The empty layer
        // shows that a refused id leaves no half-made node behind.
        Assert.Null(WeaponFactory.ins.create(2, layer, Vector2.Zero, enemies));
        Assert.Null(WeaponFactory.ins.create(3, layer, Vector2.Zero, enemies));
        Assert.Null(WeaponFactory.ins.createE(4, layer, Vector2.Zero, heroes));
        Assert.Empty(layer.Children);
    }

    [Fact]
    public void AnEnemyWeaponIsNeverHandedOutAsTheHeroWeaponOfTheSameId()
    {
        var foe = Foe<WeaponE5>(5);
        foe.init(Up, Packet(10));
        RunOut(foe);
        Assert.Equal(1, Idle(10005));

        // The hero request must build a new object and leave the idle count under 10005 at one.
        // Only the enemy request that follows may take the pooled weapon.
        Assert.IsType<Weapon5>(WeaponFactory.ins.create(5, layer, Vector2.Zero, enemies));
        Assert.Equal(1, Idle(10005));
        Assert.Same(foe, WeaponFactory.ins.createE(5, layer, Vector2.Zero, heroes));
    }

    /// <summary>A weapon whose life runs out in the very frame it strikes ends, and is recycled, once.</summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(109, false)]
    [InlineData(5, true)]
    public void LifeRunningOutInTheHitFrameEndsTheWeaponOnce(int id, bool enemy)
    {
        var victim = enemy ? (Tarn.Game.Battle.BaseFighter)AddHero(0, 10) : AddEnemy(0, 10);
        var w = enemy ? Foe<WeaponBase>(id) : Hero<WeaponBase>(id);
        var ended = new List<WeaponBase>();
        w.bindFinish(ended.Add);
        w.init(victim, Packet(10));
        // This has to come after `init`, so that the weapon is armed with less life than one frame
        // lasts. The victim is only 10 units away, so strike and expiry fall in the same step. The
        // ten frames stepped next leave time for a second finish call or a second pool entry to
        // show up.
        w.life = 0.001f;

        HeadlessHost.Step(10);

        Assert.Same(victim, Assert.Single(hits).Victim);
        Assert.Equal([w], ended);
        Assert.Equal(1, Idle(w.type));
    }

    [Fact]
    public void AHitAimedAtAUnitIsDroppedWhenThatUnitWasTakenAgainFromItsPool()
    {
        var target = AddEnemy(0, 300);
        var bolt = Hero<Weapon109>(109);
        bolt.init(target, Packet(10));
        HeadlessHost.Step(5);

        // Killed and reused at once: alive again, in the same place, but another unit.
        target.Gid = GameManager.getGid();

        // The target reference still points at a living unit in the same place, so only the
        // changed `Gid` tells the bolt that its victim is gone. It ends on the very next frame
        // without sending a hit.
        Assert.Equal(1, RunOut(bolt));
        Assert.Empty(hits);
    }

    [Fact]
    public void ARecycledWeaponForgetsItsShotAndStartsAfreshWhenTakenAgain()
    {
        // An enemy on the path, together with a pass count of one, makes the arrow remember a
        // passed unit. Without it the later check that `passEnemyGid` is empty would prove
        // nothing.
        AddEnemy(0, 100);
        var arrow = Hero<Weapon4>(4);
        arrow.passCount = 1;
        arrow.bindFinish(_ => { });
        arrow.init(Up, Packet(10));
        RunOut(arrow);

        Assert.Null(arrow.buff);
        Assert.Null(arrow.target);
        Assert.Null(arrow.finishCB);
        Assert.Empty(arrow.passEnemyGid);

        var again = Hero<Weapon4>(4, 5, 5);
        Assert.Same(arrow, again);
        Assert.True(again.Node.ActiveSelf);
        Assert.False(again.die);
        // The first flight used up the life, so the full 0.8 s must be restored when the weapon is
        // taken again.
        Assert.Equal(0.8f, again.life);
        Assert.Equal(new Vector2(5, 5), again.Node.AnchoredPosition);
    }

    [Fact]
    public void AWeaponDestroyedWhileIdleInThePoolIsNotHandedOut()
    {
        var bolt = Hero<Weapon6>(6);
        bolt.init(Up, Packet(10));
        RunOut(bolt);
        // The node is destroyed while the pool still lists its weapon. The next create has to
        // discard that entry and build a new weapon, which is why the idle count ends at zero and
        // not one.
        bolt.Node.DestroyImmediate();

        var fresh = Hero<Weapon6>(6);

        Assert.NotSame(bolt, fresh);
        Assert.True(fresh.IsAlive());
        Assert.Equal(0, Idle(6));
    }

    [Fact]
    public void AWeaponNobodyArmedGoesBackAtOnce()
    {
        // `init` is deliberately not called, so the weapon has neither direction nor target. A
        // single frame must end it and file it in the pool.
        var bolt = Hero<Weapon6>(6);
        HeadlessHost.Step();
        Assert.True(bolt.die);
        Assert.Equal(1, Idle(6));
    }
}

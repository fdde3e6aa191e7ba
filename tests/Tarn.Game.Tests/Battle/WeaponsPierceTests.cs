/*
 * Checks the weapons that fly in a line: their speed and life, which units they pass or stop on,
 * what packet each victim receives, and what they leave on the way. A test places units by hand,
 * arms a weapon with `init` and lets `RunOut` step frames until it ends. The fixture records each
 * attack event in `hits` in order of arrival, with the damage as it stood on arrival. Assertions
 * therefore read the order of victims, the damage and the identity of the packets from that one
 * list.
 */
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Battle.Content.Weapons;

namespace Tarn.Game.Tests.Battle;

/// <summary>Arrows and bolts: straight flight, life, passing through, stopping, the explosive share.</summary>
public sealed class WeaponsPierceTests : WeaponsFixture
{
    [Fact]
    public void AnArrowThatMeetsNobodyFliesOnAndEndsAfterItsLife()
    {
        AddEnemy(200, 300);
        var arrow = Hero<Weapon4>(4);
        arrow.init(Up, Packet(100));

        // A default step is 1/60 s and the arrow covers 1000 units per second, so 47 frames bring
        // it to 47/60 × 1000 = 783.3. Its life of 0.8 s equals 48 frames, and one more is allowed
        // for rounding in the sum of frame times.
        HeadlessHost.Step(47);
        Assert.False(arrow.die);
        Assert.Equal(783.3f, arrow.Node.AnchoredPosition.Y, 0.5f);
        Assert.InRange(RunOut(arrow), 1, 2);

        Assert.False(arrow.Node.ActiveSelf);
        Assert.Equal(1, Idle(4));
        Assert.Empty(hits);
    }

    /// <summary>Copies of a passed victim: the weapon's values, with or without the damage over time, the attacker id and the weakening factor.</summary>
    [Theory]
    [InlineData(4, true, false, true)]
    [InlineData(11, true, true, true)]
    [InlineData(5, false, true, false)]
    public void WithPassCountTwoAnArrowPassesTwoEnemiesWeakeningAndStopsOnTheThird(int id, bool overTime, bool attackerGid, bool weakening)
    {
        var row = new[] { AddEnemy(0, 100), AddEnemy(0, 200), AddEnemy(0, 300) };
        var arrow = Hero<PiercingWeapon>(id);
        arrow.passCount = 2;
        arrow.strengthenArrow = 1;
        var packet = Packet(100, 3);
        arrow.init(Up, packet);

        RunOut(arrow);

        Assert.Equal(row, hits.Select(h => (Enemy)h.Victim));
        // Each pass halves what the arrow still carries: 100 for the first enemy, 50 for the
        // second, and 25 for the third, where the two passes are used up.
        Assert.Equal([100f, 50f, 25f], hits.Select(h => h.Damage));
        // The enemy that stops the arrow gets the arrow's own packet, while passed enemies get
        // copies. A victim that changes its packet thus cannot alter what the next one receives.
        Assert.Same(packet, hits[2].Packet);
        Assert.Equal(3, hits.Select(h => h.Packet).Distinct().Count());
        foreach (var copy in hits.Take(2).Select(h => h.Packet))
        {
            Assert.Equal((3, 1, 11), (copy.type, copy.fighterType, copy.charId));
            // `Packet` gives its times as 2000 and 500 milliseconds, and these properties read
            // them in seconds. For id 5 the copies carry no damage over time and keep the neutral
            // weakening factor of 1.
            Assert.Equal(overTime ? 2f : 0f, copy.DotTime, 0.0001f);
            Assert.Equal(overTime ? 0.5f : 0f, copy.DotTick, 0.0001f);
            Assert.Equal(attackerGid ? 77 : 0, copy.fighterGid);
            Assert.Equal(weakening ? 0.8f : 1f, copy.weakeningVenom);
        }
    }

    [Fact]
    public void ANonPassableEnemyStopsAnArrowThatMayStillPass()
    {
        var shield = AddEnemy(0, 100, passable: false);
        var behind = AddEnemy(0, 200);
        var arrow = Hero<Weapon4>(4);
        arrow.passCount = 5;
        var packet = Packet(100);
        arrow.init(Up, packet);

        RunOut(arrow);
        // The arrow has four or more passes left, so only the shield's `passable` flag can stop
        // it. The extra frames would reveal a late hit on the enemy behind.
        HeadlessHost.Step(30);

        var hit = Assert.Single(hits);
        Assert.Same(shield, hit.Victim);
        Assert.Same(packet, hit.Packet);
        Assert.Equal(0, HitsOn(behind));
    }

    [Fact]
    public void TheSwordWaveFadesInAndPassesAtFullDamage()
    {
        AddEnemy(0, 150);
        AddEnemy(0, 300);
        var wall = AddEnemy(0, 450, passable: false);
        var wave = Hero<SkillAug25>(1025);
        wave.passCount = 999;
        wave.init(Up, Packet(60));
        var image = wave.Node.Find("Image")!.GetComponent<Tarn.Engine.UI.Image>()!;
        // The image must be fully transparent straight after `init` and opaque within ten frames.
        Assert.Equal(0, image.color.A);

        HeadlessHost.Step(10);
        Assert.Equal(1, image.color.A);
        RunOut(wave);

        // Unlike the arrows, the wave does not halve its damage when it passes a unit, so each of
        // the three takes 60. The non-passable wall ends the flight despite the huge pass count.
        Assert.Equal([60f, 60f, 60f], hits.Select(h => h.Damage));
        Assert.Same(wall, hits[^1].Victim);
    }

    /// <summary>
    /// The first enemy takes the whole packet and the others near the blast 30 % of it, each once and
    /// with a packet of its own, though every victim doubles what it receives and the first one dies.
    /// </summary>
    [Fact]
    public void TheExplosiveBoltHitsTheFirstInFullAndTheOthersNearbyOnceWithAShare()
    {
        // This switch lives on a shared instance. The fixture clears it before and after each
        // test, so it does not leak into others.
        SkillFactory.ins.isAug39 = true;
        // Seen from the first enemy at (0, 100), `near` is about 72 units away, `nearer` about 41
        // and `far` 250. Only the first two of these lie within the blast.
        var first = AddEnemy(0, 100);
        var near = AddEnemy(-60, 140);
        var nearer = AddEnemy(40, 90);
        var far = AddEnemy(250, 100);
        // The recorder stores the damage before it calls this rule. If the share were taken from
        // the doubled packet, the others would show 60 instead of 30. Killing the first unit also
        // removes it from the live list while the bolt is still handling its hit.
        onHit = h =>
        {
            h.Packet.damage *= 2;
            if (h.Victim == first) Kill(first);
        };
        var bolt = Hero<Weapon5>(5);
        bolt.init(Up, Packet(100));

        RunOut(bolt);

        Assert.Same(first, hits[0].Victim);
        Assert.Equal(100, hits[0].Damage);
        Assert.Equal(1, HitsOn(first));
        Assert.All(hits.Skip(1), h => Assert.Equal(30, h.Damage, 0.001f));
        Assert.Equal(3, hits.Count);
        Assert.Equal(1, HitsOn(near));
        Assert.Equal(1, HitsOn(nearer));
        Assert.Equal(0, HitsOn(far));
        Assert.Equal(3, hits.Select(h => h.Packet).Distinct().Count());

        var boom = Assert.Single(layer.Children, n => n.GetComponent<Weapon5BoomEffect>() != null);
        // The explosion node must be destroyed once it has played, not merely hidden.
        HeadlessHost.Step(40);
        Assert.True(boom.IsDestroyed);
    }

    /// <summary>Passed or stopped on, the archer's target is hit once; the arrow then flies on until its life runs out.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AnEnemyVenomArrowThatReachesItsOwnTargetHitsItOnce(int passCount)
    {
        var target = AddHero(0, 200);
        var arrow = Foe<WeaponE9>(9);
        arrow.passCount = passCount;
        arrow.init(target, Packet(100, 3));

        RunOut(arrow);

        var hit = Assert.Single(hits);
        Assert.Same(target, hit.Victim);
        Assert.Equal(100, hit.Damage);
        // The flight must also have left at least one venom ball on the layer.
        Assert.Contains(layer.Children, n => n.GetComponent<VenomBall>() != null);
    }

    [Fact]
    public void TheVenomArrowTellsItsFinishOnlyWhenItsLifeRunsOut()
    {
        var finished = new List<WeaponBase>();
        // A non-passable enemy ends the first arrow by a hit, and that must not call the finish
        // callback. The list is then emptied so that the second arrow can end only by running out
        // of life.
        AddEnemy(0, 200, passable: false);
        var stopped = Hero<Weapon11>(11);
        stopped.bindFinish(finished.Add);
        stopped.init(Up, Packet(10, 3));
        RunOut(stopped);
        Assert.Empty(finished);

        enemies.Clear();
        var spent = Hero<Weapon11>(11);
        spent.bindFinish(finished.Add);
        spent.init(Up, Packet(10, 3));
        RunOut(spent);
        Assert.Equal([spent], finished);
    }

    [Fact]
    public void TheLichBoltLeavesSmokeTurnedLikeItself()
    {
        var target = AddHero(300, 300);
        var bolt = Foe<WeaponE12>(12);
        bolt.init(target, Packet(40));

        HeadlessHost.Step(10);

        var puffs = layer.Children.Select(n => n.GetComponent<LichWeaponSmoke>()).OfType<LichWeaponSmoke>().ToList();
        Assert.InRange(puffs.Count, 2, 4);
        // The target lies up and to the right at equal distances, so the bolt leans 45 degrees
        // clockwise from straight up. Clockwise turns are negative here, hence -45.
        Assert.All(puffs, p => Assert.Equal(-45, p.Node.LocalRotation, 0.01f));
        RunOut(bolt);
        Assert.Same(target, Assert.Single(hits).Victim);
    }
}

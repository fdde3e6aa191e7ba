/*
 * Fires the weapons that strike an area or a line at victims in fixed places and checks who was
 * hit, how often and with which packet. Each test places its victims, arms a weapon through init
 * or init2 and steps it with RunOut, which returns the number of frames the weapon still took to
 * end. Hits are gathered in hits in the order they land, and onHit lets a test interfere while a
 * burst is still going on. Switches on SkillFactory must be set before the weapon is armed, as the
 * tests do.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Battle.Content.Weapons;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>Bursts, the flame zone and the beam: every victim in reach is hit once, with a packet of its own.</summary>
public sealed class WeaponsAreaTests : WeaponsFixture
{
    /// <summary>Each victim doubles what it receives and dies at once, leaving the live list while the burst goes on.</summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 4)]
    public void TheOrbBurstsOnEveryEnemyInRangeOnceEachWithItsOwnPacket(bool wideBurst, int struck)
    {
        SkillFactory.ins.isAug4 = wideBurst;
        // Seen from the touched enemy, the others stand about 28, 70, 70 and 220 away. The normal
        // burst reaches only the first of them, the wide one the first three, and the last stays
        // out of both.
        var touched = AddEnemy(0, 200);
        AddEnemy(20, 220);
        AddEnemy(-70, 200);
        AddEnemy(0, 270);
        AddEnemy(0, 420);
        onHit = h =>
        {
            h.Packet.damage *= 2;
            Kill(h.Victim);
        };
        var orb = Hero<Weapon7>(7);
        var packet = Packet(80, 3);
        orb.init(Up, packet);

        RunOut(orb);

        Assert.Equal(struck, hits.Count);
        Assert.Equal(struck, hits.Select(h => h.Victim).Distinct().Count());
        Assert.Contains(hits, h => h.Victim == touched);
        // If the victims shared one packet, the doubling in onHit would show here as 80, then 160.
        Assert.All(hits, h => Assert.Equal(80, h.Damage));
        Assert.Equal(struck, hits.Select(h => h.Packet).Distinct().Count());
        // The packet the orb was armed with serves as the model and is not handed to a victim.
        Assert.DoesNotContain(hits, h => h.Packet == packet);

        var burst = Assert.Single(layer.Children, n => n.GetComponent<MagicDotEffect>() != null);
        Assert.Equal(orb.Node.AnchoredPosition, burst.AnchoredPosition);
        HeadlessHost.Step(30);
        // After half a second the burst effect is back in its pool, ready for reuse.
        Assert.Single(Pools._mgdotEff);
    }

    [Fact]
    public void AnOrbThatTouchesNobodyEndsWithoutBursting()
    {
        // Stands well to the side of the upward path, so the orb flies its full time without
        // touching it.
        AddEnemy(300, 300);
        var orb = Hero<Weapon7>(7);
        orb.init(Up, Packet(80, 3));

        // Still alive after 47 frames and gone one or two later, which puts the orb's life at
        // about 0.8 s.
        HeadlessHost.Step(47);
        Assert.False(orb.die);
        Assert.InRange(RunOut(orb), 1, 2);
        Assert.Empty(hits);
        Assert.DoesNotContain(layer.Children, n => n.GetComponent<MagicDotEffect>() != null);
    }

    [Fact]
    public void TheShadowBoltStrikesOnlyItsTargetWhileItLivesThenBurstsOnHeroesNearIt()
    {
        // Measured from the target, the hero beside it is about 73 away and the one behind 160.
        // The first hero stands right in the flight path and must be passed unharmed.
        var inTheWay = AddHero(0, 150);
        var target = AddHero(0, 400);
        var beside = AddHero(70, 420);
        var behind = AddHero(0, 560);
        onHit = h => h.Packet.damage *= 2;
        var bolt = Foe<WeaponE7>(7);
        bolt.init(target, Packet(50, 3));

        RunOut(bolt);

        Assert.Equal([target, beside], hits.Select(h => h.Victim));
        Assert.All(hits, h => Assert.Equal(50, h.Damage));
        Assert.NotSame(hits[0].Packet, hits[1].Packet);
        Assert.Equal(0, HitsOn(inTheWay) + HitsOn(behind));
    }

    [Fact]
    public void ThePlantsSpitTurnsToNobodyOnceItsTargetDied()
    {
        var target = AddHero(0, 400);
        var spit = Foe<WeaponE11>(11);
        spit.init(target, Packet(30));
        HeadlessHost.Step(5);
        Kill(target);

        // One frame is enough for the spit to notice the death and end, without looking for
        // another victim.
        Assert.Equal(1, RunOut(spit));
        Assert.Empty(hits);
    }

    /// <summary>Enemies inside the zone are hit once however long they stay; one that walks in later is hit when it arrives.</summary>
    [Theory]
    [InlineData(false, 50f)]
    [InlineData(true, 67f)]
    public void TheFlameZoneHitsEachEnemyInsideItOnce(bool flameZone, float damage)
    {
        SkillFactory.ins.flameZone = flameZone;
        // The zone's centre is (0, 200). The edge enemy is off by 75 and 40 and still inside, the
        // outside one is off by 90 to the side and just beyond it.
        var centre = AddEnemy(0, 200);
        var edge = AddEnemy(75, 240);
        var walker = AddEnemy(0, 400);
        var outside = AddEnemy(90, 200);
        var zone = Assert.IsType<Weapon8>(WeaponFactory.ins.create(8, field, new Vector2(0, 200), enemies));
        zone.init(new Vector2(0, 200), Packet(50, 6));

        var flames = zone.Node.Children.Where(n => n.GetComponent<SkeletonAnimation>() != null).ToList();
        Assert.Equal(flameZone ? 2 : 1, flames.Count);
        Assert.All(flames, f => Assert.Equal("1_daiji", f.GetComponent<SkeletonAnimation>()!.state!.Current!.Animation.Name));
        Assert.All(flames, f => Assert.Equal(new Vector2(1.75f, 1.75f), f.LocalScale));

        HeadlessHost.Step(20);
        // Moves the walker to 20 units from the centre after a third of the zone's life of about
        // 60 frames, so it must be hit late but only once.
        walker.Node.AnchoredPosition = new Vector2(0, 180);
        Assert.InRange(20 + RunOut(zone), 60, 61);

        Assert.Equal([centre, edge, walker], hits.Select(h => h.Victim));
        Assert.All(hits, h => Assert.Equal(damage, h.Damage));
        Assert.All(hits, h => Assert.Equal(2f, h.Packet.DotTime, 0.0001f));
        Assert.Equal(0, HitsOn(outside));

        // One frame after the zone ends, a single flame is left on its node, even where the
        // upgrade had shown two.
        HeadlessHost.Step();
        Assert.Single(zone.Node.Children, n => n.GetComponent<SkeletonAnimation>() != null);
    }

    /// <summary>The beam grows from the mage at 8000 a second: full length after a fifth of a second, overshooting by at most one frame.</summary>
    [Theory]
    [InlineData(false, 150f)]
    [InlineData(true, 300f)]
    public void TheBeamReachesFullLengthInAFifthOfASecondAndHitsWhatItCovers(bool thunderX2, float width)
    {
        SkillFactory.ins.thunderX2 = thunderX2;
        // The enemy aside is 110 off the beam's axis. Half the width is 75 normally and 150 when
        // doubled, so only the wide beam covers it.
        var target = AddEnemy(0, 900);
        var aside = AddEnemy(110, 500);
        var beyond = AddEnemy(0, 1800);
        var beam = Hero<Weapon9>(9);
        beam.init(target, Packet(40, 5));
        var hitArea = beam.Node.Find("hitArea")!;
        Assert.Equal(width, beam.width);

        // At 8000 a second 11 frames give about 1467, short of the full 1600. The twelfth reaches
        // it, give or take rounding, so the length may grow for one more frame of about 133.
        HeadlessHost.Step(11);
        Assert.True(beam.length < Weapon9.MaxLength);
        HeadlessHost.Step(2);
        Assert.InRange(beam.length, Weapon9.MaxLength, Weapon9.MaxLength + Weapon9.GrowthPerSecond / 60 + 0.01f);
        Assert.Equal(new Vector2(width, beam.length), hitArea.SizeDelta);
        RunOut(beam);

        Assert.Equal(1, HitsOn(target));
        Assert.Equal(thunderX2 ? 1 : 0, HitsOn(aside));
        Assert.Equal(0, HitsOn(beyond));
        Assert.All(hits, h => Assert.Equal(5, h.Packet.type));
    }

    [Fact]
    public void ABeamSetToAFixedAngleStrikesAlongThatAngle()
    {
        // An angle of 90 points left, so the enemy straight ahead, where an unturned beam would
        // go, must stay unhurt.
        var left = AddEnemy(-600, 0);
        var ahead = AddEnemy(0, 600);
        var beam = Hero<Weapon9>(9);
        beam.init2(90, Packet(40, 5));

        RunOut(beam);

        Assert.Equal(1, HitsOn(left));
        Assert.Equal(0, HitsOn(ahead));
    }
}

/*
 * Checks `VictimSnapshot`, the per-frame copy of unit positions that weapons use to find victims
 * by distance. The first two tests query a snapshot directly: `NextWithin` walks the indexes in
 * reach, and `Live` turns an index into a unit that may still be hit. The last two go through real
 * weapons, to show that positions are refreshed between frames and that deaths count within one.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Weapons;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>The frame's shared snapshot of victim positions that the weapons' distance scans read.</summary>
public sealed class WeaponsScanTests : WeaponsFixture
{
    [Fact]
    public void TheScanFindsExactlyTheUnitsInReachInListOrder()
    {
        for (int i = 0; i < 53; i++) AddEnemy(GameRandom.Range(-300f, 300f), GameRandom.Range(-300f, 300f));
        var at = new Vector2(20, -10);
        var snap = VictimSnapshot.Of(enemies);

        foreach (float radius in new[] { 0f, 40f, 150f, 1000f })
        {
            var found = new List<int>();
            // The scan resumes at the index after the last find and returns a negative number when
            // nothing is left. It takes the squared radius, whereas the expected list uses plain
            // distance. Radius 1000 covers the whole field, whose farthest corner is about 446
            // away.
            for (int i = snap.NextWithin(0, at, radius * radius); i >= 0; i = snap.NextWithin(i + 1, at, radius * radius)) found.Add(i);
            var expected = Enumerable.Range(0, enemies.Count).Where(i => Vector2.Distance(at, enemies[i].pos) <= radius).ToList();
            Assert.Equal(expected, found);
        }
    }

    [Fact]
    public void AUnitThatDiedLeftOrWasReusedSinceTheSnapshotIsSkippedAndANewcomerIsSeen()
    {
        var dead = AddEnemy(0, 0);
        var gone = AddEnemy(0, 0);
        var reused = AddEnemy(0, 0);
        var stays = AddEnemy(0, 0);
        var snap = VictimSnapshot.Of(enemies);
        dead.isDie = true;
        gone.Node.SetActive(false);
        reused.Gid = GameManager.getGid();

        // All four units stand on one spot and were valid when the snapshot was taken. Death, an
        // inactive node or a new `Gid` each turn the entry into null, while the indexes stay as
        // they were.
        Assert.Equal(new BaseFighter?[] { null, null, null, stays }, Enumerable.Range(0, snap.count).Select(snap.Live));

        var newcomer = AddEnemy(0, 0);
        // No frame has passed, yet asking again with a longer list must include the fifth unit.
        Assert.Same(newcomer, VictimSnapshot.Of(enemies).Live(4));
    }

    [Fact]
    public void TheSnapshotIsTakenAgainInTheNextFrame()
    {
        var e = AddEnemy(0, 500);
        var arrow = Hero<Weapon4>(4);
        arrow.init(Up, Packet(10));
        HeadlessHost.Step();

        // After two frames the arrow has flown about 33 units. It can hit the enemy at 30 only if
        // the second frame reads the new position and not the old 500.
        e.Node.AnchoredPosition = new Vector2(0, 30);
        HeadlessHost.Step();

        Assert.Same(e, Assert.Single(hits).Victim);
    }

    [Fact]
    public void TwoWeaponsInOneFrameNeverHitAUnitTheFirstKilled()
    {
        var e = AddEnemy(0, 10);
        onHit = h => Kill(h.Victim);
        var first = Hero<Weapon6>(6);
        var second = Hero<Weapon6>(6);
        first.init(Up, Packet(10));
        second.init(Up, Packet(10));

        HeadlessHost.Step();

        Assert.Same(e, Assert.Single(hits).Victim);
        // The second bolt must neither hit the dead unit nor spend itself on it, so it is still
        // flying.
        Assert.False(second.die);
    }
}

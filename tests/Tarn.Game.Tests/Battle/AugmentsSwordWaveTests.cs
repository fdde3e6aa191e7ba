/*
 * Flies one sword wave with an enemy pinned to it, and checks that the lasting overlap costs one
 * hit and one pass.
 */
using Tarn.Engine;
using Tarn.Game.Battle.Content.Weapons;

namespace Tarn.Game.Tests.Battle;

/// <summary>The sword wave of augment 25: each enemy it meets is struck once per wave.</summary>
public sealed class AugmentsSwordWaveTests : WeaponsFixture
{
    [Fact]
    public void An_enemy_that_keeps_pace_with_the_wave_is_struck_once_in_its_whole_flight()
    {
        var runner = AddEnemy(0, 0);
        var wave = Hero<SkillAug25>(1025);
        wave.passCount = 999;
        wave.init(Up, Packet(60));

        int frames = 0;
        while (!wave.die && frames < 120)
        {
            // Moved before every step, the enemy never leaves the wave, so a repeated strike would
            // show up in the hit count.
            runner.Node.AnchoredPosition = wave.Node.AnchoredPosition;
            HeadlessHost.Step();
            frames++;
        }

        Assert.True(wave.die);
        Assert.InRange(frames, 20, 40);
        Assert.Equal(1, HitsOn(runner));
        // One strike takes one pass: 999 - 1 = 998.
        Assert.Equal(998, wave.passCount);
    }
}

using Tarn.Engine;

namespace Tarn.Game.Battle;

/// <summary>One frame of battle: the wave timeline, spawning, the 0.2-second step, the periodic augments, then every unit.</summary>
public sealed partial class TarnGame
{
    /// <summary>Period of the step that tests for victory and sorts the battle layer by depth.</summary>
    public const float StepPeriod = 0.2f;

    private static readonly Comparison<Node> HigherFirst = static (a, b) => b.AnchoredPosition.Y.CompareTo(a.AnchoredPosition.Y);

    /// <summary>One frame of battle, stepped by the frame driver while not paused; nothing once the battle is decided.</summary>
    public void mUpdate()
    {
        if (isGameOver) return;
        float dt = Time.deltaTime;

        currWaveTimeline += dt * enemyAccShowRate;
        if (currWaveTimeline > next_WaveTime) startNextWave();

        RespawnCoolTime_count -= dt * enemyAccShowRate;
        if (RespawnCoolTime_count < 0)
        {
            RespawnCoolTime_count = RespawnCoolTime;
            var wave = currWaveLoItem;
            if (wave != null) createEnemy(wave.EnemyId, wave.EnemyValue, wave.BossId, wave.EnemyAtkUp, wave.EnemyHpUp);
        }

        m_tick += dt;
        if (m_tick > StepPeriod)
        {
            m_tick = 0;
            if (waveTimeHandler != null) waveTimeHandler(MathF.Max(0, next_WaveTime - currWaveTimeline));
            // The spawn countdown may still hold a group of the last wave; the battle is won all the same.
            if (next_WaveTime == 0 && aliveEnemies() == 0)
            {
                decide(true);
                return;
            }
            DY();
        }

        updateAugments(dt);
        stepUnits(enemys);
        stepUnits(friends);
    }

    private int aliveEnemies()
    {
        int n = 0;
        foreach (var e in enemys)
            if (!e.isDie) n++;
        return n;
    }

    // A unit that leaves the list during its own step (a tick that kills, a hero collected at the top)
    // shifts the rest down; the walk stays on the same index then, so the next unit still gets its step.
    private static void stepUnits<T>(List<T> units) where T : BaseFighter
    {
        int i = 0;
        while (i < units.Count)
        {
            var unit = units[i];
            unit.mUpdate();
            if (i < units.Count && ReferenceEquals(units[i], unit)) i++;
        }
    }

    /// <summary>Gives the battle layer's children their drawing order by height: higher units first, so lower ones cover them.</summary>
    public void DY() => sceneRoot?.SortChildren(HigherFirst);
}

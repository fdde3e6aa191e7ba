using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>
/// A boss's entrance: the whole game's time stands still for three seconds of real time from its
/// arrival. Each pausing enemy holds one freeze of <see cref="GameSpeed"/> and lets go of its own,
/// so several entrances overlap and none undoes the pause screen, a video or the speed choice. The
/// end is watched by a per-frame callback, which runs however the game's time goes, even after the
/// battle is decided (the result waits on scaled time, which the freeze holds at 0).
/// </summary>
public sealed class EntrancePause
{
    /// <summary>Real seconds an entrance stops the game.</summary>
    public const float Seconds = 3;

    /// <summary>Whether this entrance holds the game still.</summary>
    public bool sceneFrozen { get; private set; }

    /// <summary>Real time (seconds since start-up) at which the pause ends.</summary>
    public float comeInDly { get; private set; }

    private readonly Action _watch;

    public EntrancePause() => _watch = watch;

    /// <summary>True starts (or restarts) the three seconds; false ends the pause, once.</summary>
    public void useFrozen(bool val)
    {
        if (val)
        {
            comeInDly = Time.realtimeSinceStartup + Seconds;
            if (sceneFrozen) return;
            sceneFrozen = true;
            GameSpeed.holdFreeze();
            GameManager.addLoop(_watch);
            return;
        }
        if (!sceneFrozen) return;
        sceneFrozen = false;
        GameManager.remLoop(_watch);
        GameSpeed.releaseFreeze();
    }

    private void watch()
    {
        if (Time.realtimeSinceStartup > comeInDly) useFrozen(false);
    }
}

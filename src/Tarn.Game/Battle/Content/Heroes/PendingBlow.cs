using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>
/// A blow that lands part-way into a swing, aimed at one enemy. The enemy's fighter id is kept with
/// it: enemies are pooled, and one that died and was taken again is another unit that must not
/// receive the blow. A blow still pending when the next swing schedules one lands first, so a hero
/// whose interval is shorter than the wind-up still delivers every swing.
/// </summary>
public sealed class PendingBlow
{
    private readonly Action<Enemy> _strike;
    private readonly Action _land;
    private Enemy? _target;
    private int _targetGid;

    /// <param name="strike">Delivers the blow on the enemy it was aimed at, which is still that living unit.</param>
    public PendingBlow(Action<Enemy> strike)
    {
        _strike = strike;
        _land = land;
    }

    /// <summary>Aims a blow at <paramref name="target"/> that lands in <paramref name="seconds"/>; a blow still pending lands now.</summary>
    public void schedule(Enemy? target, float seconds)
    {
        // Its timer is restarted (or dropped) below, so it cannot land twice.
        if (_target != null) land();
        if (target == null)
        {
            GameManager.remDelay(_land);
            return;
        }
        _target = target;
        _targetGid = target.Gid;
        GameManager.addDelay(seconds, _land);
    }

    /// <summary>The blow lands, unless the enemy has gone since.</summary>
    private void land()
    {
        var target = _target;
        _target = null;
        if (!target.IsAlive() || target!.isDie || target.Gid != _targetGid) return;
        _strike(target);
    }

    /// <summary>Drops a pending blow: it never lands.</summary>
    public void cancel()
    {
        _target = null;
        GameManager.remDelay(_land);
    }
}

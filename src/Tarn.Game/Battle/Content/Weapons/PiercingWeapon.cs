namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>
/// A projectile that may pass through the victims it meets while <see cref="WeaponBase.passCount"/>
/// lasts: each victim passed receives a copy of the packet and is never met again; the first victim
/// it cannot pass receives the packet itself and stops it.
/// </summary>
public abstract class PiercingWeapon : StrikingWeapon
{
    /// <summary>Factor on the packet's damage after each pass of a hero arrow, before <see cref="StrikingWeapon.strengthenArrow"/>.</summary>
    public const float PassDamping = 0.5f;

    /// <summary>How near a victim must be to be met.</summary>
    protected abstract float hitRadius { get; }

    /// <summary>The packet a passed victim receives.</summary>
    protected abstract AtkBuff passCopyFor();

    protected virtual bool passesThrough(BaseFighter v) => v.passable && passCount > 0;

    /// <summary>After a pass: a hero arrow weakens.</summary>
    protected virtual void afterPass(BaseFighter v) => buff!.damage *= PassDamping * strengthenArrow;

    /// <summary>Meets the victims within reach in list order; true when one stopped the weapon, which then ended.</summary>
    /// <param name="notifyOnStop">Whether stopping on a victim tells <see cref="WeaponBase.finishCB"/>.</param>
    protected bool pierce(bool notifyOnStop = true)
    {
        noteWithin(hitRadius, skipPassed: true);
        for (int i = 0; i < notedCount; i++)
        {
            var v = noted(i);
            if (v == null) continue;
            if (passesThrough(v))
            {
                passEnemyGid.Add(v.Gid);
                passCount--;
                deliver(v, passCopyFor());
                afterPass(v);
                continue;
            }
            deliver(v, buff!);
            end(notifyOnStop);
            return true;
        }
        return false;
    }
}

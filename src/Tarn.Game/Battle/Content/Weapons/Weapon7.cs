using Tarn.Game.Battle.Content.Skills;

namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>
/// The frost mage's orb: on touching an enemy it bursts, and every enemy within <see cref="range"/>
/// takes its own copy of the packet. Running out of life, it ends without bursting.
/// </summary>
public class Weapon7 : StrikingWeapon
{
    public const float TouchReach = 20;
    public const int Range = 50, WideRange = 100;

    /// <summary>Burst radius.</summary>
    public int range;

    public Weapon7() => type = 7;

    public override void init0()
    {
        life = 0.8f;
        range = SkillFactory.ins.isAug4 ? WideRange : Range;
    }

    public override void mUpdate()
    {
        if (firstWithin(TouchReach) != null)
        {
            burst(null);
            return;
        }
        moveTo();
        countLife();
    }

    /// <summary>Hits <paramref name="struck"/> (when given) first, then every other living victim within range, each with its own packet; then ends.</summary>
    protected void burst(BaseFighter? struck)
    {
        noteWithin(range, skipPassed: false, skip: struck);
        // Copies only: the weapon's own packet stays as it was fired, whatever each victim does to its copy.
        if (struck != null) deliver(struck, buff!.copy());
        deliverToNoted(buff!.damage);
        showMagicBurst();
        end();
    }
}

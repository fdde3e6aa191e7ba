namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>The shadow warlock's bolt: strikes only its target while that lives, then the first hero it touches; bursts like the orb.</summary>
public sealed class WeaponE7 : Weapon7
{
    public WeaponE7() => type = WeaponFactory.EnemyKeyOffset + 7;

    public override void init0()
    {
        range = WideRange;
        life = 0.6f;
    }

    public override void mUpdate()
    {
        var struck = targetAlive() ? (within(target!, TouchReach) ? target : null) : firstWithin(TouchReach);
        if (struck != null)
        {
            burst(struck);
            return;
        }
        moveTo();
        countLife();
    }
}

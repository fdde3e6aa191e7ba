namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>The venom archer's arrow: pierces like the archer's, trailing venom balls; only running out of life tells <see cref="WeaponBase.finishCB"/>.</summary>
public sealed class Weapon11 : PiercingWeapon
{
    public Weapon11() => type = 11;

    public override void init0()
    {
        speed = 1.3f;
        life = 1;
        step = PuffInterval;
    }

    protected override float hitRadius => 20;

    protected override AtkBuff passCopyFor() => passCopy(overTime: true, attackerGid: true, weakening: true);

    public override void mUpdate()
    {
        if (pierce(notifyOnStop: false)) return;
        moveTo();
        if (tailDue()) dropVenomBall();
        countLife();
    }
}

namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>The archer's arrow: flies straight, passes through passable enemies while it may, weakening each time.</summary>
public sealed class Weapon4 : PiercingWeapon
{
    public Weapon4() => type = 4;

    public override void init0() => life = 0.8f;

    protected override float hitRadius => 20;

    protected override AtkBuff passCopyFor() => passCopy(overTime: true, attackerGid: false, weakening: true);

    public override void mUpdate()
    {
        if (pierce()) return;
        moveTo();
        countLife();
    }
}

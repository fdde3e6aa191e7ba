namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>
/// The enemy venom archer's arrow: passes through every hero in its way while it may, halving each
/// time, trails venom balls, and strikes its target once when it reaches it.
/// </summary>
public sealed class WeaponE9 : PiercingWeapon
{
    public WeaponE9() => type = WeaponFactory.EnemyKeyOffset + 9;

    public override void init0()
    {
        speed = 1.3f;
        life = 0.5f;
        step = PuffInterval;
    }

    protected override float hitRadius => 30;

    protected override bool passesThrough(BaseFighter v) => passCount > 0;

    protected override AtkBuff passCopyFor() => passCopy(overTime: true, attackerGid: true, weakening: true);

    protected override void afterPass(BaseFighter v) => buff!.damage *= PassDamping;

    public override void mUpdate()
    {
        if (pierce()) return;
        moveTo();
        // A target already passed through had its share: stopping on it would hit it twice.
        if (!passEnemyGid.Contains(targetGid) && strikeTarget(20)) return;
        if (tailDue()) dropVenomBall();
        countLife();
    }
}

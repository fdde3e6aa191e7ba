using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>The skeleton archer's arrow: the first hero in its way takes the packet, else its target when reached.</summary>
public sealed class WeaponE5 : StrikingWeapon
{
    public WeaponE5() => type = WeaponFactory.EnemyKeyOffset + 5;

    public override void init0() => life = 0.5f;

    public override void mUpdate()
    {
        if (strikeFirstWithin(20)) return;
        moveTo();
        if (strikeTarget(20)) return;
        countLife();
    }
}

/// <summary>The lich's bolt: wider reach for heroes in its way, trailing smoke.</summary>
public sealed class WeaponE12 : StrikingWeapon
{
    public WeaponE12() => type = WeaponFactory.EnemyKeyOffset + 12;

    public override void init0()
    {
        life = 0.5f;
        step = PuffInterval;
    }

    public override void mUpdate()
    {
        if (strikeFirstWithin(40)) return;
        moveTo();
        if (strikeTarget(20)) return;
        if (tailDue()) dropSmoke();
        countLife();
    }

    private void dropSmoke()
    {
        var smoke = Pools.getLichWeaponSmoke();
        if (smoke == null) return;
        smoke.reset(Node.LocalRotation);
        place(smoke.Node, Node.AnchoredPosition);
    }
}

namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>The ranger's bolt: the first enemy it meets takes the packet; it never pierces.</summary>
public sealed class Weapon6 : StrikingWeapon
{
    public Weapon6() => type = 6;

    public override void init0() => life = 0.8f;

    public override void mUpdate()
    {
        if (strikeFirstWithin(20)) return;
        moveTo();
        countLife();
    }
}

namespace Tarn.Game.Battle.Content.Weapons;

// Weapons that use the plain homing step of the base: fly at the target, strike it within reach,
// end when it is gone or their life runs out.

/// <summary>A homing weapon under key 2 that no unit fires and no template shows.</summary>
public sealed class Weapon2 : WeaponBase
{
    public Weapon2() => type = 2;
}

/// <summary>The bolt of the free hero's crossbow form.</summary>
public sealed class Weapon109 : WeaponBase
{
    public Weapon109() => type = 109;
}

/// <summary>The man-eating plant's spit.</summary>
public sealed class WeaponE11 : WeaponBase
{
    public WeaponE11() => type = WeaponFactory.EnemyKeyOffset + 11;

    public override void init0() => life = 0.8f;
}

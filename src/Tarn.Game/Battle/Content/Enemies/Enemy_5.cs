namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>The skeleton archer: an arrow at its target instead of a blow.</summary>
public class Enemy_5 : ShootingEnemy
{
    public const int ArrowWeapon = 5;

    public override void delayAtk() => shoot(ArrowWeapon, EnemyResources.SoundBow, 1, overTime: false);
}

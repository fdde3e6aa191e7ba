namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>The shadow warlock: a quick cast that sends a cursed bolt, whose curse keeps hurting.</summary>
public class Enemy_7 : ShootingEnemy
{
    public const int BoltWeapon = 7;
    public const float CastTime = 0.2f;

    public override void doAttack() => cast(CastTime);

    /// <summary>The bolt leaves the staff.</summary>
    public override void delayAtk() => shoot(BoltWeapon, EnemyResources.SoundBolt, 3, overTime: true);
}

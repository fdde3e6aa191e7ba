namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>The goblin venom archer: a poisoned arrow that passes through one hero on its way.</summary>
public class Enemy_9 : ShootingEnemy
{
    public const int ArrowWeapon = 9;

    public override void init2()
    {
        if (vo != null) vo.passCount = 1;
    }

    public override void delayAtk()
    {
        var arrow = shoot(ArrowWeapon, EnemyResources.SoundBow, 3, overTime: true);
        if (arrow != null) arrow.passCount = vo?.passCount ?? 0;
    }
}

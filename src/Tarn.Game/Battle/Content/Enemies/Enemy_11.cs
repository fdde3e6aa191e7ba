namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>
/// The spitting plant: it grows out of the ground where it appears (it takes no part until it has),
/// then spits a venom ball at its target, which flies through the battle layer and strikes only it.
/// </summary>
public class Enemy_11 : ShootingEnemy
{
    public const int SpitWeapon = 11;
    public const float SpitTime = 0.2f;

    private Action? _grownCb;
    private Action GrownCb => _grownCb ??= grown;

    public override void init2()
    {
        isReady = false;
        aniSetting(ActionName.CHUXIAN, true, 1, defaultSkinName, GrownCb);
    }

    private void grown()
    {
        ani_state = 1;
        aniSetting(ActionName.IDLE, true, 1, null, null);
        isReady = true;
    }

    public override void doAttack() => cast(SpitTime);

    public override void delayAtk() => shoot(SpitWeapon, EnemyResources.SoundBolt, 3, overTime: true, onSceneRoot: true);
}

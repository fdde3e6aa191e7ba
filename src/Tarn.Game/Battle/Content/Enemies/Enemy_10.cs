using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>The orc: strides at full animation speed and shrugs off stuns.</summary>
public class Enemy_10 : Enemy
{
    public override void init(EnemyVo vo)
    {
        base.init(vo);
        ani_run_speed = 1;
    }

    public override void setStuns(float second) { }

    public override void delayAtk()
    {
        if (meleeHit()) SoundCtrl.ins.playSFX(EnemyResources.SoundBlow);
    }
}

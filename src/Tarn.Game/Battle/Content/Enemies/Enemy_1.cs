using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>The goblin spearman: twice the reach of its row, and too stubborn to be stunned.</summary>
public class Enemy_1 : Enemy
{
    public override void init2() => range *= 2;

    public override void setStuns(float second) { }

    public override void delayAtk()
    {
        if (meleeHit()) SoundCtrl.ins.playSFX(EnemyResources.SoundBlow);
    }
}

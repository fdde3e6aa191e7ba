using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>The fallen knight (what the lich makes of a hero): the plain blow, with its sound.</summary>
public class Enemy_15 : Enemy
{
    public override void delayAtk()
    {
        if (meleeHit()) SoundCtrl.ins.playSFX(EnemyResources.SoundBlow);
    }
}

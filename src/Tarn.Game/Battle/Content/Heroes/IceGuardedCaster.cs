using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>A spell-caster (heroes 7, 8 and 9): standing in the ice guard, every hit it takes freezes the enemy it is fighting.</summary>
public abstract class IceGuardedCaster : RosterHero
{
    public const int GuardFreezeSeconds = 2;

    public override void hurt(AtkBuff buff)
    {
        base.hurt(buff);
        if (isDie || vo is not { iceCrystalsProtection: true }) return;
        var target = targetFighter;
        if (target.IsAlive() && !target!.isDie) target.iceFrozen(GuardFreezeSeconds, false);
    }
}

using System.Numerics;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>
/// The roaming bear, a boss: twice the size, slow, not to be stunned, and its arrival stops the game
/// for a moment. Its swipe comes down a second into the attack on the ground half a reach in front
/// of it, hitting every hero there and the wall, and shakes the battle's offers: one slot breaks.
/// </summary>
public class Enemy_3 : Enemy
{
    public const int HealthBarWidth = 150;
    public const float Size = 2;
    public const float RunAnimationSpeed = 0.1f;
    public const float SwipeWindUp = 1;

    private const int SwipeDelivery = 1;

    /// <summary>The battle's hero list, which the swipe sweeps.</summary>
    public List<Friend>? friends;
    public readonly EntrancePause entrance = new();

    public bool sceneFrozen => entrance.sceneFrozen;

    public override void init2()
    {
        barWidth = HealthBarWidth;
        EnemyLooks.scale(this, Size);
        ani_run_speed = RunAnimationSpeed;
        friends = TarnGame.ins?.friends;
        useFrozen(true);
    }

    public void useFrozen(bool val) => entrance.useFrozen(val);

    /// <summary>Too big to be stunned.</summary>
    public override void setStuns(float second) { }

    public override void doAttack()
    {
        SoundCtrl.ins.playSFX(EnemyResources.SoundBearRoar);
        damage = (vo?.appendAtk ?? 0) * weakeningVenom;
        windUp(SwipeWindUp);
        ani_state = 3;
        aniSetting(ActionName.ATTACK, false, 1, defaultSkinName, IdleCb);
    }

    /// <summary>The swipe lands on the ground half a reach in front of the bear.</summary>
    public override void delayAtk()
    {
        var target = landingTarget();
        if (target == null || isDie) return;
        SoundCtrl.ins.playSFX(EnemyResources.SoundBearStrike);
        var at = pos;
        var centre = new Vector2(at.X, at.Y - range / 2);
        var heroes = friends;
        if (heroes != null)
        {
            // Last to first: a hero the swipe kills leaves the list at once.
            for (int i = heroes.Count - 1; i >= 0; i--)
            {
                if (i >= heroes.Count) continue;
                var hero = heroes[i];
                if (!hero.isDie && Vector2.Distance(hero.pos, centre) <= range) swipe(hero);
            }
        }
        // The wall spans the field: only its height counts.
        if (TarnGame.ins?.tower is { isDie: false } wall && MathF.Abs(wall.pos.Y - centre.Y) <= range) swipe(wall);
        BattleEvents.publish(GameManager.ROAMING_BEAR_ATTACK);
    }

    private void swipe(BaseFighter victim) =>
        BattleEvents.publishAttack(victim, SwipeDelivery, attackPacket());

    public override void clear()
    {
        base.clear();
        useFrozen(false);
        friends = null;
    }
}

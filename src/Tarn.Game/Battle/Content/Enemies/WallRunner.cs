using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>
/// An enemy that goes for the wall alone (the bat, the bomb goblin): it never looks for heroes, and
/// since the wall spans the field only its height above the wall counts towards the reach. What
/// stops every enemy (thunder, stuns, freezing) stops it too.
/// </summary>
public abstract class WallRunner : Enemy
{
    public override void init2() => targetFighter = TarnGame.ins?.tower;

    public override void mUpdate()
    {
        if (stepHeld()) return;
        var target = targetFighter;
        if (target == null || MathF.Abs(target.pos.Y - pos.Y) > range) run();
        else if (AtkSpeed <= 0)
        {
            AtkSpeed = attackInterval();
            inReach(target);
        }
        if (AtkSpeed > 0) AtkSpeed -= Time.deltaTime;
    }

    /// <summary>The cooldown has run out with the target in reach.</summary>
    protected abstract void inReach(BaseFighter target);

    /// <summary>Plays the walk at the unit's walking speed, unless it already walks.</summary>
    protected void walkAnimation()
    {
        if (ani_state == 2) return;
        ani_state = 2;
        aniSetting(ActionName.RUN, true, ani_run_speed, null, null);
    }
}

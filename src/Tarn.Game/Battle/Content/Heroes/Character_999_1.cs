namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>The militia's second form (augment 109): a light crossbow with a long reach, shooting bolts that home on the target.</summary>
public class Character_999_1 : RosterHero
{
    public const string Sound = "10";
    public const int Bolt = 109;
    public const float Reach = 380;

    protected override string attackSound => Sound;

    public override void init2() => range = Reach;

    /// <summary>The crossbow's own shot; a shot already playing is not restarted.</summary>
    protected override void swing()
    {
        if (atking) return;
        atking = true;
        ani_state = 3;
        aniSetting(ActionName.ATTACK2, true, 1, "default", AtkDone);
    }

    // The bolt homes on its target alone: it needs no victim list.
    protected override void deliver(Enemy target) => weapon(Bolt, effectsLayer, pos, null)?.init(target, packet(1, overTime: true));
}

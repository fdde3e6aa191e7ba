namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>The fire warlock, always in its silver skin: a flame zone lit where the target stands.</summary>
public class Character_8 : IceGuardedCaster
{
    public const string Sound = "23";
    public const string Skin = "2";
    public const int FlameZone = 8;

    protected override string attackSound => Sound;

    public override void init2()
    {
        ani_state = 1;
        aniSetting(ActionName.IDLE, true, 1, Skin, null);
    }

    // The zone lies on the battle layer among the units, not over them.
    protected override void deliver(Enemy target) =>
        weapon(FlameZone, TarnGame.ins?.sceneRoot, target.pos, battleEnemies)?.init(target.pos, packet(6, overTime: true));
}

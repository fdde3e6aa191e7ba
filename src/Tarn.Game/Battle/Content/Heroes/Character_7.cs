namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>The frost mage: a magic orb at the target that bursts into lingering frost.</summary>
public class Character_7 : IceGuardedCaster
{
    public const string Sound = "10";
    public const int Orb = 7;

    protected override string attackSound => Sound;

    protected override void deliver(Enemy target) => weapon(Orb, effectsLayer, pos, battleEnemies)?.init(target, packet(3, overTime: true));
}

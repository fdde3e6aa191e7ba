namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>The crossbowman: a bolt at where the target stands.</summary>
public class Character_5 : RosterHero
{
    public const string Sound = "10";
    public const int Bolt = 5;

    protected override string attackSound => Sound;

    protected override void deliver(Enemy target) => arrow(Bolt, battleEnemies)?.init(target.pos, packet(1));
}

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>The free militia hero in its first form: a pitchfork thrust that lands part-way into the swing.</summary>
public class Character_999 : RosterHero
{
    public const string Sound = "13";

    protected override string attackSound => Sound;

    protected override void deliver(Enemy target) => AreaStrike.blow(target, AreaStrike.Summoned, packet(1));
}

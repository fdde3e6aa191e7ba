namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>The free militia hero in its first form: a pitchfork thrust that lands part-way into the swing.</summary>
public class Character_999 : RosterHero
{
    public const string HitSound = "13";
    /// <summary>The delivery tag of the summoned family's blows.</summary>
    public const int DeliveryTag = AreaStrike.SummonedTag;

    protected override string attackSound => HitSound;

    protected override void deliver(Enemy target) => AreaStrike.blow(target, AreaStrike.Summoned, packet(1));
}

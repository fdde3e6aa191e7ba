using Tarn.Game.Battle.Content.Skills;

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>The venom archer: a poisoned arrow at the target whose venom, with the weakening augment, also saps the victims' attack.</summary>
public class Character_11 : RosterHero
{
    public const string Sound = "17";
    public const int VenomArrow = 11;

    protected override string attackSound => Sound;

    protected override void deliver(Enemy target)
    {
        var p = packet(3, overTime: true);
        p.weakeningVenom = SkillFactory.ins.weakeningVenom;
        arrow(VenomArrow, battleEnemies)?.init(target, p);
    }
}

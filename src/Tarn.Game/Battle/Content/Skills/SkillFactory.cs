namespace Tarn.Game.Battle.Content.Skills;

/// <summary>
/// The augment registry: turns a bought augment into its effect, and keeps for the rest of the battle
/// the flags and factors that weapons, heroes and the hero factory read later. Everything here lasts
/// one battle (<see cref="clear"/> at the next battle start). The battle controller reaches it as its
/// <see cref="IBattleAugments"/>.
/// </summary>
public sealed partial class SkillFactory : IBattleAugments
{
    private static SkillFactory? _ins;

    public static SkillFactory ins => _ins ??= new SkillFactory();

    /// <summary>Augment 16: the rolling log is long (width 360).</summary>
    public bool augment14_isLong;
    /// <summary>Augment 15: the rolling log burns its victims.</summary>
    public bool augment14_isBurning;
    /// <summary>Augment 44: the weakening factor the venom archer's packets carry.</summary>
    public float weakeningVenom;
    /// <summary>Augment 29: chance that the archer strikes back at an enemy that hit it.</summary>
    public float archerStrikeback;
    /// <summary>Augment 25: chance that a swordsman's blow also launches the sword wave.</summary>
    public float swordAug25Rate;
    /// <summary>Augment 42: the lightning beam is 300 wide instead of 150.</summary>
    public bool thunderX2;
    /// <summary>Augment 17: seconds the stun wave stuns for; set whenever the augment is applied, so a new battle keeps it.</summary>
    public float stunsSecond;
    /// <summary>Augment 33: the sword wave may stun.</summary>
    public bool isAug33;
    /// <summary>Augment 43: the swordsmen's range grows to range × (1 + longSword).</summary>
    public float longSword;
    /// <summary>Augment 41: the flame zone burns harder and shows a second flame.</summary>
    public bool flameZone;
    /// <summary>Augment 5: factor on the battle HUD's income interval.</summary>
    public float aug5;
    /// <summary>Augment 110: the lightning hero fires three beams.</summary>
    public bool isAug110;
    /// <summary>Augment 39: the heavy crossbow's bolt explodes instead of piercing.</summary>
    public bool isAug39;
    /// <summary>Augment 4: the magic orb bursts over a radius of 100 instead of 50.</summary>
    public bool isAug4;
    /// <summary>Augment 2: swordsmen (1, 2, 10) hired later sprint.</summary>
    public bool aug_2;
    /// <summary>Augment 11: range in layout units added to the records of heroes 4, 5, 6 and 11 made later.</summary>
    public float aug_11;
    /// <summary>Augment 28: pierce count of heroes 4, 5 and 11 hired later.</summary>
    public int aug_28;
    /// <summary>Augment 31: protection count of heroes 7, 8, 9 and 12 hired later.</summary>
    public int aug_31;
    /// <summary>Augment 34: arrow strengthening factor of heroes 4, 5 and 11 hired later.</summary>
    public float aug_34;
    /// <summary>Augment 35: ice-crystal protection of heroes 7, 8, 9 and 12 hired later.</summary>
    public bool aug_35;
    /// <summary>Augment 36: move-speed share of heroes 7, 8, 9 and 12 hired later.</summary>
    public float aug_36;

    private SkillFactory() => clear();

    /// <summary>Every augment flag and factor back to its value at battle start (the stun length stays).</summary>
    public void clear()
    {
        augment14_isLong = augment14_isBurning = false;
        weakeningVenom = 1;
        archerStrikeback = swordAug25Rate = 0;
        thunderX2 = isAug33 = flameZone = isAug110 = isAug39 = isAug4 = false;
        longSword = 0;
        aug5 = 1;
        aug_2 = aug_35 = false;
        aug_11 = aug_36 = 0;
        aug_28 = aug_31 = 0;
        aug_34 = 1;
    }

    /// <summary>Forgets the registry; the next use makes a fresh one.</summary>
    public static void Reset() => _ins = null;
}

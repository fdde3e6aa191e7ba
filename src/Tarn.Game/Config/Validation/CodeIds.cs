using Tarn.Game.Player;

namespace Tarn.Game.Config.Validation;

/// <summary>The row ids and column values that the game's code names; the data must provide each of them.</summary>
internal static class CodeIds
{
    public const int StageCount = 12;
    public const int HeroMaxLevel = UserData.MAX_LV;
    public const int ArtifactMaxLevel = ArtifactData.MaxLevel;
    public const int Artifacts = 6;
    public const int GemGrades = 5;
    public const int FreeHero = 999;

    /// <summary>Enemies with a behaviour class; 5, 6 and 15 are also summoned by the lich.</summary>
    public static readonly int[] Enemies = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 14, 15];

    public static readonly int[] PoisoningEnemies = [7, 9, 11];

    /// <summary>The enemy whose attack winds up for a second, so its interval must be longer.</summary>
    public const int SlowSwingEnemy = 3;

    public static readonly int[] OpenHeroes = [1, 2, 4, 5, 6, 7, 8, 9, 10, 11, 999];

    /// <summary>Heroes without a template: they may have rows, but closed ones.</summary>
    public static readonly int[] ClosedHeroes = [3, 12];

    public static readonly int[] DamageOverTimeHeroes = [7, 8, 9, 11, 999];

    public static readonly int[] StatusTypes = [1, 2, 4, 5, 6, 7, 10, 11, 12, 20];

    /// <summary>The hero columns a status type may take its base value from.</summary>
    public static readonly string[] StatusColumns =
        ["Atk", "Hp", "AtkSpeed", "Range", "MoveSpeed", "DotAtk", "DotTime", "DotTick", "CoolTime", "SkillValue", "ConditionValue"];

    public static readonly int[] Augments =
    [
        1, 2, 3, 4, 5, 7, 11, 14, 15, 16, 17, 19, 20, 21, 25, 28, 29, 31, 33, 34, 35, 36, 37, 39, 40, 41, 42, 43, 44,
        49, 50, 51, 53, 54, 55, 61, 62, 63, 65, 66, 67, 69, 70, 71, 73, 74, 75, 77, 78, 79, 81, 82, 83, 85, 86, 87,
        89, 90, 91, 97, 98, 99, 109, 110,
    ];

    /// <summary>The augment whose <c>AfterId</c> the battle HUD favours.</summary>
    public const int FavouredAugment = 97;

    /// <summary>Augments whose first hero is the one they transform.</summary>
    public static readonly int[] FreeHeroForms = [7, 109];

    /// <summary>Augments whose <c>Character</c> list the unit factory also hard-codes.</summary>
    public static readonly (int[] Augments, int[] Heroes)[] HardCodedHeroSets =
    [
        ([2], [1, 2, 10]),
        ([11], [4, 5, 6, 11]),
        ([28, 34], [4, 5, 11]),
        ([31, 35, 36], [7, 8, 9, 12]),
    ];

    /// <summary>The gem effect types the battle reads; type 22 names the augment it strengthens in <c>ValueSub</c>.</summary>
    public static readonly int[] GemTypes = [1, 2, 3, 8, 9, 12, 13, 17, 22, 23];

    public static readonly int[] GemAugmentBonuses = [1, 3, 11, 17, 44];

    public static readonly int[] HeroBoundGemTypes = [2, 3, 23];

    public static readonly int[] KindBoundGemTypes = [8, 9];

    /// <summary>Items the screens show by id: experience, stamina, gold, diamonds, hero pieces, fragments, the six fragments, a random gem.</summary>
    public static readonly int[] Items = [2, 3, 4, 5, 50, 100, 101, 102, 103, 104, 105, 106, 1000];

    /// <summary>The first-clear chests of every stage.</summary>
    public static readonly int[] ChestRewards = [1, 2, 3];

    /// <summary>The hero-level row whose price the hero screen charges for every level.</summary>
    public const int HeroLevelPriceRow = 2;

    /// <summary>The battle HUD needs this many augments it can always offer, or a refresh finds nothing for a slot.</summary>
    public const int OfferSlots = 4;
}

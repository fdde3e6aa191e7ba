using System.Collections.Immutable;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Battle.Content.Enemies;
using Tarn.Game.Battle.Content.Heroes;

namespace Tarn.Game.Battle;

/// <summary>
/// The templates, animations, skins, bones and sounds the battle names in code. The code reads its
/// paths from here and the content check walks the same lists, so whatever the battle loads ships
/// with the game.
/// </summary>
public static class BattleResources
{
    public const string TowerWall = "Prefabs/TowerWall";
    public const string HurtEffect = "spineAni/HurtEffect";
    public const string DieEffect = "spineAni/DieEffect";
    public const string HurtText = "Prefabs/UI/HurtText";
    public const string MagicDotEffect = "spineAni/MagicDotEffect";
    public const string VenomBall = "Prefabs/UI/VenomBall";
    public const string LichWeaponSmoke = "Prefabs/UI/LichWeaponSmoke";
    public const string ThunderMark = "Prefabs/EffectThunder";
    public const string BossWarning = "spineAni/BossWarning";
    public const string DuoluoEffect = "spineAni/DuoluoEffect";
    public const string FreezeZone = "spineAni/jueduilindu";
    public const string HolySword = "spineAni/zhengjianzhengyi";
    /// <summary>The coin that flies to the gold counter when a hero is cashed in.</summary>
    public const string CollectGold = "spineAni/CollectGoldEffect";

    /// <summary>A hero joins the field.</summary>
    public const string SoundHeroArrives = "5";
    /// <summary>A boss comes in.</summary>
    public const string SoundBoss = "14";
    /// <summary>A fighter takes a hit.</summary>
    public const string SoundHit = "22";

    public static readonly ImmutableArray<string> Templates =
    [
        TowerWall, HurtEffect, DieEffect, HurtText, MagicDotEffect, VenomBall, LichWeaponSmoke, ThunderMark,
        BossWarning, DuoluoEffect, FreezeZone, HolySword, CollectGold,
        SkillFactory.RollingLogTemplate, SkillFactory.StunMarkTemplate, SkillFactory.ScarecrowTemplate,
        .. HeroResources.Templates,
    ];

    public static readonly ImmutableArray<string> Sounds = [.. new[] { SoundHeroArrives, SoundBoss, SoundHit }.Concat(EnemyResources.Sounds).Concat(HeroResources.Sounds).Distinct()];

    /// <summary>An animation the code plays on the skeleton of a template's node ("" for the root).</summary>
    public readonly record struct Played(string Template, string Node, string Animation);

    /// <summary>A skin the code puts on, or a bone it turns, on the skeleton of a template's node.</summary>
    public readonly record struct Worn(string Template, string Node, string Name);

    public static readonly ImmutableArray<Played> Animations =
    [
        .. HeroResources.Animations,
        new(HurtEffect, "", Content.Effects.HurtEffect.Animation),
        new(DieEffect, Content.Effects.DieEffect.EntityName, Content.Effects.DieEffect.Animation),
        new(MagicDotEffect, "", Content.Effects.MagicDotEffect.Animation),
        new(BossWarning, "", Content.Effects.BossWarning.Animation),
        new(DuoluoEffect, "", Content.Effects.DuoluoEffect.Animation),
        new(FreezeZone, "", jueduilindu.PhaseName(jueduilindu.Spread)),
        new(FreezeZone, "", jueduilindu.PhaseName(jueduilindu.Hold)),
        new(FreezeZone, "", jueduilindu.PhaseName(jueduilindu.Melt)),
        new(HolySword, "p1", zhengjianzhengyi.Animation),
        new(HolySword, "p2", zhengjianzhengyi.Animation),
        new(SkillFactory.RollingLogTemplate, "", AugmentSkill_14.stateArr[0]),
        new(SkillFactory.RollingLogTemplate, "", AugmentSkill_14.stateArr[1]),
        new(SkillFactory.RollingLogTemplate, "", AugmentSkill_14.stateArr[2]),
        new(SkillFactory.RollingLogTemplate, "", AugmentSkill_14.stateArr[3]),
        new(SkillFactory.StunMarkTemplate, "", AugmentSkill_17.Animation),
        new(SkillFactory.ScarecrowTemplate, AugmentSkill_192021.EntityName, ActionName.CHUXIAN),
        new(SkillFactory.ScarecrowTemplate, AugmentSkill_192021.EntityName, ActionName.IDLE),
        .. EnemyResources.Animations,
        new(CollectGold, CollectGoldEffect.EntityName, CollectGoldEffect.Animation),
    ];

    public static readonly ImmutableArray<Worn> Skins = [.. EnemyResources.Skins, .. HeroResources.Skins];

    public static readonly ImmutableArray<Worn> Bones = [.. HeroResources.Bones];

    /// <summary>A node the code looks up by its path under a template's root.</summary>
    public readonly record struct Part(string Template, string Path);

    public static readonly ImmutableArray<Part> Parts = [.. EnemyResources.Parts];
}

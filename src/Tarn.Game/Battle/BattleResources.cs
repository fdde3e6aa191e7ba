using System.Collections.Immutable;
using Tarn.Game.Battle.Content.Effects;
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
    public const string BossWarning = "spineAni/BossWarning";
    public const string DuoluoEffect = "spineAni/DuoluoEffect";
    public const string FreezeZone = "spineAni/jueduilindu";
    public const string HolySword = "spineAni/zhengjianzhengyi";

    /// <summary>A hero joins the field.</summary>
    public const string SoundHeroArrives = "5";
    /// <summary>A boss comes in.</summary>
    public const string SoundBoss = "14";
    /// <summary>A fighter takes a hit.</summary>
    public const string SoundHit = "22";

    public static readonly ImmutableArray<string> Templates = [TowerWall, HurtEffect, DieEffect, BossWarning, DuoluoEffect, FreezeZone, HolySword, .. HeroResources.Templates];

    public static readonly ImmutableArray<string> Sounds = [SoundHeroArrives, SoundBoss, SoundHit, .. HeroResources.Sounds];

    /// <summary>An animation the code plays on the skeleton of a template's node ("" for the root).</summary>
    public readonly record struct Played(string Template, string Node, string Animation);

    /// <summary>A skin the code puts on, or a bone it turns, on the skeleton of a template's node.</summary>
    public readonly record struct Worn(string Template, string Node, string Name);

    public static readonly ImmutableArray<Played> Animations =
    [
        .. HeroResources.Animations,
        new(HurtEffect, "", Content.Effects.HurtEffect.Animation),
        new(DieEffect, Content.Effects.DieEffect.EntityName, Content.Effects.DieEffect.Animation),
        new(BossWarning, "", Content.Effects.BossWarning.Animation),
        new(DuoluoEffect, "", Content.Effects.DuoluoEffect.Animation),
        new(FreezeZone, "", jueduilindu.PhaseName(jueduilindu.Spread)),
        new(FreezeZone, "", jueduilindu.PhaseName(jueduilindu.Hold)),
        new(FreezeZone, "", jueduilindu.PhaseName(jueduilindu.Melt)),
        new(HolySword, "p1", zhengjianzhengyi.Animation),
        new(HolySword, "p2", zhengjianzhengyi.Animation),
    ];

    public static readonly ImmutableArray<Worn> Skins = [.. HeroResources.Skins];

    public static readonly ImmutableArray<Worn> Bones = [.. HeroResources.Bones];
}

using System.Collections.Immutable;
using Tarn.Engine.Skeletal;

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>
/// The sounds, animations, skins and child nodes the enemy roster names. The roster reads its sound
/// ids from here, and the battle's resource lists take these in, so the content check walks them.
/// </summary>
public static class EnemyResources
{
    /// <summary>A melee blow landing (spearman, merchant, orc, frog, fallen knight).</summary>
    public const string SoundBlow = "18";
    public const string SoundBearRoar = "8";
    public const string SoundBearStrike = "4";
    public const string SoundBlast = "12";
    /// <summary>An arrow leaving the bow (the two archers).</summary>
    public const string SoundBow = "17";
    /// <summary>A bolt or a venom ball leaving (warlock, plant).</summary>
    public const string SoundBolt = "10";
    public const string SoundLich = "2";

    /// <summary>The merchants' coats besides the plain one.</summary>
    public static readonly ImmutableArray<string> MerchantCoats = ["1", "2", "3"];

    public static readonly ImmutableArray<string> Sounds = [SoundBlow, SoundBearRoar, SoundBearStrike, SoundBlast, SoundBow, SoundBolt, SoundLich];

    private static readonly ImmutableArray<string> EveryUnitPlays = [ActionName.IDLE, ActionName.RUN, ActionName.ATTACK];
    /// <summary>The nodes the common enemy drives, looked up on every enemy.</summary>
    private static readonly ImmutableArray<string> EveryUnitHas = ["entity", "bbg", "blood"];
    private const string Entity = "entity";

    public static string template(int id) => EnemyFactory.TemplatePrefix + id;

    public static readonly ImmutableArray<BattleResources.Played> Animations = played();
    public static readonly ImmutableArray<BattleResources.Worn> Skins = skins();
    public static readonly ImmutableArray<BattleResources.Part> Parts = parts();

    private static ImmutableArray<BattleResources.Played> played()
    {
        var list = ImmutableArray.CreateBuilder<BattleResources.Played>();
        foreach (var id in EnemyFactory.TemplateIds)
            foreach (var name in EveryUnitPlays) list.Add(new(template(id), Entity, name));
        list.Add(new(template(11), Entity, ActionName.CHUXIAN));
        return list.ToImmutable();
    }

    private static ImmutableArray<BattleResources.Worn> skins()
    {
        var list = ImmutableArray.CreateBuilder<BattleResources.Worn>();
        foreach (var id in EnemyFactory.TemplateIds) list.Add(new(template(id), Entity, SkeletonData.DefaultSkinName));
        foreach (var coat in MerchantCoats) list.Add(new(template(EnemyFactory.MerchantId), Entity, coat));
        return list.ToImmutable();
    }

    private static ImmutableArray<BattleResources.Part> parts()
    {
        var list = ImmutableArray.CreateBuilder<BattleResources.Part>();
        foreach (var id in EnemyFactory.TemplateIds)
            foreach (var name in EveryUnitHas) list.Add(new(template(id), name));
        list.Add(new(template(14), Enemy_14.TongueName));
        list.Add(new(template(14), Enemy_14.TongueName + "/" + Enemy_14.TongueImageName));
        return list.ToImmutable();
    }
}

using System.Collections.Immutable;

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>What the hero code names on the heroes' templates: the battle's resource lists take these in, so the content check walks them.</summary>
public static class HeroResources
{
    /// <summary>The node of a unit template that carries its skeleton.</summary>
    public const string Entity = "entity";

    /// <summary>The hero factory's pool keys: heroes 1, 2 and 4–11, and the militia's three forms.</summary>
    public static readonly ImmutableArray<int> Keys =
        [1, 2, 4, 5, 6, 7, 8, 9, 10, 11, Pools.SummonedKeyBase + 1, Pools.SummonedKeyBase + 2, Pools.SummonedKeyBase + 3];

    public static readonly ImmutableArray<string> Templates = [.. Keys.Select(Template)];

    /// <summary>The heroes' attack sounds and the bull's entrance, each once (several heroes share one).</summary>
    public static readonly ImmutableArray<string> Sounds =
    [
        .. Enumerable.Distinct<string>(
        [
            Character_1.Sound, Character_4.Sound, Character_5.Sound, Character_6.Sound, Character_7.Sound, Character_8.Sound,
            Character_9.Sound, Character_11.Sound, Character_999.Sound, Character_999_1.Sound, Character_999_bull.EnterSound,
        ]),
    ];

    /// <summary>Every hero idles, walks and swings; the militia's crossbow form shoots with an animation of its own.</summary>
    public static readonly ImmutableArray<BattleResources.Played> Animations =
    [
        .. Templates.SelectMany(t => new BattleResources.Played[]
        {
            new(t, Entity, ActionName.IDLE), new(t, Entity, ActionName.RUN), new(t, Entity, ActionName.ATTACK),
        }),
        new(Template(Pools.SummonedKeyBase + 2), Entity, ActionName.ATTACK2),
    ];

    /// <summary>Every hero starts in the default skin, and two always wear their own.</summary>
    public static readonly ImmutableArray<BattleResources.Worn> Skins =
    [
        .. Templates.Select(t => new BattleResources.Worn(t, Entity, "default")),
        new(Template(6), Entity, Character_6.Skin),
        new(Template(8), Entity, Character_8.Skin),
    ];

    /// <summary>The berserker turns its weapon bone to the target.</summary>
    public static readonly ImmutableArray<BattleResources.Worn> Bones = [new(Template(2), Entity, Character_2.WeaponBone)];

    private static string Template(int key) => CharacterFactory.TemplatePath(key)!;
}

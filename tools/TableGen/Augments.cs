/*
 * Holds the augment definitions and turns them into rows of the augment table. Boost, Twin and
 * Rally build the per-hero families, taking the hero's name from Heroes so that a renamed hero is
 * renamed in those texts too. Rows then walks All, has Fill put the numbers into each description,
 * and stores the ids the TextBook returns. Entries point at each other by id through Before,
 * Impossible and After, so an id has to change everywhere at once.
 */
using Tarn.Game.Config.Tables;

namespace Tarn.TableGen;

/// <summary>
/// One augment. <see cref="Desc"/> may hold {V%}/{S%} (Value/ValueSub as a percentage), {V}/{S}
/// (as they stand) and {V100} (Value × 100, a reach in layout units), so the text follows the tuning.
/// </summary>
public sealed record Aug(
    int Id, string Name, string Desc, int[] Character, int Price, int OpenLevel, bool Repeat, int Type,
    int V = 0, int S = 0, int[]? Before = null, int[]? Impossible = null, int[]? After = null);

/// <summary>
/// Static fields are initialised from top to bottom, so the hero lists must stay above All, which
/// would otherwise pick up null. Building All also calls Heroes.Get, so a hero id missing there
/// throws while this class is being initialised, before a single row is made.
/// </summary>
public static class Augments
{
    // Display groups: 0 hero stat boosts, 1 the economy (left off the pause screen), 2 skills and their upgrades.
    // Group 3 would leave an augment out of the skill catalogue; every augment here is shown.
    private const int Stat = 0, Economy = 1, Skill = 2;

    /// <summary>
    /// No hero has id 0: it marks an augment tied to no particular hero, whether it strengthens all
    /// of them (1, 3) or acts on gold or the battlefield (5, 14).
    /// </summary>
    private static readonly int[] All0 = [0];
    private static readonly int[] Knights = [1, 2, 10];
    private static readonly int[] Marksmen = [4, 5, 6, 11];
    /// <summary>
    /// The marksmen without hero 6. Augment 28 and its follow-up 34 share this list, so the
    /// follow-up covers the same heroes as the augment it requires.
    /// </summary>
    private static readonly int[] Piercers = [4, 5, 11];
    private static readonly int[] Mages = [7, 8, 9, 12];

    /// <summary>A hero's attack-and-heal boost (attack +V%, heals S% of its hit points); may be bought again.</summary>
    private static Aug Boost(int id, string name, int hero, int level, int v, int s) =>
        new(id, name, Heroes.Get(hero).Name + "攻击力提升{V%}，并回复{S%}生命值。可重复获得。", [hero], 4, level, true, Stat, v, s);

    /// <summary>
    /// A one-time augment. V carries only the attack gain; the two heroes per deployment appear in
    /// the text alone, as the row has no number for them.
    /// </summary>
    private static Aug Twin(int id, string name, int hero, int level) =>
        new(id, name, Heroes.Get(hero).Name + "攻击力提升{V%}，并且此后每次登场两名。", [hero], 11, level, false, Skill, 1000);

    /// <summary>
    /// V is negative here because it is a change to the respawn time, whereas augment 3 gives its
    /// shortened interval as a positive 800. Keep the sign a row already has when tuning it.
    /// </summary>
    private static Aug Rally(int id, string name, int hero, int level) =>
        new(id, name, Heroes.Get(hero).Name + "的重生时间缩短{V%}。", [hero], 6, level, false, Stat, -2000);

    /// <summary>
    /// Exclusions are written on both sides (7 and 109, 20 and 21, 31 and 35), so edit them in
    /// pairs. Each open hero has two Boosts, one strong in attack and one in healing, plus a Twin
    /// or a Rally. The Boosts unlock at the hero's own OpenLevel, but that level is typed in here,
    /// so moving a hero means changing both places. Where a text spells out its number, as in 37,
    /// changing V does not alter the text.
    /// </summary>
    public static readonly Aug[] All =
    [
        new(1, "战意高昂", "所有英雄攻击力提升{V%}。可重复获得。", All0, 5, 1, true, Stat, 1000),
        new(2, "冲锋号角", "见习骑士、狂战士与圣殿骑士在接近敌人时发起冲刺。", Knights, 6, 4, false, Skill),
        new(3, "迅捷之风", "所有英雄的攻击间隔缩短{V%}。可重复获得。", All0, 5, 1, true, Stat, 800),
        new(4, "寒冰新星", "冰霜法师的法球爆裂范围扩大一倍，并使所有英雄攻击力提升{S%}。", [7], 7, 6, false, Skill, 0, 500),
        new(5, "丰收税赋", "战斗中金币的产出间隔缩短{V%}。", All0, 6, 1, false, Economy, 2000),
        new(7, "战牛冲锋", "守城民兵化身战牛，在战场上横冲直撞，冲撞沿途的敌人；攻击力减半，重生时间延长{S%}。",
            [999], 8, 3, false, Skill, 0, 10000, Impossible: [109]),
        new(11, "鹰眼", "长弓手、重弩手、精灵游侠与毒刺射手的攻击距离增加{V100}。", Marksmen, 6, 5, false, Stat, 1),
        new(14, "滚木", "每隔20秒从城墙前滚出一根圆木，碾压沿途的敌人。", All0, 8, 1, false, Skill),
        new(15, "烈焰滚木", "滚木燃起烈焰，被碾压的敌人持续灼烧3秒。", All0, 6, 1, false, Skill, Before: [14]),
        new(16, "巨型滚木", "滚木的长度增加一倍。", All0, 6, 1, false, Skill, Before: [14]),
        new(17, "震地怒吼", "立即眩晕所有敌人3秒，此后每隔30秒再次眩晕。", All0, 10, 1, false, Skill),
        new(19, "稻草人", "在敌人前方竖起吸引敌人攻击的稻草人，每隔20秒换上一个新的。", All0, 8, 1, false, Skill),
        new(20, "惊雷稻草人", "稻草人倒下前会眩晕周围的敌人2秒。", All0, 6, 1, false, Skill, Before: [19], Impossible: [21]),
        new(21, "坚韧稻草人", "稻草人的生命值提升一倍。", All0, 6, 1, false, Skill, Before: [19], Impossible: [20]),
        new(25, "剑气", "见习骑士、狂战士与圣殿骑士攻击时有{V%}几率挥出穿透敌人的剑气。", Knights, 7, 3, false, Skill, 2500),
        new(28, "穿透箭", "长弓手、重弩手与毒刺射手的箭矢可以穿透{V}个敌人。", Piercers, 7, 4, false, Skill, 2),
        new(29, "反击", "长弓手受到攻击时有{V%}几率立即向攻击者还击。", [4], 6, 5, false, Skill, 3000),
        new(31, "魔法护盾", "此后登场的法师获得护盾，可抵挡{V}次攻击。", Mages, 7, 6, false, Skill, 2, Impossible: [35]),
        new(33, "震荡剑气", "被剑气穿过的敌人有20%几率被眩晕2秒。", Knights, 6, 6, false, Skill, Before: [25]),
        new(34, "强化箭矢", "箭矢每穿透一个敌人后，伤害提升{V%}。", Piercers, 6, 7, false, Skill, 5000, Before: [28]),
        new(35, "冰晶守护", "此后登场的法师脚下凝结冰晶，受到攻击时冻结自己的目标2秒。", Mages, 8, 8, false, Skill, Impossible: [31]),
        new(36, "法师疾行", "法师的移动速度提升{V%}。", Mages, 5, 7, false, Stat, 3000),
        new(37, "嗜血", "狂战士每次命中回复所造成伤害10%的生命值。", [2], 7, 6, false, Skill),
        new(39, "爆裂箭", "重弩手的箭矢命中后爆炸，对周围的敌人造成30%的伤害。", [5], 8, 8, false, Skill),
        new(40, "箭雨", "此后登场的精灵游侠每次额外射出6支箭矢，但攻击力降低{S%}。", [6], 8, 11, false, Skill, 0, -2000),
        new(41, "烈焰领域", "烈焰术士的火焰领域伤害提升17，并燃起第二道火焰。", [8], 8, 10, false, Skill),
        new(42, "雷霆万钧", "雷霆法师的闪电宽度增加一倍。", [9], 8, 15, false, Skill),
        new(43, "圣光长剑", "圣殿骑士横扫的范围扩大{V%}。", [10], 7, 9, false, Skill, 5000),
        new(44, "衰弱毒液", "中了毒刺射手之毒的敌人攻击力降低{V%}。", [11], 7, 13, false, Skill, 2000),
        Boost(49, "剑术精进", 1, 2, 1500, 500),
        Boost(50, "坚固铠甲", 1, 2, 500, 3000),
        Twin(51, "骑士团", 1, 5),
        Boost(53, "狂怒", 2, 4, 1500, 500),
        Rally(54, "战吼", 2, 6),
        Boost(55, "钢铁意志", 2, 4, 500, 3000),
        Boost(61, "精准射击", 4, 3, 1500, 500),
        Boost(62, "轻甲", 4, 3, 500, 3000),
        Twin(63, "弓手小队", 4, 6),
        Boost(65, "重弩", 5, 6, 1500, 500),
        Rally(66, "快速装填", 5, 8),
        Boost(67, "弩手护甲", 5, 6, 500, 3000),
        Boost(69, "精灵之箭", 6, 10, 1500, 500),
        Rally(70, "林间疾行", 6, 12),
        Boost(71, "精灵祝福", 6, 10, 500, 3000),
        Boost(73, "寒霜之力", 7, 5, 1500, 500),
        Boost(74, "冰霜护甲", 7, 5, 500, 3000),
        Twin(75, "冰霜双子", 7, 8),
        Boost(77, "炽焰", 8, 9, 1500, 500),
        Rally(78, "火焰涌动", 8, 11),
        Boost(79, "火焰护体", 8, 9, 500, 3000),
        Boost(81, "雷霆之力", 9, 14, 1500, 500),
        Rally(82, "雷霆涌动", 9, 16),
        Boost(83, "雷霆护体", 9, 14, 500, 3000),
        Boost(85, "圣光之力", 10, 8, 1500, 500),
        Boost(86, "圣光护甲", 10, 8, 500, 3000),
        Twin(87, "圣殿双雄", 10, 11),
        Boost(89, "剧毒箭头", 11, 12, 1500, 500),
        Boost(90, "毒雾护体", 11, 12, 500, 3000),
        Twin(91, "毒刺双生", 11, 14),
        // The battle HUD favours the follow-ups of 97 early in every battle: all may be bought again.
        Boost(97, "民兵操练", 999, 1, 1500, 500) with { After = [97, 98, 1, 3] },
        Boost(98, "民兵护甲", 999, 1, 500, 3000),
        Twin(99, "民兵动员", 999, 2),
        new(109, "民兵弩手", "守城民兵换上弩箭，从远处射击敌人；攻击力变为原来的70%。", [999], 8, 3, false, Skill,
            Impossible: [7]),
        new(110, "三重闪电", "雷霆法师每次同时射出三道闪电。", [9], 9, 16, false, Skill),
    ];

    /// <summary>
    /// Keeps the order of All. Missing id lists become empty arrays rather than null, and ToList
    /// runs the query at once, so the texts are registered by the time this returns.
    /// </summary>
    public static List<AugmentLoItem> Rows(TextBook texts) => All.Select(a => new AugmentLoItem
    {
        Id = a.Id,
        StringId = texts.Add($"Augment_{a.Id}", a.Name),
        Open = true,
        Type = a.Type,
        OpenLevel = a.OpenLevel,
        CharacterAbility = a.Repeat ? 1 : 0,
        MasterLevel = 1,
        Character = a.Character,
        Price = a.Price,
        AfterId = a.After ?? [],
        BeforeId = a.Before ?? [],
        ImpossibleId = a.Impossible ?? [],
        Value = a.V,
        ValueSub = a.S,
        DescId = texts.Add($"Augment_{a.Id}_Desc", Fill(a)),
    }).ToList();

    /// <summary>
    /// The braces are part of each token, so {V} cannot match inside {V%} or {V100} and the order
    /// of the replacements does not matter. With V = 1, augment 11 turns {V100} into 100; with V =
    /// 2, augment 28 turns {V} into 2.
    /// </summary>
    private static string Fill(Aug a) => a.Desc
        .Replace("{V%}", TextBook.Pct(a.V)).Replace("{S%}", TextBook.Pct(a.S))
        .Replace("{V100}", (a.V * 100).ToString()).Replace("{V}", a.V.ToString()).Replace("{S}", a.S.ToString());
}

/*
 * Defines the enemy types and turns them into rows of the enemy table. Rows registers each name
 * and description in the TextBook, while Stages uses Get to look up hit points when it works out
 * loot thresholds. The kind numbers tie each enemy to the names in Kinds, which gem descriptions
 * quote.
 */
using Tarn.Game.Config.Tables;

namespace Tarn.TableGen;

/// <summary>One enemy type's base stats, before the wave's increases.</summary>
public sealed record Foe(
    int Id, string Name, string Desc, int Kind, bool Boss, int Hp, int Atk, int DotTime, int DotTick,
    float Range, int AtkSpeed, float MoveSpeed);

public static class Enemies
{
    /// <summary>Enemy kinds, which gems name: the text is what the gem descriptions call them.</summary>
    public static readonly Dictionary<int, string> Kinds = new()
    {
        [1] = "哥布林", [2] = "野兽", [3] = "亡灵", [4] = "魔物", [5] = "兽人",
    };

    /// <summary>
    /// Hit points also drive the loot thresholds through Stages.SpawnedHp. Enemy 1 with 60 adds 360
    /// in the first wave of stage 1, which counts six groups of one, so a change here moves the
    /// rewards too.
    /// </summary>
    public static readonly Foe[] All =
    [
        new(1, "哥布林枪兵", "手持长枪的哥布林，攻击距离较远，不会被眩晕。", 1, false, 60, 6, 0, 0, 0.5f, 1200, 1.5f),
        new(2, "吸血蝙蝠", "飘忽不定的蝙蝠，径直扑向城墙。", 2, false, 40, 5, 0, 0, 0.6f, 1000, 2.0f),
        new(3, "狂暴巨熊", "横冲直撞的巨熊首领，重击会波及周围的一切，还会砸坏商店货架。", 2, true, 2000, 60, 0, 0, 1.2f, 3000, 0.6f),
        new(4, "炸弹哥布林", "背着炸药冲向城墙的哥布林，爆炸后与目标同归于尽。", 1, false, 50, 150, 0, 0, 0.6f, 800, 2.2f),
        new(5, "骷髅弓手", "从远处放箭的骷髅。", 3, false, 45, 7, 0, 0, 2.5f, 1500, 1.2f),
        new(6, "骷髅盾卫", "举着巨盾的骷髅，箭矢无法穿透它。", 3, false, 120, 6, 0, 0, 0.5f, 1400, 1.0f),
        new(7, "暗影术士", "投掷暗影法弹的术士，使英雄持续受到侵蚀。", 4, false, 70, 5, 2000, 1000, 2.8f, 2000, 1.1f),
        new(8, "哥布林奸商", "三个一伙的哥布林商贩，会不断抬高战场上的物价。", 1, false, 80, 8, 0, 0, 0.5f, 1100, 1.4f),
        new(9, "毒箭手", "射出可穿透的毒箭，使英雄持续中毒。", 4, false, 60, 4, 3000, 1000, 3.0f, 1800, 1.2f),
        new(10, "兽人狂战士", "皮糙肉厚的兽人，不会被眩晕。", 5, false, 260, 16, 0, 0, 0.6f, 1000, 1.6f),
        new(11, "剧毒食人花", "从战场中破土而出的食人花，喷吐毒液。", 4, false, 150, 4, 3000, 1000, 3.5f, 2200, 0.4f),
        new(12, "巫妖王", "亡灵的君主，不断召唤骷髅，还会将英雄堕落为亡灵骑士。", 3, true, 3000, 30, 0, 0, 3.0f, 2500, 0.5f),
        new(14, "长舌巨蛙", "用长舌攻击远处的英雄，只有强力的冰封才能冻住它。", 2, false, 180, 12, 0, 0, 1.8f, 1300, 1.3f),
        new(15, "堕落骑士", "被巫妖王堕落的骑士。", 3, false, 220, 18, 0, 0, 0.6f, 1200, 1.3f),
    ];

    /// <summary>
    /// Throws when the id is unknown. Boss 0 means no boss and has no entry, so callers must test
    /// for it first, as Stages.SpawnedHp does.
    /// </summary>
    public static Foe Get(int id) => All.First(f => f.Id == id);

    /// <summary>
    /// The id also builds the icon and animation paths, so renumbering an enemy means renaming its
    /// assets.
    /// </summary>
    public static List<EnemyLoItem> Rows(TextBook texts) => All.Select(f => new EnemyLoItem
    {
        Id = f.Id,
        StringId = texts.Add($"Enemy_{f.Id}", f.Name),
        Icon = $"enemy/Enemy_{f.Id}",
        Resource = $"spineAni/Enemy_{f.Id}",
        Targeting = true,
        Respawn = 1,
        KindId = f.Kind,
        Type = f.Boss ? 2 : 1,
        Atk = f.Atk,
        DotTime = f.DotTime,
        DotTick = f.DotTick,
        Hp = f.Hp,
        Searching = f.Range,
        Range = f.Range,
        AtkSpeed = f.AtkSpeed,
        MoveSpeed = f.MoveSpeed,
        DescId = texts.Add($"Enemy_{f.Id}_Desc", f.Desc),
    }).ToList();
}

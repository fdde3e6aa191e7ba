/*
 * Defines the heroes and derives several tables from them: the characters, their gains per level,
 * the names of the status types and the cost of each level. AttackStatus links these: it chooses
 * which attack value grows, labels that gain in the level rows, and must have an entry in
 * StatusTypeRows. Augments also reads hero names from here while building its own list.
 */
using Tarn.Game.Config.Tables;

namespace Tarn.TableGen;

/// <summary>
/// One hero's balance knobs. Stats are the level-1 values; <see cref="AtkGrowth"/> and
/// <see cref="HpGrowth"/> are the share of the base gained per level, and every tenth level the
/// attack interval drops by <see cref="IntervalStep"/> of its base.
/// </summary>
public sealed record Hero(
    int Id, string Name, string Desc, bool Open, int OpenLevel, int Kind, int Price, int CoolTime,
    int Atk, int DotAtk, int DotTime, int DotTick, int Hp, float Range, int AtkSpeed, float MoveSpeed,
    int AttackStatus, double AtkGrowth = 0.06, double HpGrowth = 0.05, double IntervalStep = 0.02);

public static class Heroes
{
    /// <summary>
    /// Bounds both the level gains and the level costs, so the two tables end together. The last
    /// cost row, level 50, comes to 10 + 3 × 48 = 154 pieces and 300 + 120 × 48 = 6060 silver.
    /// </summary>
    public const int MaxLevel = 50;

    // Kinds: 1 knights, 2 marksmen, 3 mages, 4 the summoned militia.
    public static readonly Hero[] All =
    [
        new(1, "见习骑士", "手持长剑的近战骑士，价格低廉，是前线的中坚。", true, 2, 1, 4, 9000,
            20, 0, 0, 0, 160, 0.7f, 1000, 2.2f, 1),
        new(2, "狂战士", "挥舞巨剑的狂战士，每一击都会伤及目标周围的敌人。", true, 4, 1, 7, 12000,
            22, 0, 0, 0, 220, 0.8f, 1400, 2.0f, 1),
        new(3, "暗影刺客", "来自暗影的神秘佣兵，尚未接受雇用。", false, 16, 1, 8, 12000,
            28, 0, 0, 0, 140, 0.7f, 900, 2.6f, 1),
        new(4, "长弓手", "远程射手，箭矢可以射向远处的敌人。", true, 3, 2, 5, 10000,
            16, 0, 0, 0, 80, 3.2f, 1100, 2.0f, 1),
        new(5, "重弩手", "手持重弩的射手，射速较慢但威力巨大。", true, 6, 2, 6, 11000,
            26, 0, 0, 0, 90, 3.6f, 1600, 1.9f, 1),
        new(6, "精灵游侠", "灵巧的精灵射手，每次同时射出三支箭矢。", true, 10, 2, 8, 12000,
            11, 0, 0, 0, 90, 3.0f, 1300, 2.0f, 1),
        new(7, "冰霜法师", "发射寒冰法球，爆裂时伤及周围敌人并持续造成冰霜伤害。", true, 5, 3, 7, 12000,
            8, 0, 2000, 1000, 80, 3.0f, 1500, 1.8f, 4),
        new(8, "烈焰术士", "在敌人脚下召唤烈焰领域，灼烧其中的所有敌人。", true, 9, 3, 9, 14000,
            7, 0, 3000, 1000, 85, 2.8f, 2000, 1.8f, 5),
        new(9, "雷霆法师", "释放贯穿战场的闪电，被击中的敌人会被雷电麻痹。", true, 14, 3, 10, 15000,
            9, 0, 1500, 500, 85, 3.2f, 2200, 1.8f, 6),
        new(10, "圣殿骑士", "身披重甲的圣骑士，挥剑时以圣光横扫身边的敌人。", true, 8, 1, 9, 14000,
            24, 0, 0, 0, 300, 0.8f, 1300, 2.0f, 1),
        new(11, "毒刺射手", "射出淬毒的箭矢，使敌人持续中毒。", true, 12, 2, 8, 13000,
            0, 6, 3000, 1000, 85, 3.3f, 1500, 1.9f, 7),
        new(12, "大德鲁伊", "森林的守护者，尚未接受雇用。", false, 18, 3, 10, 15000,
            10, 0, 2000, 1000, 100, 3.0f, 1800, 1.8f, 4),
        new(999, "守城民兵", "每场战斗都会免费前来助战的民兵，倒下后会不断重新集结。", true, 1, 4, 0, 6000,
            12, 0, 1000, 500, 90, 0.6f, 1000, 2.4f, 20),
    ];

    /// <summary>
    /// Throws when the id is unknown; closed heroes are found like the others.
    /// </summary>
    public static Hero Get(int id) => All.First(h => h.Id == id);

    /// <summary>The status types a hero grows in, in the order the hero screen lists them.</summary>
    public static int[] StatusTypes(Hero h) => [h.AttackStatus, 2, 11, 10, 12];

    /// <summary>
    /// Closed heroes still get a row, but with empty icon and resource paths.
    /// </summary>
    public static List<CharacterLoItem> Characters(TextBook texts) => All.Select(h => new CharacterLoItem
    {
        Id = h.Id,
        StringId = texts.Add($"Character_{h.Id}", h.Name),
        Num = 1,
        Icon = h.Open ? $"characterthumbnail/Thumb_Character_{h.Id}" : "",
        Resource = h.Open ? $"spineAni/Character_{h.Id}" : "",
        Open = h.Open,
        Class = h.Kind,
        Price = h.Price,
        OpenLevel = h.OpenLevel,
        KindId = h.Kind,
        Atk = h.Atk,
        DotAtk = h.DotAtk,
        DotTime = h.DotTime,
        DotTick = h.DotTick,
        CoolTime = h.CoolTime,
        Hp = h.Hp,
        Range = h.Range,
        AtkSpeed = h.AtkSpeed,
        AtkCount = 1,
        Augment = true,
        MoveType = 1,
        MoveSpeed = h.MoveSpeed,
        Size = 1,
        DpsTarget = 1,
        StatusType = StatusTypes(h),
        DescId = texts.Add($"Character_{h.Id}_Desc", h.Desc),
    }).ToList();

    /// <summary>Per-level gains: nothing at level 1, then attack and hit points every level, a faster swing every tenth.</summary>
    public static List<CharacterStatusLoItem> Statuses()
    {
        var rows = new List<CharacterStatusLoItem>();
        foreach (var h in All)
        {
            // Status 7 grows the damage over time instead of the direct hit: hero 11 has Atk 0 and
            // DotAtk 6, so growing Atk would give it nothing at any level.
            var attack = h.AttackStatus == 7 ? h.DotAtk : h.Atk;
            for (var lv = 1; lv <= MaxLevel; lv++)
            {
                // Each row holds the gain of that one level, not a running total. Hero 1 gains 20
                // × 0.06 = 1.2 per level; hero 11 gains 6 × 0.06 = 0.36, rounded to 0.4.
                var atk = lv == 1 ? 0 : (float)Math.Round(attack * h.AtkGrowth, 1);
                // Math.Round takes a half to the even number, so 90 hit points give 4.5 and then
                // 4, not 5.
                var hp = lv == 1 ? 0 : (float)Math.Round(h.Hp * h.HpGrowth);
                // Negative because a shorter interval is a faster attack: hero 1 gets -20 at
                // levels 10, 20, 30, 40 and 50, and 0 at the rest.
                var interval = lv % 10 == 0 ? -(float)Math.Round(h.AtkSpeed * h.IntervalStep) : 0;
                // StatusValue matches StatusType by position, so change both together. Ids run
                // from 101 to 150 for hero 1 and start at 201 for hero 2; a level 101 would
                // collide with the next hero.
                rows.Add(new CharacterStatusLoItem
                {
                    Id = h.Id * 100 + lv,
                    StatusType = [h.AttackStatus, 2, 11],
                    StatusValue = [atk, hp, interval],
                });
            }
        }
        return rows;
    }

    /// <summary>
    /// Type names the stat column a status belongs to, so several attack statuses share Atk. Unit
    /// is the number of stored units in one displayed unit: an AtkSpeed of 1000 is shown as 1
    /// second. A new AttackStatus value needs an entry here.
    /// </summary>
    public static List<StatusTypeLoItem> StatusTypeRows(TextBook texts)
    {
        (int Id, string Name, string Column, int Unit)[] types =
        [
            (1, "物理攻击", "Atk", 1),
            (2, "生命值", "Hp", 1),
            (4, "冰霜攻击", "Atk", 1),
            (5, "火焰攻击", "Atk", 1),
            (6, "雷电攻击", "Atk", 1),
            (7, "毒素攻击", "DotAtk", 1),
            (10, "攻击距离", "Range", 1),
            (11, "攻击间隔(秒)", "AtkSpeed", 1000),
            (12, "移动速度", "MoveSpeed", 1),
            (20, "民兵攻击", "Atk", 1),
        ];
        return types.Select(t => new StatusTypeLoItem
        {
            Id = t.Id,
            StringId = texts.Add($"Status_{t.Id}", t.Name),
            Type = t.Column,
            Unit = t.Unit,
        }).ToList();
    }

    /// <summary>Cost of reaching each level from 2 to 50: pieces and gold rise steadily.</summary>
    public static List<CharacterLevelLoItem> LevelCosts() => Enumerable.Range(2, MaxLevel - 1)
        .Select(lv => new CharacterLevelLoItem { Id = lv, Amount = 10 + 3 * (lv - 2), Silver = 300 + 120 * (lv - 2) })
        .ToList();
}

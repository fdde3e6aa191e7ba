using Tarn.Game.Config.Tables;

namespace Tarn.TableGen;

/// <summary>One artifact: its name, what its level gives, and the text for that bonus.</summary>
public sealed record Relic(int Id, string Name, string Short, string Desc, string BonusText, Action<UpgradeLoItem, int> Bonus);

public static class Artifacts
{
    public const int MaxLevel = 50;

    /// <summary>The artifact's item (its emblem and its fragments) is 100 + its id.</summary>
    public static int ItemId(int artifact) => 100 + artifact;

    // Each bonus is the value at level L; level 1 gives the starting value.
    public static readonly Relic[] All =
    [
        new(1, "城墙之心", "城墙", "镶嵌在城墙中的古老石心，使城墙更加坚固。", "提升城墙的生命值。",
            (u, l) => u.CastleHp = 120 * (l - 1)),
        new(2, "战神之刃", "战神", "传说中战神遗落的利刃，激励英雄造成更多伤害。", "提升所有英雄造成的伤害。",
            (u, l) => u.ExtraDamage = 200 * (l - 1)),
        new(3, "鹰眼徽章", "鹰眼", "佩戴者能看穿敌人的破绽。", "提升暴击率与暴击伤害。",
            (u, l) => { u.Cri = 200 + 30 * (l - 1); u.CriDmg = 5000 + 100 * (l - 1); }),
        new(4, "生命圣杯", "圣杯", "盛满生命之泉的圣杯，英雄饮下后体魄更强。", "提升所有英雄的生命值。",
            (u, l) => u.Hp = 12 * (l - 1)),
        new(5, "破甲重锤", "重锤", "沉重的战锤，暴击时能击碎敌人的护甲。", "提升暴击伤害。",
            (u, l) => u.CriDmg = 150 * (l - 1)),
        new(6, "命运金币", "命运", "抛出的金币总能落在幸运的一面。", "提升暴击率。",
            (u, l) => u.Cri = 40 * (l - 1)),
    ];

    public static List<ArtifactLoItem> Rows(TextBook texts) => All.Select(a => new ArtifactLoItem
    {
        Id = a.Id,
        StringId = texts.Add($"Artifact_{a.Id}", a.Name),
        GradeMinPoint = [0],
        MaxLevel = MaxLevel,
        ItemId = ItemId(a.Id),
        DescId = texts.Add($"Artifact_{a.Id}_Desc", a.Desc),
    }).ToList();

    /// <summary>Slots open at levels 1, 1, 5, 15 and 30.</summary>
    private static int OpenSockets(int level) => level >= 30 ? 5 : level >= 15 ? 4 : level >= 5 ? 3 : 2;

    /// <summary>
    /// Every level from 1 to 50: its bonus and the price of the next level (fragments of the
    /// artifact and gold, both rising); the top level costs nothing, as nothing follows it.
    /// </summary>
    public static List<UpgradeLoItem> Upgrades(TextBook texts)
    {
        var rows = new List<UpgradeLoItem>();
        foreach (var a in All)
        {
            var desc = texts.Add($"Upgrade_{a.Id}_Desc", a.BonusText);
            for (var lv = 1; lv <= MaxLevel; lv++)
            {
                var top = lv == MaxLevel;
                var row = new UpgradeLoItem
                {
                    Id = a.Id * 100 + lv,
                    Artifact = a.Id,
                    Level = lv,
                    SocketOpen = OpenSockets(lv),
                    ItemId = ItemId(a.Id),
                    Amount = top ? 0 : 2 + lv / 4,
                    Silver = top ? 0 : 100 + 80 * lv,
                    DescId = desc,
                };
                a.Bonus(row, lv);
                rows.Add(row);
            }
        }
        return rows;
    }
}

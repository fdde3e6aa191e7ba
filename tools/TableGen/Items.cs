/*
 * Builds the item table from three sources: a fixed list, the fragments of each artifact, and the
 * gem icons of each artifact and grade. Rows gathers them into one list first, so that all get
 * their texts and icon names the same way.
 */
using Tarn.Game.Config.Tables;

namespace Tarn.TableGen;

/// <summary>The items reward lists show; each icon is "ui2/item_" followed by the id.</summary>
public static class Items
{
    public static List<ItemInfoLoItem> Rows(TextBook texts)
    {
        var items = new List<(int Id, string Name, string Desc, bool Rare)>
        {
            (2, "经验", "提升城堡等级所需的经验。", false),
            (3, "体力", "每次出战消耗5点体力，每20分钟恢复1点。", false),
            (4, "金币", "用于升级英雄与文物。", false),
            (5, "钻石", "珍贵的宝石，可在商店中购买宝箱与金币。", true),
            (50, "佣兵碎片", "用于提升英雄等级的佣兵契约碎片。", false),
            (100, "文物碎片", "用于提升文物等级的碎片。", true),
        };
        items.AddRange(Artifacts.All.Select(a => (Artifacts.ItemId(a.Id), a.Name + "碎片", $"用于提升「{a.Name}」等级的碎片。", true)));
        items.Add((1000, "随机宝石", "随机获得一颗宝石。", true));
        // Icon ids are 1000 + artifact × 10 + grade, so artifact 1 at grade 1 is 1011, clear of
        // the random gem's 1000.
        items.AddRange(Gems.IconItems().Select(g => (g.Id, g.Name, g.Desc, true)));
        return items.Select(i => new ItemInfoLoItem
        {
            Id = i.Id,
            StringId = texts.Add($"Item_{i.Id}", i.Name),
            DescId = texts.Add($"Item_{i.Id}_Desc", i.Desc),
            bg1 = i.Rare,
            Icon = $"item_{i.Id}",
        }).ToList();
    }
}

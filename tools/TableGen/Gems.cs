using Tarn.Game.Config.Tables;

namespace Tarn.TableGen;

/// <summary>
/// One gem ability of an artifact, made in every grade. <see cref="Base"/> is the grade-1 value;
/// <see cref="Text"/> receives the value of the grade. Abilities of one effect (and, for type 22,
/// one augment) share a <c>UniqueNum</c>, since the battle keeps only one gem of each effect.
/// </summary>
public sealed record GemAbility(int Type, double Base, Func<float, string> Text, int ValueSub = 0, int[]? Heroes = null, int[]? Kinds = null);

public static class Gems
{
    public const int Grades = 5;

    /// <summary>Grade g multiplies the grade-1 value by this.</summary>
    private static readonly double[] GradeFactor = [1, 2, 3.5, 5.5, 8];

    private static readonly string[] GradeName = ["一级", "二级", "三级", "四级", "五级"];

    private static readonly int[] AllHeroes = [1, 2, 4, 5, 6, 7, 8, 9, 10, 11, 999];
    private static readonly int[] AllKinds = [1, 2, 3, 4, 5];

    private static string P(float v) => TextBook.Pct(v);

    /// <summary>The abilities of each artifact; together they hold every effect the battle reads.</summary>
    public static readonly Dictionary<int, GemAbility[]> ByArtifact = new()
    {
        [1] =
        [
            new(13, 500, v => $"城墙生命低于70%时，英雄伤害+{P(v)}"),
            new(17, 0.5, v => $"英雄登场后无敌{TextBook.Num(v)}秒"),
            new(9, -300, v => $"英雄受到的伤害-{P(v)}", Kinds: AllKinds),
        ],
        [2] =
        [
            new(1, 300, v => $"全体英雄伤害+{P(v)}"),
            new(23, 600, v => $"骑士系英雄伤害+{P(v)}", Heroes: [1, 2, 10]),
            new(23, 600, v => $"射手系英雄伤害+{P(v)}", Heroes: [4, 5, 6, 11]),
            new(23, 600, v => $"法师系英雄伤害+{P(v)}", Heroes: [7, 8, 9]),
            new(23, 800, v => $"守城民兵伤害+{P(v)}", Heroes: [999]),
        ],
        [3] =
        [
            new(2, 200, v => $"全体英雄暴击率+{P(v)}", Heroes: AllHeroes),
            new(3, 1500, v => $"全体英雄暴击伤害+{P(v)}", Heroes: AllHeroes),
        ],
        [4] =
        [
            new(22, 150, v => $"「迅捷之风」的攻击间隔缩短额外+{P(v)}", 3),
            new(22, 0.3, v => $"「震地怒吼」的眩晕时间+{TextBook.Num(v)}秒", 17),
            new(22, 200, v => $"「衰弱毒液」的削弱效果额外+{P(v)}", 44),
        ],
        [5] =
        [
            new(8, 500, v => $"对{Enemies.Kinds[1]}与{Enemies.Kinds[5]}造成的伤害+{P(v)}", Kinds: [1, 5]),
            new(8, 500, v => $"对{Enemies.Kinds[2]}、{Enemies.Kinds[3]}与{Enemies.Kinds[4]}造成的伤害+{P(v)}", Kinds: [2, 3, 4]),
            new(12, 500, v => $"对生命低于30%的敌人暴击率+{P(v)}"),
        ],
        [6] =
        [
            new(22, 200, v => $"「战意高昂」的攻击加成额外+{P(v)}", 1),
            new(22, 0.1, v => $"「鹰眼」的攻击距离额外+{TextBook.Num(v * 100)}", 11),
        ],
    };

    /// <summary>Gem ids: artifact × 100 + grade × 10 + the ability's place; the icon item is 1000 + artifact × 10 + grade.</summary>
    public static int GemId(int artifact, int grade, int ability) => artifact * 100 + grade * 10 + ability;

    public static int IconItem(int artifact, int grade) => 1000 + artifact * 10 + grade;

    public static List<GemLoItem> Rows(TextBook texts)
    {
        var rows = new List<GemLoItem>();
        foreach (var (artifact, abilities) in ByArtifact.OrderBy(kv => kv.Key))
        {
            for (var grade = 1; grade <= Grades; grade++)
            {
                for (var i = 0; i < abilities.Length; i++)
                {
                    var ab = abilities[i];
                    var value = (float)Math.Round(ab.Base * GradeFactor[grade - 1], 2);
                    var id = GemId(artifact, grade, i + 1);
                    rows.Add(new GemLoItem
                    {
                        Id = id,
                        StringId = texts.Add($"Gem_{id}", ab.Text(value)),
                        Open = true,
                        Artifact = artifact,
                        Type = ab.Type,
                        Probability = 100,
                        Character = ab.Heroes ?? [],
                        TargetKind = ab.Kinds ?? [],
                        Grade = grade,
                        UniqueNum = ab.Type * 100 + ab.ValueSub,
                        Value = value,
                        ValueSub = ab.ValueSub,
                        ItemId = IconItem(artifact, grade),
                    });
                }
            }
        }
        return rows;
    }

    /// <summary>The item rows that name each gem icon by grade and artifact.</summary>
    public static IEnumerable<(int Id, string Name, string Desc)> IconItems() =>
        from a in Artifacts.All
        from g in Enumerable.Range(1, Grades)
        select (IconItem(a.Id, g), $"{GradeName[g - 1]}{a.Short}宝石", $"可镶嵌在「{a.Name}」上的{GradeName[g - 1]}宝石。");
}

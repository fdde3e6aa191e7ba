using System.Text;

namespace Tarn.Game.Tests.Player;

/// <summary>Small balance tables for the player-data tests, written as the game's JSON resources.</summary>
internal static class PlayerTables
{
    // Castle levels at 0, 100, 300 and 600 experience.
    private const string AccountLevelInfoLo = """
        {"Id":1,"ExpValue":0},{"Id":2,"ExpValue":100},{"Id":3,"ExpValue":300},{"Id":4,"ExpValue":600}
        """;

    // Heroes 1 and 2 open at level 1, 3 at level 2, 5 at level 3; hero 4 is not open at all.
    private const string CharacterLo = """
        {"Id":1,"Open":true,"OpenLevel":1,"Atk":10,"Hp":100,"Range":1.5,"StatusType":[1,2,3]},
        {"Id":2,"Open":true,"OpenLevel":1,"Atk":20,"Hp":200},
        {"Id":4,"Open":false,"OpenLevel":1},
        {"Id":3,"Open":true,"OpenLevel":2},
        {"Id":5,"Open":true,"OpenLevel":3}
        """;

    private const string StatusTypeLo = """
        {"Id":1,"Type":"Atk"},{"Id":2,"Type":"Hp"},{"Id":3,"Type":"Range"},{"Id":10,"Type":"Bogus"}
        """;

    // Level 1 of hero 1 raises attack by 1 and hit points by 10 (the 0 entry is no attribute); level 2 raises attack by 2.
    private const string CharacterStatusLo = """
        {"Id":101,"StatusType":[1,0,2],"StatusValue":[1,99,10]},
        {"Id":102,"StatusType":[1],"StatusValue":[2]}
        """;

    // Grade 2 holds only artifact-1 gems, so composition of artifact-1 gems can go on a second pass.
    private const string GemLo = """
        {"Id":11,"Open":true,"Artifact":1,"Grade":1,"Type":1,"UniqueNum":1,"Value":1000},
        {"Id":12,"Open":true,"Artifact":1,"Grade":1,"Type":1,"UniqueNum":2,"Value":2000},
        {"Id":13,"Open":true,"Artifact":1,"Grade":1,"Type":3,"UniqueNum":1,"Character":[1],"Value":5000},
        {"Id":14,"Open":true,"Artifact":1,"Grade":1,"Type":2,"UniqueNum":4,"Character":[1,2],"Value":500},
        {"Id":15,"Open":true,"Artifact":2,"Grade":1,"Type":23,"UniqueNum":15,"Character":[2],"Value":1000},
        {"Id":21,"Open":true,"Artifact":1,"Grade":2,"Type":8,"UniqueNum":5,"TargetKind":[7],"Value":2500},
        {"Id":22,"Open":true,"Artifact":1,"Grade":2,"Type":9,"UniqueNum":6,"TargetKind":[7,8],"Value":-2000},
        {"Id":31,"Open":true,"Artifact":3,"Grade":3,"Type":12,"UniqueNum":7,"Value":300},
        {"Id":32,"Open":true,"Artifact":3,"Grade":3,"Type":13,"UniqueNum":8,"Value":4000},
        {"Id":33,"Open":true,"Artifact":3,"Grade":3,"Type":17,"UniqueNum":9,"Value":2},
        {"Id":41,"Open":true,"Artifact":4,"Grade":4,"Type":22,"UniqueNum":10,"ValueSub":11,"Value":150},
        {"Id":42,"Open":true,"Artifact":4,"Grade":4,"Type":22,"UniqueNum":11,"ValueSub":44,"Value":500},
        {"Id":43,"Open":true,"Artifact":4,"Grade":4,"Type":22,"UniqueNum":12,"ValueSub":99,"Value":500},
        {"Id":51,"Open":true,"Artifact":5,"Grade":5,"Type":3,"UniqueNum":13,"Character":[2],"Value":1000},
        {"Id":99,"Open":false,"Artifact":1,"Grade":2,"Type":1,"UniqueNum":99,"Value":9000},
        {"Id":101,"Open":true,"Artifact":6,"Grade":1,"Type":1,"UniqueNum":14,"Value":100}
        """;

    /// <summary>
    /// Every artifact at every level 1 to 50: the next level costs 100 gold and 10 of material
    /// 100 + artifact id; the bonuses grow with the level.
    /// </summary>
    private static string UpgradeLo()
    {
        var rows = new StringBuilder();
        for (var a = 1; a <= 6; a++)
        for (var lv = 1; lv <= 50; lv++)
        {
            if (rows.Length > 0) rows.Append(',');
            rows.Append($$"""{"Artifact":{{a}},"Level":{{lv}},"ItemId":{{100 + a}},"Amount":10,"Silver":100,"CastleHp":{{100 * lv}},"ExtraDamage":{{100 * lv}},"Hp":{{10 * lv}},"Cri":{{50 * lv}},"CriDmg":{{200 * lv}}}""");
        }
        return rows.ToString();
    }

    public static void WriteTo(string contentRoot)
    {
        var dir = Path.Combine(contentRoot, "Jsons");
        Directory.CreateDirectory(dir);
        void Table(string name, string rows) => File.WriteAllText(Path.Combine(dir, name + ".json"), "{\"data\":[" + rows + "]}");
        Table(nameof(AccountLevelInfoLo), AccountLevelInfoLo);
        Table(nameof(CharacterLo), CharacterLo);
        Table(nameof(StatusTypeLo), StatusTypeLo);
        Table(nameof(CharacterStatusLo), CharacterStatusLo);
        Table(nameof(GemLo), GemLo);
        Table(nameof(UpgradeLo), UpgradeLo());
    }
}

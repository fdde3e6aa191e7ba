/*
 * Tests ContentValidator.LoadTables, which reads and checks the tables and, if all are sound,
 * leaves them with ConfigManager for later calls of getConfig. To prove where a table comes from,
 * tests load from one folder and then point Resources.ContentRoot at an empty one, where any read
 * of a file would fail. The others look at the problems returned: their order, their wording and
 * which rules apply at start.
 */
using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Config.Validation;

namespace Tarn.Game.Tests.Config.Validation;

/// <summary>The tables a start reads and checks before the game runs, and keeps for the whole run.</summary>
public sealed class TablesAtStartTests : Fresh, IDisposable
{
    private readonly string _empty = Directory.CreateTempSubdirectory("tarn-empty-").FullName;

    public void Dispose() => Directory.Delete(_empty, true);

    [Fact]
    public void Sound_tables_are_kept_so_that_no_later_read_touches_a_file()
    {
        Assert.Empty(ContentValidator.LoadTables(RepoContent.Root));

        // Must follow LoadTables: from here on a table can only come from memory.
        Resources.ContentRoot = _empty;
        var stages = ConfigManager.getConfig<StageLo>();
        Assert.Equal(12, stages.data.Count);
        Assert.Same(stages, ConfigManager.getConfig<StageLo>());
        Assert.NotEmpty(ConfigManager.getConfig<AccountLevelInfoLo>().data);
        Assert.Equal("见习骑士", ConfigManager.getConfig<LocalizationLo>().getLang("Character_1"));
        Assert.Empty(Logged);
    }

    [Fact]
    public void One_bad_table_keeps_every_table_out_of_the_game()
    {
        using var content = new ContentFolder();
        // "Atk" stays in the row, so the extra column is the only problem.
        content.Edit("CharacterLo", r => r.Id(4)["Atkk"] = 1);

        var problems = ContentValidator.LoadTables(content.Root);

        Assert.Equal("[json] Jsons/CharacterLo.json Id 4 Atkk: is not a column of CharacterLo; did you mean \"Atk\"?", Assert.Single(problems).ToString());
        Resources.ContentRoot = _empty;
        // StageLo itself has no fault; it is refused because another table has one.
        Assert.Throws<InvalidOperationException>(() => ConfigManager.getConfig<StageLo>());
    }

    [Fact]
    public void Tables_read_side_by_side_report_in_table_order()
    {
        // The last table is among the smallest and is read at the same time as the first: its
        // problems must still come after those of the tables before it.
        using var content = new ContentFolder();
        // Edited in the reverse of the expected order, so the order of the edits cannot explain
        // the result.
        content.Edit("WaveLo", r => r.Id(101)["Wavee"] = 1);
        content.Edit("GemLo", r => r.Id(111)["Gemm"] = 1);
        content.Edit("AccountLevelInfoLo", r => r.Id(2)["Levell"] = 1);

        // A problem reads "[json] Jsons/GemLo.json Id ...", so the second word is the file.
        var files = ContentValidator.LoadTables(content.Root).Select(p => p.ToString().Split(' ')[1]);

        Assert.Equal(["Jsons/AccountLevelInfoLo.json", "Jsons/GemLo.json", "Jsons/WaveLo.json"], files);
    }

    [Fact]
    public void A_missing_or_empty_content_folder_is_one_line()
    {
        // The first path does not exist, while the second exists but has no Jsons folder; each
        // gives its own message.
        var missing = Path.Combine(_empty, "nothing");
        Assert.Equal($"[resource] {missing}: the content folder does not exist", Assert.Single(ContentValidator.LoadTables(missing)).ToString());
        Assert.Equal($"[resource] Jsons: the table folder is missing: {_empty} holds no tables", Assert.Single(ContentValidator.LoadTables(_empty)).ToString());
    }

    [Fact]
    public void Data_rules_are_checked_at_start_but_missing_pictures_are_left_to_the_content_check()
    {
        using var content = new ContentFolder(); // the tables alone: every picture they name is missing
        Assert.Empty(ContentValidator.LoadTables(content.Root));

        // An empty table breaks a data rule, which is reported at start, unlike the missing
        // pictures above.
        using var broken = new ContentFolder();
        broken.Write("Jsons/AccountLevelInfoLo.json", "{\"data\":[]}");
        Assert.Contains(ContentValidator.LoadTables(broken.Root),
            p => p.ToString() == "[data] Jsons/AccountLevelInfoLo.json: the table is empty; the castle level has nowhere to start");
    }
}

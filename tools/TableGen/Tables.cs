/*
 * Turns the tool's row definitions into JSON texts, one per table, and writes them to disk. Build
 * hands a single TextBook to the builders whose rows name texts, and TableWriter walks each row
 * set at once, so the book fills table by table. WriteAll saves whatever Build returns.
 */
namespace Tarn.TableGen;

/// <summary>Builds every table file, named by table class, from the definitions in this tool.</summary>
public static class Tables
{
    public static SortedDictionary<string, string> Build()
    {
        var texts = new TextBook();
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            ["CharacterLo"] = TableWriter.Write(Heroes.Characters(texts)),
            ["CharacterStatusLo"] = TableWriter.Write(Heroes.Statuses()),
            ["StatusTypeLo"] = TableWriter.Write(Heroes.StatusTypeRows(texts)),
            ["CharacterLevelLo"] = TableWriter.Write(Heroes.LevelCosts()),
            ["EnemyLo"] = TableWriter.Write(Enemies.Rows(texts)),
            ["StageLo"] = TableWriter.Write(Stages.StageRows()),
            ["WaveLo"] = TableWriter.Write(Stages.WaveRows()),
            ["RewardLo"] = TableWriter.Write(Rewards.Rows()),
            ["StageRewardGemProbInfoLo"] = TableWriter.Write(Rewards.GemGradeRows()),
            ["AccountLevelInfoLo"] = TableWriter.Write(Rewards.CastleRows()),
            ["SlotsLo"] = TableWriter.Write(Rewards.SlotRows()),
            ["AugmentLo"] = TableWriter.Write(Augments.Rows(texts)),
            ["ArtifactLo"] = TableWriter.Write(Artifacts.Rows(texts)),
            ["UpgradeLo"] = TableWriter.Write(Artifacts.Upgrades(texts)),
            ["GemLo"] = TableWriter.Write(Gems.Rows(texts)),
            ["ItemInfoLo"] = TableWriter.Write(Items.Rows(texts)),
        };
        // The localization table has to come last: Rows copies the book as it stands, so a text
        // added afterwards would be missing. Ids follow first use, so reordering the entries above
        // can renumber them.
        ScreenTexts.Add(texts);
        files["LocalizationLo"] = TableWriter.Write(texts.Rows());
        return files;
    }

    /// <summary>Writes the files as "&lt;folder&gt;/&lt;Table&gt;.json" with Unix line ends, whatever the machine.</summary>
    public static void WriteAll(string folder)
    {
        // Build finishes before the first file is written, so a failure there leaves the existing
        // tables untouched.
        Directory.CreateDirectory(folder);
        foreach (var (name, text) in Build()) File.WriteAllText(Path.Combine(folder, name + ".json"), text);
    }
}

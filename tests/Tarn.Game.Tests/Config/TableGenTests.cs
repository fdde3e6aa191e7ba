/*
 * Guards the committed JSON tables against drifting from `Tables.Build`, the generator's output.
 * The comparison is on exact text, so a hand edit or a changed space fails until the tool is run
 * again.
 */
using Tarn.TableGen;

namespace Tarn.Game.Tests.Config;

public sealed class TableGenTests
{
    [Fact]
    public void The_committed_tables_are_exactly_what_the_generator_makes()
    {
        var folder = RepoContent.Jsons;
        var built = Tables.Build();
        Assert.Equal(17, built.Count);
        foreach (var (name, text) in built)
        {
            var path = Path.Combine(folder, name + ".json");
            Assert.True(File.Exists(path), $"{name}.json is not committed; run tools/TableGen.");
            Assert.True(text == File.ReadAllText(path), $"{name}.json differs from the generator's output; run tools/TableGen.");
        }
    }
}

/*
 * Compares the text of the C# files under src with the character map of the one shipped .otf font.
 * Every missing character is gathered with the file it appears in before the single assertion, so
 * one failure lists all of them.
 */
using System.Text;
using Tarn.Game.Config.Validation;
using Tarn.Game.Tests.Config;

namespace Tarn.Game.Tests.Config.Validation;

/// <summary>Texts written in the game's code (tips, labels) are drawn with the shipped font too.</summary>
public class CodeTextFontTests
{
    [Fact]
    public void EveryCharacterInTheGamesCodeIsInTheShippedFont()
    {
        var repo = Path.GetDirectoryName(RepoContent.Root)!;
        var font = Directory.EnumerateFiles(Path.Combine(RepoContent.Root, "fonts"), "*.otf").Single();
        var covered = FontCmap.Read(File.ReadAllBytes(font));
        var missing = new SortedSet<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(repo, "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Generated sources under obj are left out.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            // Runes keep a surrogate pair as one code point; those below 0x2E80 are not checked.
            foreach (var rune in File.ReadAllText(file).EnumerateRunes())
                if (rune.Value >= 0x2E80 && !covered.Contains(rune.Value))
                    missing.Add($"{rune} in {Path.GetRelativePath(repo, file)}");
        }
        Assert.True(missing.Count == 0, "run tools/font/make_font_subset.py; missing: " + string.Join(", ", missing));
    }
}

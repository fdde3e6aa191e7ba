/*
 * Unites the characters of the usable fonts in the folder and reports those that the game's texts
 * need and none of the fonts has. Run gathers the coverage first, then passes the localization
 * rows and the template texts to Check. The template texts must be collected before Run, and
 * FontsRead has its final value only after it.
 */
using System.Globalization;
using System.Text;
using Tarn.Engine;
using Tarn.Game.Config.Tables;

namespace Tarn.Game.Config.Validation;

/// <summary>Every character of every text can be drawn with the fonts shipped in "fonts/".</summary>
internal sealed class FontRules(ContentTables tables, ProblemList problems, string contentRoot,
    IReadOnlyList<TemplateText> templateTexts) : Rules(tables, problems)
{
    public const string Folder = "fonts";

    public int FontsRead { get; private set; }

    public override void Run()
    {
        var folder = Path.Combine(contentRoot, Folder);
        var files = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder).Where(f => f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal).ToList()
            : [];
        if (files.Count == 0)
        {
            P.Add(ProblemKind.Resource, Folder, null, null, "no .otf or .ttf font is shipped, so no text can be drawn");
            return;
        }
        var covered = new HashSet<int>();
        foreach (var file in files)
        {
            var name = Folder + "/" + Path.GetFileName(file);
            var bytes = File.ReadAllBytes(file);
            // A font that fails here or in FontCmap is reported and left out, so it neither adds
            // coverage nor counts in FontsRead.
            if (FontFile.Problem(bytes) is { } problem)
            {
                P.Add(ProblemKind.Font, name, null, null, "cannot be used: " + problem);
                continue;
            }
            try
            {
                covered.UnionWith(FontCmap.Read(bytes));
                FontsRead++;
            }
            catch (FormatException e)
            {
                P.Add(ProblemKind.Font, name, null, null, "cannot read its character map: " + e.Message);
            }
        }
        // With no readable font the covered set is empty and nearly every character would be
        // reported; the failures above already tell the cause.
        if (FontsRead == 0) return;
        foreach (var row in T.Localization?.data ?? [])
            Check(covered, row.Cn, ContentTables.FileOf<LocalizationLo>(), row.Id, "Cn");
        foreach (var t in templateTexts)
            Check(covered, t.Text, t.File, null, t.Where);
    }

    private void Check(HashSet<int> covered, string text, string file, object? row, string column)
    {
        // Runes join surrogate pairs into one code point, the unit FontCmap stores; single chars
        // would never match a character above U+FFFF.
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || covered.Contains(rune.Value)) continue;
            var code = rune.Value.ToString("X4", CultureInfo.InvariantCulture);
            // The key is the character alone, so it is reported once, at the first text that uses
            // it; table rows come before templates.
            P.AddOnce("glyph:" + rune.Value, ProblemKind.Font, file, row, column, $"'{rune}' (U+{code}) is not in the shipped fonts");
        }
    }
}

namespace Tarn.Game.Config.Validation;

/// <summary>
/// Checks the shipped content before it ships: every table and template reads, every id a row or the
/// code names exists, every text id has a text, every named resource is there, and the font draws
/// every text. Problems are printed one per line with the file, row and column.
/// </summary>
public static class ContentValidator
{
    /// <summary>Checks the content under <paramref name="contentRoot"/>; 0 when nothing is wrong, 1 otherwise.</summary>
    public static int Run(string contentRoot, TextWriter output)
    {
        IReadOnlyList<Problem> problems;
        string summary;
        try
        {
            (problems, summary) = Check(contentRoot);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems = [new Problem(ProblemKind.Resource, contentRoot, null, null, "cannot be read: " + e.Message)];
            summary = "Checking stopped; 1 problem.";
        }
        foreach (var p in problems) output.WriteLine(p);
        output.WriteLine(summary);
        return problems.Count == 0 ? 0 : 1;
    }

    internal static (IReadOnlyList<Problem> Problems, string Summary) Check(string contentRoot)
    {
        var problems = new ProblemList();
        var root = Path.GetFullPath(contentRoot);
        if (!Directory.Exists(root))
        {
            problems.Add(ProblemKind.Resource, contentRoot, null, null, "the content folder does not exist");
            return (problems.All, "Nothing checked; 1 problem.");
        }
        var tables = ContentTables.Load(root, problems);
        Rules[] rules =
        [
            new BattleRules(tables, problems),
            new AugmentRules(tables, problems),
            new GemRules(tables, problems),
            new ProgressRules(tables, problems),
            new TextRules(tables, problems),
            new ResourceRules(tables, problems, root),
            new CodeResourceRules(tables, problems, root),
        ];
        foreach (var r in rules) r.Run();
        var texts = new List<TemplateText>();
        var templates = TemplateCheck.Run(root, problems, texts);
        var fonts = new FontRules(tables, problems, root, texts);
        fonts.Run();
        return (problems.All, Summary(tables, templates, fonts.FontsRead, problems.All));
    }

    private static string Summary(ContentTables tables, int templates, int fonts, IReadOnlyList<Problem> problems)
    {
        var rows = string.Join(", ", tables.RowCounts.Select(t => $"{t.Table} {t.Rows}"));
        var kinds = problems.GroupBy(p => p.Kind).OrderBy(g => g.Key).Select(g => $"{g.Count()} {g.Key.ToString().ToLowerInvariant()}");
        var tail = problems.Count == 0 ? "no problems." : $"{problems.Count} problems ({string.Join(", ", kinds)}).";
        return $"Rows checked: {rows}; {templates} templates; {fonts} fonts; {tail}";
    }
}

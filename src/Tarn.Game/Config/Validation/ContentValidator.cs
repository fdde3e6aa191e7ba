namespace Tarn.Game.Config.Validation;

/// <summary>
/// Checks the shipped content before it ships: every table and template reads, every id a row or the
/// code names exists, every text id has a text, every named resource is there, every picture and
/// sound decodes, and the font draws every text. Problems are printed one per line with the file,
/// row and column. The game runs the table part of it at every start.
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
            problems = [CannotRead(contentRoot, e)];
            summary = "Checking stopped; 1 problem.";
        }
        foreach (var p in problems) output.WriteLine(p);
        output.WriteLine(summary);
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Reads every table and checks it as <see cref="Run"/> does, for a start of the game. When
    /// nothing is wrong the tables become the game's own (so no table is read, or can fail, later in
    /// the run) and the list is empty; otherwise the game must not start.
    /// </summary>
    public static IReadOnlyList<Problem> LoadTables(string contentRoot)
    {
        var problems = new ProblemList();
        try
        {
            if (ReadTables(contentRoot, problems) is not { } tables) return problems.All;
            foreach (var r in TableRules(tables, problems)) r.Run();
            if (problems.All.Count == 0) foreach (var table in tables.Loaded) ConfigManager.Keep(table);
            return problems.All;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [.. problems.All, CannotRead(contentRoot, e)];
        }
    }

    internal static (IReadOnlyList<Problem> Problems, string Summary) Check(string contentRoot)
    {
        var problems = new ProblemList();
        if (ReadTables(contentRoot, problems) is not { } tables) return (problems.All, "Nothing checked; 1 problem.");
        var root = Path.GetFullPath(contentRoot);
        foreach (var r in TableRules(tables, problems)) r.Run();
        new ResourceRules(tables, problems, root).Run();
        new CodeResourceRules(tables, problems, root).Run();
        var (pictures, sounds) = MediaCheck.Run(root, problems);
        var texts = new List<TemplateText>();
        var templates = TemplateCheck.Run(root, problems, texts);
        var fonts = new FontRules(tables, problems, root, texts);
        fonts.Run();
        return (problems.All, Summary(tables, $"{templates} templates; {pictures} pictures; {sounds} sounds; {fonts.FontsRead} fonts", problems.All));
    }

    /// <summary>The tables of an existing content folder (an empty set when it has no table folder); null when there is no folder at all.</summary>
    private static ContentTables? ReadTables(string contentRoot, ProblemList problems)
    {
        var root = Path.GetFullPath(contentRoot);
        if (!Directory.Exists(root))
        {
            problems.Add(ProblemKind.Resource, contentRoot, null, null, "the content folder does not exist");
            return null;
        }
        var folder = Path.GetDirectoryName(TableLoader.FileOf(typeof(Tables.StageLo)))!;
        if (Directory.Exists(Path.Combine(root, folder))) return ContentTables.Load(root, problems);
        problems.Add(ProblemKind.Resource, folder, null, null, $"the table folder is missing: {contentRoot} holds no tables");
        return new ContentTables();
    }

    /// <summary>The checks that read only the tables.</summary>
    private static Rules[] TableRules(ContentTables tables, ProblemList problems) =>
    [
        new BattleRules(tables, problems),
        new AugmentRules(tables, problems),
        new GemRules(tables, problems),
        new ProgressRules(tables, problems),
        new TextRules(tables, problems),
    ];

    private static Problem CannotRead(string contentRoot, Exception e) =>
        new(ProblemKind.Resource, contentRoot, null, null, "cannot be read: " + e.Message);

    private static string Summary(ContentTables tables, string files, IReadOnlyList<Problem> problems)
    {
        var rows = tables.RowCounts.Count == 0 ? "no tables" : string.Join(", ", tables.RowCounts.Select(t => $"{t.Table} {t.Rows}"));
        var kinds = problems.GroupBy(p => p.Kind).OrderBy(g => g.Key).Select(g => $"{g.Count()} {g.Key.ToString().ToLowerInvariant()}");
        var tail = problems.Count == 0 ? "no problems." : $"{problems.Count} problems ({string.Join(", ", kinds)}).";
        return $"Rows checked: {rows}; {files}; {tail}";
    }
}

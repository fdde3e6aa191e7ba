namespace Tarn.Game.Config.Validation;

/// <summary>What kind of defect a problem is; missing art is its own kind so it can be told apart while the art is made.</summary>
public enum ProblemKind
{
    /// <summary>A file that cannot be read as JSON, or a value of the wrong JSON type.</summary>
    Json,
    /// <summary>A row that breaks a rule the program relies on, or names an id that does not exist.</summary>
    Data,
    /// <summary>A text id that has no text.</summary>
    Text,
    /// <summary>A resource (picture, sound, template, font file) that is not in the content folder, or that the game cannot use.</summary>
    Resource,
    /// <summary>A character of a text that the shipped font cannot draw.</summary>
    Font,
}

/// <summary>One problem: the file, and where known the row <c>Id</c> and the column it is about.</summary>
public sealed record Problem(ProblemKind Kind, string File, string? Row, string? Column, string Message)
{
    public override string ToString()
    {
        var where = File;
        if (Row != null) where += " Id " + Row;
        if (Column != null) where += " " + Column;
        var line = $"[{Kind.ToString().ToLowerInvariant()}] {where}: {Message}";
        return line.Replace('\r', ' ').Replace('\n', ' ');
    }
}

public sealed class ProblemList
{
    private readonly List<Problem> _all = new();
    private readonly HashSet<string> _onceKeys = new(StringComparer.Ordinal);

    public IReadOnlyList<Problem> All => _all;

    public void Add(ProblemKind kind, string file, object? row, string? column, string message) =>
        _all.Add(new Problem(kind, file, row?.ToString(), column, message));

    /// <summary>Adds everything another list holds, after what this one holds.</summary>
    public void AddAll(ProblemList other)
    {
        _all.AddRange(other._all);
        _onceKeys.UnionWith(other._onceKeys);
    }

    /// <summary>Adds the problem only the first time <paramref name="key"/> is seen (one line per missing file or glyph).</summary>
    public void AddOnce(string key, ProblemKind kind, string file, object? row, string? column, string message)
    {
        if (_onceKeys.Add(key)) Add(kind, file, row, column, message);
    }
}

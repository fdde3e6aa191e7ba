using Tarn.Game.Config.Tables;

namespace Tarn.Game.Config.Validation;

/// <summary>What every group of checks works on, and the short ways to report.</summary>
internal abstract class Rules(ContentTables tables, ProblemList problems)
{
    protected readonly ContentTables T = tables;
    protected readonly ProblemList P = problems;

    public abstract void Run();

    protected void Bad<TTable>(object? row, string? column, string message) =>
        P.Add(ProblemKind.Data, ContentTables.FileOf<TTable>(), row, column, message);

    /// <summary>Rows whose key repeats: only the first is ever found.</summary>
    protected void NoDuplicateIds<TTable, TItem>(IdTable<TItem>? table) where TItem : TableRow
    {
        if (table == null) return;
        foreach (var g in table.data.GroupBy(r => r.Id).Where(g => g.Count() > 1))
            Bad<TTable>(g.Key, "Id", $"appears {g.Count()} times; only the first row is ever found");
    }

    protected static HashSet<int> Ids<TItem>(Table<TItem>? table) where TItem : TableRow =>
        table == null ? [] : table.data.Select(r => r.Id).ToHashSet();

    protected static string List(IEnumerable<int> ids) => "[" + string.Join(", ", ids) + "]";
}

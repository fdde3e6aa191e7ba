namespace Tarn.Game.Config.Tables;

/// <summary>Every row of every table begins with its key and its name text id.</summary>
public abstract class TableRow
{
    public int Id;
    public string StringId = "";
}

/// <summary>A table as it comes from its JSON file: the rows in file order.</summary>
public abstract class Table<TItem> where TItem : TableRow
{
    public List<TItem> data = new();
}

/// <summary>
/// A table looked up by row key. When several rows share a key the first in the file wins; the key
/// index is built on the first lookup, as rows never change after loading.
/// </summary>
public abstract class IdTable<TItem> : Table<TItem> where TItem : TableRow
{
    private Dictionary<int, TItem>? _byId;

    public TItem? getDataById(int id)
    {
        if (_byId == null)
        {
            _byId = new Dictionary<int, TItem>(data.Count);
            foreach (var row in data) _byId.TryAdd(row.Id, row);
        }
        return _byId.GetValueOrDefault(id);
    }
}

namespace Tarn.Game.Config.Tables;

/// <summary>One text of the game.</summary>
public sealed class LocalizationLoItem : TableRow
{
    public string Cn = "";
}

/// <summary>The texts by id; the map is built on first use and the raw rows released.</summary>
public sealed class LocalizationLo : Table<LocalizationLoItem>
{
    private Dictionary<string, string>? _dic;

    /// <summary>The text of <paramref name="sid"/>; an id without a text shows as itself, so a gap in the data stays visible.</summary>
    public string getLang(string sid)
    {
        if (_dic == null)
        {
            _dic = new Dictionary<string, string>(data.Count, StringComparer.Ordinal);
            foreach (var row in data) _dic.TryAdd(row.StringId, row.Cn);
            data = new List<LocalizationLoItem>();
        }
        return _dic.TryGetValue(sid, out var text) ? text : sid;
    }
}

using System.Globalization;
using Tarn.Game.Config.Tables;

namespace Tarn.TableGen;

/// <summary>The texts the tables name, gathered while the rows are made, in first-use order.</summary>
public sealed class TextBook
{
    private readonly List<(string Id, string Cn)> _texts = new();
    private readonly Dictionary<string, string> _byId = new(StringComparer.Ordinal);

    /// <summary>Registers a text and gives back its id; one id always means one text.</summary>
    public string Add(string id, string cn)
    {
        if (_byId.TryGetValue(id, out var old))
        {
            if (old != cn) throw new InvalidOperationException($"Text {id} is given twice with different words.");
            return id;
        }
        _byId[id] = cn;
        _texts.Add((id, cn));
        return id;
    }

    public List<LocalizationLoItem> Rows() =>
        _texts.Select((t, i) => new LocalizationLoItem { Id = i + 1, StringId = t.Id, Cn = t.Cn }).ToList();

    /// <summary>A value in ten-thousandths as a percentage: 1500 → "15%", 1050 → "10.5%".</summary>
    public static string Pct(double tenThousandths) =>
        (Math.Abs(tenThousandths) / 100.0).ToString("0.##", CultureInfo.InvariantCulture) + "%";

    public static string Num(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}

/*
 * Fetches the world ranking and the per-province player counts through Send, and keeps each in a
 * static list that is replaced only by an answer that reads well. Callers read the lists once
 * their callback runs, which also happens after a failure, so a callback alone does not mean fresh
 * data. Reset empties both lists and drops answers still under way, callbacks included.
 */
using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Platform;

/// <summary>The world ranking and the province counts.</summary>
public static partial class RankManager
{
    /// <summary>The last world ranking received, names already made fit to show.</summary>
    public static IReadOnlyList<WorldListInfo> worldListInfos { get; private set; } = [];

    /// <summary>The province counts, received once per run.</summary>
    public static IReadOnlyList<ProvinceInfo> provinceInfos { get; private set; } = [];

    private static readonly string[] LongProvinces = ["广西", "内蒙古", "新疆", "黑龙江", "西藏", "宁夏", "香港", "澳门"];

    public static void getWorldList(Action? callback)
    {
        var url = baseUrl + worldListUrl + "?type=11&pageNum=1&appId=" + Uri.EscapeDataString(appId);
        Send(url, RequestType.GET, null, answer =>
        {
            var got = ServiceAnswers.world(answer);
            if (got.ok)
            {
                // ToList runs the name cut and picture address check once here, not on each read
                // of the list.
                worldListInfos = got.value!.list
                    .Select(l => l with { name = ShownText.cut(l.name, ShownText.MaxName), imageUrl = ShownText.url(l.imageUrl) })
                    .ToList();
                Log.Info($"WorldList: code 0, {worldListInfos.Count} entries");
            }
            else LogFailure("WorldList:", got.failure!, got.msg);
            callback?.Invoke();
        });
    }

    public static void getProvinceList(Action? callback)
    {
        // Only a non-empty list counts as received, so after a failure or an empty answer the next
        // call asks again.
        if (provinceInfos.Count > 0)
        {
            callback?.Invoke();
            return;
        }
        Send(baseUrl + provinceListUrl + "?appId=" + Uri.EscapeDataString(appId), RequestType.GET, null, answer =>
        {
            var got = ServiceAnswers.provinces(answer);
            if (got.ok)
            {
                provinceInfos = got.value!;
                Log.Info($"Province: code 0, {provinceInfos.Count} provinces");
            }
            else LogFailure("Province:", got.failure!, got.msg);
            callback?.Invoke();
        });
    }

    /// <summary>
    /// A listed name found anywhere in the text wins; otherwise the first two characters stay:
    /// "黑龙江省" gives "黑龙江", "广东省" gives "广东".
    /// </summary>
    public static string toShortProvinceName(string str)
    {
        foreach (var name in LongProvinces)
            if (str.Contains(name, StringComparison.Ordinal)) return name;
        return str.Length < 3 ? str : str[..2];
    }

    /// <summary>The 0-based place of the player's province among the counts, or −1.</summary>
    public static int getMyProvinceRank()
    {
        var mine = userInfo?.province;
        if (isEmpty(mine) || provinceInfos.Count == 0) return -1;
        // The place is the index in the order received, and the names must match exactly, with no
        // shortening.
        for (int i = 0; i < provinceInfos.Count; i++)
            if (provinceInfos[i].province == mine) return i;
        return -1;
    }
}

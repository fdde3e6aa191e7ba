/*
 * Stores and ranks player profiles in SQLite, with every query limited to one application id. Save
 * upserts a profile and returns it through Read, the same path Get uses, so both answers carry the
 * current rank. Read computes that rank by counting, while Ranking sorts and pages; the two must
 * agree on order.
 */
using Microsoft.Data.Sqlite;

namespace Tarn.Services;

/// <summary>
/// The game-user service's rules: one public profile per (application, openid), the ranking by power
/// (highest first, the earlier profile first on a tie) and the count of profiles per province.
/// </summary>
public sealed class Profiles(Store store, ServiceOptions options)
{
    public const int DefaultPageSize = 50;

    /// <summary>
    /// A null province means "not given", unlike an empty one, which clears the stored value.
    /// </summary>
    public sealed record Profile(string appId, string openId, string name, int power, string imageUrl, string? province);

    public UserResult Get(string appId, string openId)
    {
        using var c = store.Open();
        return Read(c, appId, openId) ?? throw new Refusal(Codes.NotFound, "用户不存在");
    }

    /// <summary>Creates or replaces the profile; a profile saved without a province keeps the one it had.</summary>
    public UserResult Save(Profile p)
    {
        using var c = store.Open();
        // The update tests $pr itself, not excluded.province: the insert has already turned a null
        // into '', which would wipe the stored province. An update also keeps the row's id, and so
        // its place in ties.
        Store.Exec(c, """
            INSERT INTO profiles(app_id, open_id, name, power, image_url, province, updated_ms) VALUES($a, $o, $n, $p, $i, COALESCE($pr, ''), $t)
            ON CONFLICT(app_id, open_id) DO UPDATE SET name = excluded.name, power = excluded.power, image_url = excluded.image_url,
                province = COALESCE($pr, province), updated_ms = excluded.updated_ms
            """, ("$a", p.appId), ("$o", p.openId), ("$n", p.name), ("$p", p.power), ("$i", p.imageUrl), ("$pr", p.province),
            ("$t", options.Clock.GetUtcNow().ToUnixTimeMilliseconds()));
        return Read(c, p.appId, p.openId)!;
    }

    public WorldResult Ranking(string appId, int pageNum, int pageSize)
    {
        using var c = store.Open();
        using var count = Store.Command(c, "SELECT COUNT(*) FROM profiles WHERE app_id = $a", ("$a", appId));
        // COUNT(*) comes back as a boxed long, which must be unboxed as long before it is
        // narrowed.
        int total = (int)(long)count.ExecuteScalar()!;
        // Page 3 of 50 skips 100 rows. The cast comes before the multiplication, so the offset
        // cannot overflow int. A page past the end gives an empty list with the true total.
        using var cmd = Store.Command(c,
            "SELECT id, name, power, image_url FROM profiles WHERE app_id = $a ORDER BY power DESC, id LIMIT $n OFFSET $o",
            ("$a", appId), ("$n", pageSize), ("$o", (long)(pageNum - 1) * pageSize));
        var list = new List<WorldListInfo>();
        using var r = cmd.ExecuteReader();
        while (r.Read()) list.Add(new WorldListInfo(r.GetInt32(0), r.GetString(1), r.GetInt32(2), r.GetString(3)));
        return new WorldResult(Codes.Ok, "ok", new WorldInfo(pageNum, pageSize, total, list));
    }

    public ProviceResult ProvinceCounts(string appId)
    {
        using var c = store.Open();
        // Profiles without a province are left out, so the counts may add up to less than the
        // ranking's total.
        using var cmd = Store.Command(c, """
            SELECT province, COUNT(*) AS n FROM profiles WHERE app_id = $a AND province <> ''
            GROUP BY province ORDER BY n DESC, province
            """, ("$a", appId));
        // Each entry's number is its place in this list, 1 for the largest count, so it can change
        // between calls.
        var list = new List<ProvinceInfo>();
        using var r = cmd.ExecuteReader();
        while (r.Read()) list.Add(new ProvinceInfo(list.Count + 1, r.GetString(0), r.GetInt32(1)));
        return new ProviceResult(Codes.Ok, "ok", list);
    }

    private static UserResult? Read(SqliteConnection c, string appId, string openId)
    {
        // The rank is one more than the number of profiles ahead: powers 900, 700, 700 rank 1, 2,
        // 3, the lower id first. This mirrors Ranking's ORDER BY, so change both together.
        using var cmd = Store.Command(c, """
            SELECT p.name, p.power, p.image_url, p.province,
                (SELECT COUNT(*) FROM profiles q WHERE q.app_id = p.app_id AND (q.power > p.power OR (q.power = p.power AND q.id < p.id))) + 1
            FROM profiles p WHERE p.app_id = $a AND p.open_id = $o
            """, ("$a", appId), ("$o", openId));
        using var r = cmd.ExecuteReader();
        if (!r.Read()) return null;
        return new UserResult(Codes.Ok, "ok", new UserData2(r.GetString(0), r.GetInt32(1), r.GetInt32(4), r.GetString(2), openId, r.GetString(3)));
    }
}

/*
 * Tests the profile store and the two views computed from it, the power ranking and the province
 * counts. Each test starts on an empty service and fills it through Save, then reads back through
 * Info, Page or the count address. The application id separates everything: the same openid under
 * another one is another profile, and neither ranking nor counts mix them. Save order matters as
 * well, because players of equal power rank by who was saved first.
 */
using System.Text.Json;
using static Tarn.Services.Tests.ServiceFixture;

namespace Tarn.Services.Tests;

public sealed class GameUserTests : IDisposable
{
    private const string App = "app-1";
    private readonly ServiceFixture _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// A null province leaves the field out of the body altogether, while an empty string is sent
    /// as a value. The service treats an absent field as no change.
    /// </summary>
    private Task<JsonElement> Save(string openId, string name, int power, string? province = null, string app = App, string imageUrl = "") =>
        province == null
            ? _s.Post("/api/v1/game-user/info", new { openId, name, power, appId = app, imageUrl })
            : _s.Post("/api/v1/game-user/info", new { openId, name, power, appId = app, imageUrl, province });

    /// <summary>
    /// The openid is escaped so that any character in it survives the query string.
    /// </summary>
    private Task<JsonElement> Info(string openId, string app = App) =>
        _s.Get($"/api/v1/game-user/info?openId={Uri.EscapeDataString(openId)}&appId={app}");

    private Task<JsonElement> Page(int pageNum, string app = App) =>
        _s.Get($"/api/v1/game-user/rank/power?type=11&pageNum={pageNum}&appId={app}");

    [Fact]
    public async Task A_profile_is_kept_per_application_and_openid()
    {
        Assert.Equal(Codes.NotFound, Code(await Info("o-1")));
        Assert.Equal(0, Code(await Save("o-1", "玩家<b>一</b>", 4, "广东", imageUrl: "https://img.example/a.png")));
        // Saved last and under the same openid, so it would overwrite the first profile if the
        // application were not part of the key.
        Assert.Equal(0, Code(await Save("o-1", "别的游戏", 9, app: "app-2")));

        var data = (await Info("o-1")).GetProperty("data");
        // Markup in a name is stored and returned unchanged.
        Assert.Equal("玩家<b>一</b>", data.GetProperty("name").GetString());
        Assert.Equal(4, data.GetProperty("power").GetInt32());
        Assert.Equal("https://img.example/a.png", data.GetProperty("imageUrl").GetString());
        Assert.Equal("广东", data.GetProperty("province").GetString());
        Assert.Equal("o-1", data.GetProperty("openId").GetString());
        Assert.Equal(1, data.GetProperty("rankNum").GetInt32());

        // A save without a province (as the game's) keeps the one the profile had.
        Assert.Equal(0, Code(await Save("o-1", "改名", 5)));
        data = (await Info("o-1")).GetProperty("data");
        Assert.Equal(("改名", 5, "广东"), (data.GetProperty("name").GetString(), data.GetProperty("power").GetInt32(), data.GetProperty("province").GetString()));
        Assert.Equal(9, (await Info("o-1", "app-2")).GetProperty("data").GetProperty("power").GetInt32());
    }

    [Fact]
    public async Task The_ranking_pages_by_power_highest_first()
    {
        // 60 players with powers 0..11 repeating, saved in a shuffled order; "other" belongs to another application.
        var order = Enumerable.Range(0, 60).OrderBy(i => (i * 37) % 60).ToList();
        // 37 and 60 share no factor, so the sort key is different for each player and the order
        // starts 0, 13, 26. With the remainder by 12 as power, each of the twelve values belongs
        // to five players.
        foreach (int i in order) Assert.Equal(0, Code(await Save($"p{i}", $"玩家{i}", i % 12)));
        await Save("other", "外人", 1000, app: "app-2");

        var first = (await Page(1)).GetProperty("data");
        Assert.Equal((1, 50, 60), (first.GetProperty("pageNum").GetInt32(), first.GetProperty("pageSize").GetInt32(), first.GetProperty("total").GetInt32()));
        var second = (await Page(2)).GetProperty("data");
        var rows = first.GetProperty("list").EnumerateArray().Concat(second.GetProperty("list").EnumerateArray()).ToList();
        // The default page holds 50, which leaves 10 of the 60 for the second.
        Assert.Equal(10, second.GetProperty("list").GetArrayLength());
        var powers = rows.Select(r => r.GetProperty("power").GetInt32()).ToList();
        Assert.Equal(powers.OrderByDescending(p => p), powers);
        // Sixty different names over both pages mean that no player was repeated or lost at the
        // page break, which the sorted powers alone would not show.
        Assert.Equal(60, rows.Select(r => r.GetProperty("name").GetString()).Distinct().Count());
        Assert.DoesNotContain(rows, r => r.GetProperty("name").GetString() == "外人");
        // A page beyond the end is an empty list, not an error.
        Assert.Empty((await Page(3)).GetProperty("data").GetProperty("list").EnumerateArray());

        // Five players share the top power 11; the one saved first of them ranks first.
        string firstAt11 = $"p{order.First(i => i % 12 == 11)}";
        Assert.Equal(1, (await Info(firstAt11)).GetProperty("data").GetProperty("rankNum").GetInt32());
        // p0 has the lowest power, shared by five: below the 55 others and the ones of the five saved before it.
        int p0Rank = 56 + order.TakeWhile(i => i != 0).Count(i => i % 12 == 0);
        // Player 0 has sort key 0 and is saved first, so nobody is counted before it and the
        // expected rank is 56.
        Assert.Equal(p0Rank, (await Info("p0")).GetProperty("data").GetProperty("rankNum").GetInt32());
        var small = (await _s.Get($"/api/v1/game-user/rank/power?type=11&pageNum=2&appId={App}&pageSize=7")).GetProperty("data");
        // Page 2 of size 7 covers places 8 to 14: three players with power 10 and four with power
        // 9.
        Assert.Equal(powers.Skip(7).Take(7), small.GetProperty("list").EnumerateArray().Select(r => r.GetProperty("power").GetInt32()));
    }

    [Fact]
    public async Task Province_counts_come_from_the_profiles()
    {
        await Save("a", "a", 1, "四川");
        await Save("b", "b", 1, "广东");
        await Save("c", "c", 1, "四川");
        await Save("d", "d", 1, "");
        await Save("g", "g", 1, "四川");
        await Save("e", "e", 1, "内蒙古自治区");
        await Save("f", "f", 1, "广东", app: "app-2");
        // Saving c again moves it, so its old province falls from three to two (a and g). The
        // empty province of d gets no row, and f counts for the other application.
        await Save("c", "c", 2, "北京"); // moved

        var data = (await _s.Get($"/api/v1/game-user/count/province?appId={App}")).GetProperty("data");
        var counts = data.EnumerateArray().Select(p => (p.GetProperty("id").GetInt32(), p.GetProperty("province").GetString(), p.GetProperty("total").GetInt32())).ToList();
        // The id is the place in the list, which starts with the largest total.
        Assert.Equal((1, "四川", 2), counts[0]);
        // The other three tie at one each and their order is left open, so the names are sorted
        // before the comparison.
        Assert.Equal(new[] { "内蒙古自治区", "北京", "广东" }, counts.Skip(1).Select(c => c.Item2).Order(StringComparer.Ordinal));
        Assert.Equal(new[] { (2, 1), (3, 1), (4, 1) }, counts.Skip(1).Select(c => (c.Item1, c.Item3)));
        Assert.Empty((await _s.Get("/api/v1/game-user/count/province?appId=nobody")).GetProperty("data").EnumerateArray());
    }
}

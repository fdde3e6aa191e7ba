/*
 * Checks that a player's saved state comes back exactly as uploaded, stays separate per account,
 * and survives a refused upload. FullState builds a complete body, optionally with members changed
 * or dropped; Upload and Download send it to one path by POST and GET, and AssertSameState
 * compares the two JSON texts. The account must be registered and logged in first, which
 * ServiceFixture.Player does in one call.
 */
using System.Text.Json;
using static Tarn.Services.Tests.ServiceFixture;

namespace Tarn.Services.Tests;

public sealed class SavedStateTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new object per test and per theory row, so each starts with its own service
    /// and an empty database.
    /// </summary>
    private readonly ServiceFixture _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Escaping matters here: in "一号 &amp; co" a bare &amp; would end the uid early, and the
    /// account would read as "一号 ".
    /// </summary>
    private static string StatePath(string account) => "/api/v1/kvgame/xxx?uid=" + Uri.EscapeDataString(account);

    private Task<(int status, string text)> Upload(string account, string json) => _s.Send(HttpMethod.Post, StatePath(account), json);

    private Task<(int status, string text)> Download(string account) => _s.Send(HttpMethod.Get, StatePath(account));

    /// <summary>All 27 keys, with values that show whether each kept its type; <paramref name="changes"/> replaces members by their raw JSON, or drops one given as null.</summary>
    private static string FullState(int gold, params (string key, string? raw)[] changes)
    {
        var members = new List<(string key, string raw)>();
        members.AddRange(SavedState.TextKeys.Select((k, i) => (k, $"\"{k}-{i},甲_1\"")));
        // Counting from -3 puts negative numbers and zero among the values. gold is set by the
        // caller, so that two states can be told apart.
        members.AddRange(SavedState.IntKeys.Select((k, i) => (k, (k == "gold" ? gold : i - 3).ToString())));
        members.Add(("power_ts", "1767000123456.5"));
        // A changed member is removed and added again at the end, so it moves behind power_ts. A
        // key the state doesn't have is simply added, which is how a row gets an unknown key. Raw
        // text isn't checked, so invalid values pass through.
        foreach (var (key, raw) in changes)
        {
            members.RemoveAll(m => m.key == key);
            if (raw != null) members.Add((key, raw));
        }
        return "{" + string.Join(",", members.Select(m => $"\"{m.key}\":{m.raw}")) + "}";
    }

    [Fact]
    public async Task Each_account_has_its_own_copy()
    {
        await _s.Player("一号 & co", 30);
        await _s.Player("two", 30);

        var (status, noRecord) = await Download("一号 & co");
        Assert.Equal(200, status);
        Assert.Equal(Codes.NotFound, CodeOf(noRecord));
        Assert.Contains(AccountApi.NoRecord, noRecord);

        var first = FullState(100);
        Assert.Equal(0, CodeOf((await Upload("一号 & co", first)).text));
        // The upload to the first account must not become visible to the second, which has saved
        // nothing yet.
        Assert.Equal(Codes.NotFound, CodeOf((await Download("two")).text));

        Assert.Equal(0, CodeOf((await Upload("two", FullState(999))).text));
        AssertSameState(first, (await Download("一号 & co")).text);
        AssertSameState(FullState(999), (await Download("two")).text);

        // A later upload replaces the copy.
        Assert.Equal(0, CodeOf((await Upload("two", FullState(7))).text));
        AssertSameState(FullState(7), (await Download("two")).text);
        AssertSameState(first, (await Download("一号 & co")).text);
    }

    [Fact]
    public async Task The_stamina_stamp_is_kept_and_answered_to_the_millisecond()
    {
        await _s.Player("stamp", 30);
        // A double holds this number exactly, being far below 2^53, so equality is fair. A float
        // would not: near 1.7e12 its steps are 131072 ms, about two minutes.
        const long stamp = 1_767_000_123_457;
        Assert.Equal(0, CodeOf((await Upload("stamp", FullState(1, ("power_ts", stamp.ToString())))).text));
        var answer = JsonDocument.Parse((await Download("stamp")).text).RootElement;
        Assert.Equal(stamp, answer.GetProperty("power_ts").GetDouble());
    }

    /// <summary>
    /// Rows are the body and a text the message must contain, usually the key at fault. An int ends
    /// at 2147483647 and a double near 1.8e308, which 3000000000 and 1e400 exceed. The doubled key
    /// is made by cutting the closing brace and adding a second gold.
    /// </summary>
    public static TheoryData<string, string> BadUploads() => new()
    {
        { FullState(1, ("gold", "\"100\"")), "gold" },           // an int as text
        { FullState(1, ("gold", "1.5")), "gold" },                 // not a whole number
        { FullState(1, ("gold", "3000000000")), "gold" },          // past an int
        { FullState(1, ("gemList", "5")), "gemList" },             // text as a number
        { FullState(1, ("power_ts", "\"1\"")), "power_ts" },
        { FullState(1, ("power_ts", "1e400")), "power_ts" },       // past a double
        { FullState(1, ("isNewUser", "1")), "isNewUser" },         // not a key of the copy
        { FullState(1, ("signAgain", null)), "signAgain" },        // a key missing: the copy could not be restored
        { "{\"gold\":7}", "artifactList6" },
        { FullState(1)[..^1] + ",\"gold\":2}", "gold" },          // a key twice
        { "[]", "" },
        { "{\"gold\":", "" },
    };

    [Theory]
    [MemberData(nameof(BadUploads))]
    public async Task A_bad_upload_is_refused_and_keeps_the_copy(string body, string named)
    {
        await _s.Player("keeper", 30);
        // The good copy has gold 5 and the bad bodies mostly gold 1, so a partly stored upload
        // would show in the final comparison.
        var good = FullState(5);
        await Upload("keeper", good);
        var (status, text) = await Upload("keeper", body);
        Assert.Equal(200, status);
        Assert.Equal(Codes.BadRequest, CodeOf(text));
        Assert.Contains(named, JsonDocument.Parse(text).RootElement.GetProperty("msg").GetString());
        AssertSameState(good, (await Download("keeper")).text);
    }

    [Fact]
    public async Task Saved_states_need_a_login_of_that_account()
    {
        // Registered but not logged in. At 36 the player is an adult, so the refusal can't come
        // from the minors' rule.
        Assert.Equal(0, Code(await _s.Register("offline", "pw", Cards.Born(new DateOnly(1990, 1, 1)))));
        Assert.Equal(Codes.Refused, CodeOf((await Upload("offline", FullState(1))).text));
        Assert.Equal(Codes.Refused, CodeOf((await Download("offline")).text));
        Assert.Equal(Codes.BadRequest, CodeOf((await _s.Send(HttpMethod.Get, "/api/v1/kvgame/xxx")).text));
    }

    [Fact]
    public async Task A_saved_state_a_little_over_the_ordinary_cap_is_taken()
    {
        await _s.Player("big", 30);
        // One text member of 100,000 digits. It now stands last in the body, and the answer must
        // keep that order too.
        var body = FullState(1, ("gemList", "\"" + new string('7', 100_000) + "\""));
        Assert.Equal(0, CodeOf((await Upload("big", body)).text));
        AssertSameState(body, (await Download("big")).text);
    }

    /// <summary>
    /// Only for answers that carry a code. A successful download is the bare state without one, and
    /// GetProperty would throw.
    /// </summary>
    private static int CodeOf(string answer) => Code(JsonDocument.Parse(answer).RootElement);

    /// <summary>
    /// Compares names, kinds and values in order. The kind tells the text "5" from the number 5,
    /// and a number's ToString gives its raw text, so even its spelling must match. An extra member
    /// in the answer fails as well.
    /// </summary>
    private static void AssertSameState(string expected, string actual)
    {
        var e = JsonDocument.Parse(expected).RootElement.EnumerateObject().ToList();
        var a = JsonDocument.Parse(actual).RootElement.EnumerateObject().ToList();
        Assert.Equal(e.Select(m => (m.Name, m.Value.ValueKind, m.Value.ToString())), a.Select(m => (m.Name, m.Value.ValueKind, m.Value.ToString())));
    }
}

/*
 * Sends requests with broken bodies, wrong types, missing parameters or values out of range to a
 * running service, and checks that it answers them in its own JSON form and still serves the next
 * request. The cases go through ServiceFixture.Send over real HTTP, with the expected outcome
 * split in two: a malformed request to a known route is HTTP 200 with a nonzero code, while an
 * unknown path or method is a real 404. One service, with its database and log, is shared by the
 * whole class.
 */
using System.Text.Json;

namespace Tarn.Services.Tests;

/// <summary>Requests of the wrong shape get an answer with a code and a message, and the service goes on.</summary>
public sealed class MalformedRequestTests : IClassFixture<MalformedRequestTests.Service>
{
    /// <summary>
    /// xUnit creates this class fixture once and disposes it after the last test of the class,
    /// which stops the service and deletes its folder.
    /// </summary>
    public sealed class Service : IDisposable
    {
        public ServiceFixture S { get; } = new();
        public void Dispose() => S.Dispose();
    }

    private const string Login = "/api/v1/kvgame/login", Register = "/api/v1/kvgame/register", Online = "/api/v1/kvgame/online",
        State = "/api/v1/kvgame/xxx", Info = "/api/v1/game-user/info", Rank = "/api/v1/game-user/rank/power",
        Provinces = "/api/v1/game-user/count/province";

    private readonly ServiceFixture _s;

    /// <summary>
    /// Runs again for every row, since xUnit makes a new test object per case, but always receives
    /// the same service. Accounts and log lines therefore carry over between cases, and this class
    /// must not dispose it.
    /// </summary>
    public MalformedRequestTests(Service service) => _s = service.S;

    /// <summary>
    /// Rows are method, path and body. A null body sends a request without content. The long ones
    /// probe limits: a 33-letter account, arrays nested 100 deep (System.Text.Json stops at 64 by
    /// default), a 2 MiB password and a number of 300 * 1024 digits.
    /// </summary>
    public static TheoryData<string, string, string?> Cases()
    {
        // A valid number, so a register row fails for its own defect: the first 17 digits sent as
        // a JSON number instead of text, no name, or a space after the number.
        const string card = "11010519491231002X";
        var data = new TheoryData<string, string, string?>
        {
            { "POST", Login, null },
            { "POST", Login, "" },
            { "POST", Login, "garbage" },
            { "POST", Login, "{\"account\":\"a\",\"pass\":" },
            { "POST", Login, "[\"a\",\"b\"]" },
            { "POST", Login, "\"text\"" },
            { "POST", Login, "null" },
            { "POST", Login, "{\"account\":5,\"pass\":\"p\",\"gameid\":\"1\"}" },
            { "POST", Login, "{\"account\":\"a\",\"pass\":null,\"gameid\":\"1\"}" },
            { "POST", Login, "{\"account\":\"a\",\"pass\":\"p\"}" },
            { "POST", Login, "{\"account\":\"\",\"pass\":\"p\",\"gameid\":\"1\"}" },
            { "POST", Login, "{\"account\":\"a\\u0000b\",\"pass\":\"p\",\"gameid\":\"1\"}" },
            { "POST", Login, "{\"account\":\"\\ud800\",\"pass\":\"p\",\"gameid\":\"1\"}" },
            { "POST", Login, "{\"account\":\"" + new string('a', 33) + "\",\"pass\":\"p\",\"gameid\":\"1\"}" },
            { "POST", Login, "{\"a\":" + new string('[', 100) + new string(']', 100) + "}" },
            { "POST", Login, "{\"account\":\"a\",\"pass\":\"" + new string('p', 2 * 1024 * 1024) + "\",\"gameid\":\"1\"}" },
            { "POST", Register, $"{{\"account\":\"r\",\"pass\":\"p\",\"name\":\"n\",\"idcard\":{card.Substring(0, 17)},\"gameid\":\"1\"}}" },
            { "POST", Register, $"{{\"account\":\"r\",\"pass\":\"p\",\"idcard\":\"{card}\",\"gameid\":\"1\"}}" },
            { "POST", Register, $"{{\"account\":\"r\",\"pass\":\"p\",\"name\":\"n\",\"idcard\":\"{card} \",\"gameid\":\"1\"}}" },
            { "GET", Online, null },
            { "GET", Online + "?uid=a&onlineTime=abc", null },
            { "GET", Online + "?uid=a&onlineTime=60.5", null },
            { "GET", Online + "?uid=a&onlineTime=99999999999999", null },
            { "GET", Online + "?uid=a&uid=b&onlineTime=60", null },
            { "GET", Online + "?uid=&onlineTime=60", null },
            { "GET", State, null },
            { "POST", State + "?uid=a", null },
            { "POST", State + "?uid=a", "{\"gold\":" + new string('1', 300 * 1024) + "}" },
            { "GET", Info, null },
            { "GET", Info + "?openId=o", null },
            { "POST", Info, "{\"openId\":\"o\",\"name\":\"n\",\"power\":\"5\",\"appId\":\"a\",\"imageUrl\":\"\"}" },
            { "POST", Info, "{\"openId\":\"o\",\"name\":\"n\",\"power\":-1,\"appId\":\"a\",\"imageUrl\":\"\"}" },
            { "POST", Info, "{\"openId\":\"o\",\"name\":\"n\",\"power\":1e40,\"appId\":\"a\",\"imageUrl\":\"\"}" },
            { "POST", Info, "{\"openId\":\"o\",\"name\":\"n\",\"power\":1,\"appId\":\"a\",\"imageUrl\":\"javascript:alert(1)\"}" },
            { "POST", Info, "{\"openId\":\"o\",\"name\":{},\"power\":1,\"appId\":\"a\",\"imageUrl\":\"\"}" },
            { "POST", Info, "{\"openId\":\"o\",\"name\":\"n\",\"power\":1,\"appId\":\"a\",\"imageUrl\":\"\",\"province\":7}" },
            { "GET", Rank + "?type=12&pageNum=1&appId=a", null },
            { "GET", Rank + "?type=11&pageNum=0&appId=a", null },
            { "GET", Rank + "?type=11&pageNum=1", null },
            { "GET", Rank + "?type=11&pageNum=1&appId=a&pageSize=1000", null },
            { "GET", Provinces, null },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_malformed_request_gets_a_code_and_a_message(string method, string path, string? body)
    {
        var (status, text) = await _s.Send(new HttpMethod(method), path, body);
        // The failure is told by the code in the body, not by the HTTP status. Any nonzero code
        // passes; the rows don't say which.
        Assert.Equal(200, status);
        var answer = JsonDocument.Parse(text).RootElement;
        Assert.NotEqual(0, answer.GetProperty("code").GetInt32());
        Assert.False(string.IsNullOrEmpty(answer.GetProperty("msg").GetString()));
        // Frames of a .NET stack trace begin with this text, so an exception dumped into the
        // answer fails here.
        Assert.DoesNotContain("   at ", text);

        // The service is still there for a good request.
        Assert.Equal(0, ServiceFixture.Code(await _s.Get("/api/v1/game-user/count/province?appId=a")));
    }

    [Theory]
    [InlineData("GET", "/api/v1/kvgame/nothing-secret?uid=secret")]
    [InlineData("GET", Login + "?secret")]
    [InlineData("DELETE", Info + "?openId=secret")]
    public async Task An_unknown_path_or_method_is_a_404_with_a_code(string method, string path)
    {
        // The rows put the word "secret" in the path or the query, as a mark to look for in the
        // log afterwards.
        var (status, text) = await _s.Send(new HttpMethod(method), path);
        Assert.Equal(404, status);
        Assert.Equal(Codes.NotFound, JsonDocument.Parse(text).RootElement.GetProperty("code").GetInt32());
        // The service appends to this list under the same lock from its own threads; reading
        // without it could meet a list changing mid-loop. The lines of earlier cases are searched
        // too.
        lock (_s.LogLines) Assert.DoesNotContain(_s.LogLines, l => l.Contains("secret"));
    }
}

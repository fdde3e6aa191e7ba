using System.Text;
using System.Text.Json;

namespace Tarn.Services.Tests;

/// <summary>A clock the test sets; its local time is UTC, so the hours of the minors' rule read as given.</summary>
public sealed class TestClock(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;
    public override DateTimeOffset GetUtcNow() => Now;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void SetTime(int hour, int minute = 0) => Now = new DateTimeOffset(Now.Year, Now.Month, Now.Day, hour, minute, 0, TimeSpan.Zero);
}

/// <summary>
/// The services started in process on a free loopback port, with a database in a fresh folder and
/// the test's clock, spoken to over real HTTP.
/// </summary>
public sealed class ServiceFixture : IDisposable
{
    public const string GameId = "1001";
    public static readonly DateTimeOffset Today = new(2026, 6, 15, 12, 0, 0, TimeSpan.Zero);

    public TestClock Clock { get; } = new(Today);
    public string Folder { get; } = Directory.CreateTempSubdirectory("tarn-services-").FullName;
    public List<string> LogLines { get; } = new();
    public ServiceHost Host { get; }
    public HttpClient Http { get; } = new() { Timeout = TimeSpan.FromSeconds(30) };

    public ServiceFixture()
    {
        Host = ServiceHost.Start(Path.Combine(Folder, "services.db"), new ServiceOptions
        {
            Url = "http://127.0.0.1:0",
            Clock = Clock,
            Log = line => { lock (LogLines) LogLines.Add(line); },
        });
    }

    public string Url(string path) => Host.BaseUrl + path;

    public async Task<(int status, string text)> Send(HttpMethod method, string path, string? body = null)
    {
        using var msg = new HttpRequestMessage(method, Url(path));
        if (body != null) msg.Content = new StringContent(body, Encoding.UTF8, "application/json");
        using var response = await Http.SendAsync(msg);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>Sends and reads the answer as a JSON object, which every answer of the services is.</summary>
    public async Task<JsonElement> Json(HttpMethod method, string path, string? body = null)
    {
        var (_, text) = await Send(method, path, body);
        using var doc = JsonDocument.Parse(text);
        return doc.RootElement.Clone();
    }

    public Task<JsonElement> Post(string path, object body) => Json(HttpMethod.Post, path, JsonSerializer.Serialize(body));
    public Task<JsonElement> Get(string path) => Json(HttpMethod.Get, path);

    public Task<JsonElement> Register(string account, string pass, string idcard, string name = "李雷") =>
        Post("/api/v1/kvgame/register", new { account, pass, name, idcard, gameid = GameId });

    public Task<JsonElement> Login(string account, string pass) =>
        Post("/api/v1/kvgame/login", new { account, pass, gameid = GameId });

    public Task<JsonElement> Report(string account, int seconds = 60) =>
        Get($"/api/v1/kvgame/online?uid={Uri.EscapeDataString(account)}&onlineTime={seconds}&mobile=4000000000");

    /// <summary>Registers an account born <paramref name="age"/> years before today and logs it in.</summary>
    public async Task<JsonElement> Player(string account, int age, string pass = "secret-1")
    {
        Assert.Equal(0, Code(await Register(account, pass, Cards.Born(DateOnly.FromDateTime(Today.Date).AddYears(-age)))));
        return await Login(account, pass);
    }

    public static int Code(JsonElement answer) => answer.GetProperty("code").GetInt32();

    public void Dispose()
    {
        Http.Dispose();
        Host.Dispose();
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}

/// <summary>Identity-card numbers for the tests: a real region code, a birth date and the right check character.</summary>
public static class Cards
{
    /// <summary>The number with its check character worked out from the first 17 digits.</summary>
    public static string Born(DateOnly birth, string region = "110105", string sequence = "001")
    {
        var body = region + birth.ToString("yyyyMMdd") + sequence;
        int[] w = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
        int sum = body.Select((c, i) => (c - '0') * w[i]).Sum();
        return body + "10X98765432"[sum % 11];
    }
}

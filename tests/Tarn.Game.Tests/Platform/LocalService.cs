using Tarn.Services;

namespace Tarn.Game.Tests.Platform;

/// <summary>The local account and game-user services in this process, on a free loopback port, over a database of their own and a clock the test sets.</summary>
public sealed class LocalService : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tarn-service-" + Guid.NewGuid().ToString("N"));

    /// <summary>The service's clock; its local time is UTC. At 20:30 a minor may play, at 10:00 not.</summary>
    public readonly FixedClock Clock = new(new DateTimeOffset(2026, 3, 2, 20, 30, 0, TimeSpan.Zero));

    public readonly ServiceHost Host;

    public LocalService()
    {
        Directory.CreateDirectory(_dir);
        Host = ServiceHost.Start(Path.Combine(_dir, "services.db"), new ServiceOptions { Url = "http://127.0.0.1:0", Clock = Clock, Log = _ => { } });
    }

    public string BaseUrl => Host.BaseUrl;

    /// <summary>A well-formed identity-card number (check character included) of someone born on the given day.</summary>
    public static string IdCard(int year, int month, int day)
    {
        int[] weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
        var first = $"110101{year:0000}{month:00}{day:00}123";
        int sum = 0;
        for (int i = 0; i < 17; i++) sum += (first[i] - '0') * weights[i];
        return first + "10X98765432"[sum % 11];
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}

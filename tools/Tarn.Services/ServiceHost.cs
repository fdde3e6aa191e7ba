using System.Net;

namespace Tarn.Services;

/// <summary>
/// Both services in one web server on a loopback address, with their SQLite file. Started by the
/// command line tool and, in process, by tests: <see cref="Start(string, TimeProvider?)"/> binds a
/// free port and <see cref="BaseUrl"/> says which.
/// </summary>
public sealed class ServiceHost : IDisposable
{
    private readonly WebApplication _app;
    private readonly Store _store;
    private bool _disposed;

    public string BaseUrl { get; }
    public string DbPath { get; }

    private ServiceHost(WebApplication app, Store store, string baseUrl, string dbPath)
    {
        _app = app;
        _store = store;
        BaseUrl = baseUrl;
        DbPath = dbPath;
    }

    /// <summary>Starts the services on a free loopback port, with <paramref name="clock"/> as their clock (the system's by default).</summary>
    public static ServiceHost Start(string dbPath, TimeProvider? clock = null) =>
        Start(dbPath, new ServiceOptions { Url = "http://127.0.0.1:0", Clock = clock ?? TimeProvider.System });

    public static ServiceHost Start(string dbPath, ServiceOptions options)
    {
        if (!IsLoopbackHttp(options.Url)) throw new ArgumentException($"the services speak plain HTTP and listen on a loopback address only, not {options.Url}");
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = Environments.Production,
        });
        builder.Logging.ClearProviders();
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder.Logging.AddProvider(new LineLoggerProvider(options.Log));
        builder.WebHost.UseUrls(options.Url);
        builder.WebHost.ConfigureKestrel(k => k.AddServerHeader = false);

        var store = new Store(dbPath);
        var app = builder.Build();
        AccountApi.Map(app, new Accounts(store, options), options.Log);
        GameUserApi.Map(app, new Profiles(store, options), options.Log);
        app.MapFallback(Answers.Unknown(options.Log));
        try
        {
            app.StartAsync().GetAwaiter().GetResult();
        }
        catch
        {
            store.Dispose();
            ((IDisposable)app).Dispose();
            throw;
        }
        return new ServiceHost(app, store, app.Urls.First().TrimEnd('/'), Path.GetFullPath(dbPath));
    }

    /// <summary>Waits until the process is asked to stop (Ctrl+C or a signal).</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _app.StopAsync().GetAwaiter().GetResult();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _store.Dispose();
    }

    public static bool IsLoopbackHttp(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var u) || u.Scheme != Uri.UriSchemeHttp) return false;
        if (u.IsLoopback) return true;
        return IPAddress.TryParse(u.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip);
    }
}

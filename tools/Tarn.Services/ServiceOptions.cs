namespace Tarn.Services;

/// <summary>What a service host is started with beside its database file.</summary>
public sealed record ServiceOptions
{
    /// <summary>Where to listen: plain HTTP on a loopback address only (port 0 picks a free one).</summary>
    public string Url { get; init; } = "http://127.0.0.1:19999";

    /// <summary>The service's clock: the minors' rule reads the local time of day from it.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public MinorRule Minors { get; init; } = MinorRule.Default;

    /// <summary>How long after the last login or report an account may report, upload and download.</summary>
    public TimeSpan SessionLength { get; init; } = TimeSpan.FromHours(24);

    /// <summary>Where the service's log lines go (one per request: method, path and answer code).</summary>
    public Action<string> Log { get; init; } = Console.WriteLine;
}

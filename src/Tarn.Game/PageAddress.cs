using Tarn.Game.Platform;

namespace Tarn.Game;

/// <summary>Reads the platform name and the debug flag from the query of a web build's page address.</summary>
public static class PageAddress
{
    public readonly record struct Settings(string platformType, bool debug);

    public static readonly Settings Defaults = new(PlatformType.ANDROID_GOOGLE, false);

    /// <summary>
    /// "plat" names the platform, "debug" is on only for exactly "true"; a later key overwrites an
    /// earlier one. An address without a query, or a query with a piece that has no "=", gives the defaults.
    /// </summary>
    public static Settings Read(string? address)
    {
        var query = Query(address);
        if (query == null) return Defaults;
        var result = Defaults;
        foreach (var piece in query.Split('&'))
        {
            var kv = piece.Split('=');
            if (kv.Length < 2) return Defaults;
            if (kv[0] == "plat") result = result with { platformType = kv[1] };
            else if (kv[0] == "debug") result = result with { debug = kv[1] == "true" };
        }
        return result;
    }

    // The text between the first "?" and the next one (or the end).
    private static string? Query(string? address)
    {
        if (address == null) return null;
        var parts = address.Split('?');
        return parts.Length < 2 ? null : parts[1];
    }
}

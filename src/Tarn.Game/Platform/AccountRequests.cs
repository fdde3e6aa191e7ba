using System.Text;
using System.Text.Json;

namespace Tarn.Game.Platform;

/// <summary>
/// The account service's addresses and request bodies. Every value put into an address is escaped;
/// the bodies are written member by member in the service's order and go out as they are made, so
/// the password and the identity data live no longer than the request.
/// </summary>
public static class AccountRequests
{
    public const string LoginPath = "/api/v1/kvgame/login";
    public const string RegisterPath = "/api/v1/kvgame/register";
    public const string OnlinePath = "/api/v1/kvgame/online";
    public const string SavePath = "/api/v1/kvgame/xxx";
    public const int ReportSeconds = 60;

    private static string Base => PlatformSettings.current.accountBaseUrl.TrimEnd('/');

    public static string loginUrl() => Base + LoginPath;
    public static string registerUrl() => Base + RegisterPath;

    public static string onlineUrl(string account) =>
        $"{Base}{OnlinePath}?uid={Uri.EscapeDataString(account)}&onlineTime={ReportSeconds}&mobile={Uri.EscapeDataString(PlatformSettings.current.contactNumber)}";

    /// <summary>The saved-state copy of one account (upload and download alike).</summary>
    public static string saveUrl(string account) => $"{Base}{SavePath}?uid={Uri.EscapeDataString(account)}";

    public static string loginBody(string account, string pass) =>
        Body(("account", account), ("pass", pass), ("gameid", PlatformSettings.current.gameId));

    public static string registerBody(string account, string pass, string name, string idcard) =>
        Body(("account", account), ("pass", pass), ("name", name), ("idcard", idcard), ("gameid", PlatformSettings.current.gameId));

    private static string Body(params (string name, string value)[] members)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            foreach (var (name, value) in members) w.WriteString(name, value);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}

using System.Text.Json;
using Tarn.Engine;

namespace Tarn.Game.Platform;

/// <summary>
/// Where the online services are and what the game is called there: nothing of it is compiled in.
/// The shipped values come from <see cref="ContentPath"/>; a file of the same shape in the save folder
/// (<see cref="OverrideFileName"/>) replaces the members it gives, so a player or a tester can point
/// the game at another service without touching the content.
/// </summary>
public sealed record PlatformSettings
{
    public const string ContentPath = "Config/settings";
    public const string OverrideFileName = "settings.json";

    /// <summary>The account service (registration, login, play-time reports, the saved state).</summary>
    public string accountBaseUrl { get; init; } = "";
    /// <summary>The game's id at the account service.</summary>
    public string gameId { get; init; } = "";
    /// <summary>The contact number sent with play-time reports.</summary>
    public string contactNumber { get; init; } = "";
    /// <summary>Whether the Android build runs the account flow at start-up.</summary>
    public bool loginFn { get; init; }
    /// <summary>The game-user service (profiles and the power ranking).</summary>
    public string gameUserBaseUrl { get; init; } = "";
    /// <summary>The application id sent with every game-user request.</summary>
    public string appId { get; init; } = "";
    /// <summary>Advertising unit ids of the rewarded video, the banner and the interstitial.</summary>
    public string videoId { get; init; } = "";
    public string bannerId { get; init; } = "";
    public string interstitalId { get; init; } = "";

    /// <summary>The settings of this run: the defaults until <see cref="load"/> runs at start-up.</summary>
    public static PlatformSettings current { get; private set; } = new();

    /// <summary>
    /// Reads the shipped settings and lays <paramref name="overrideJson"/> (the save folder's file, or
    /// null) over them. A member that is unknown or of the wrong type is named in the log and the
    /// value under it stays; an override that is no JSON object changes nothing.
    /// </summary>
    public static void load(string? overrideJson)
    {
        var shipped = Resources.Load<TextAsset>(ContentPath);
        if (shipped == null) Log.Write($"no settings at {ContentPath}: the online services have no address");
        var settings = Overlay(new PlatformSettings(), shipped?.text, ContentPath);
        if (overrideJson != null) settings = Overlay(settings, overrideJson, OverrideFileName);
        current = settings;
    }

    private static PlatformSettings Overlay(PlatformSettings under, string? json, string source)
    {
        if (string.IsNullOrWhiteSpace(json)) return under;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Write($"settings {source}: not a JSON object, ignored");
                return under;
            }
            var result = under;
            foreach (var member in doc.RootElement.EnumerateObject())
                result = Set(result, member, source);
            return result;
        }
        catch (JsonException e)
        {
            Log.Write($"settings {source}: {e.Message}, ignored");
            return under;
        }
    }

    private static PlatformSettings Set(PlatformSettings s, JsonProperty member, string source)
    {
        var v = member.Value;
        if (member.Name == nameof(loginFn))
        {
            if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return s with { loginFn = v.GetBoolean() };
        }
        else if (v.ValueKind == JsonValueKind.String)
        {
            var text = v.GetString()!;
            switch (member.Name)
            {
                case nameof(accountBaseUrl): return s with { accountBaseUrl = text };
                case nameof(gameId): return s with { gameId = text };
                case nameof(contactNumber): return s with { contactNumber = text };
                case nameof(gameUserBaseUrl): return s with { gameUserBaseUrl = text };
                case nameof(appId): return s with { appId = text };
                case nameof(videoId): return s with { videoId = text };
                case nameof(bannerId): return s with { bannerId = text };
                case nameof(interstitalId): return s with { interstitalId = text };
            }
        }
        Log.Write($"settings {source}: \"{member.Name}\" is unknown or not of its type, ignored");
        return s;
    }

    public static void Reset() => current = new();
}

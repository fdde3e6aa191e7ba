using Tarn.Engine.Net;

namespace Tarn.Game.Platform;

/// <summary>
/// What an avatar picture may be: the addresses come from other players, so only https is fetched,
/// with a short time-out, a size cap on the download and a cap on the picture's sides (checked from
/// its header before it is decoded).
/// </summary>
public static partial class RankManager
{
    public const int AvatarMaxBytes = 1024 * 1024;
    public const int AvatarMaxSide = 512;
    public static readonly HttpLimits AvatarLimits = new(TimeSpan.FromSeconds(10), AvatarMaxBytes);

    /// <summary>Tests fetch avatars from a loopback server without TLS; nothing else turns this off.</summary>
    internal static bool avatarsOverHttpsOnly = true;

    public static bool isAvatarUrl(string? url) =>
        !isEmpty(url) && Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Host.Length > 0
        && (uri.Scheme == Uri.UriSchemeHttps || (!avatarsOverHttpsOnly && uri.Scheme == Uri.UriSchemeHttp));
}

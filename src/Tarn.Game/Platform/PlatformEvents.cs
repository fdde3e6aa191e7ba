using Tarn.Game.Core;

namespace Tarn.Game.Platform;

/// <summary>
/// What a platform wants the player shown. The platform sits below the screens, so it announces it
/// on its own scope and the screens open what it asks for.
/// </summary>
public static class PlatformEvents
{
    public static readonly EventScope scope = new("platform");

    /// <summary>Payload string: a text tip to show.</summary>
    public const string TIP = "platform_tip";

    /// <summary>Payload string: a long text (the user agreement, the privacy policy) to show in the message dialog.</summary>
    public const string TEXT = "platform_text";

    /// <summary>Payload <see cref="LoginRequest"/>: run the account screens, from the health advice to a successful login.</summary>
    public const string LOGIN = "platform_login";

    /// <summary>Payload int: the minors' notice, 1 = play allowed, 2 = play not allowed now.</summary>
    public const string NON_AGE_NOTICE = "platform_non_age_notice";

    internal static void tip(string msg) => RynEvent.Event(TIP, scope, msg);

    internal static void publish(string eventType) => RynEvent.Event(eventType, scope);

    internal static void publish<T>(string eventType, T payload) => RynEvent.Event(eventType, scope, payload);
}

/// <summary>The account screens' start: the remembered account name (never a password) and what runs after a successful login.</summary>
public sealed record LoginRequest(string account, Action loggedIn);

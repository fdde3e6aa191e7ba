using Tarn.Game.Core;

namespace Tarn.Game.Player;

/// <summary>
/// The player data's announcements, all on the player data's own scope. Balance changes go out under
/// the shared event names; what the player should be told goes out as a <see cref="PlayerNotice"/>,
/// which the screens word and show.
/// </summary>
public static class PlayerEvents
{
    /// <summary>The scope that every listener to the player data names.</summary>
    public static readonly EventScope scope = new("player data");

    /// <summary>Payload <see cref="PlayerNotice"/>: something the player should be told.</summary>
    public const string NOTICE = "player_notice";

    internal static void publish(string eventType) => RynEvent.Event(eventType, scope);

    internal static void publish<T>(string eventType, T payload) => RynEvent.Event(eventType, scope, payload);

    /// <summary>A bag whose param1 is the given id, boxed, as the level-up and lock events carry it.</summary>
    internal static void publishId(string eventType, int id) => publish(eventType, new ParamSender(id));

    internal static void tell(PlayerNoticeKind kind, int amount = 0) => publish(NOTICE, new PlayerNotice(kind, amount));
}

/// <summary>What the player data tells the player about: a gain the caller asked to show, or a refusal.</summary>
public enum PlayerNoticeKind
{
    GoldGained,
    DiamondsGained,
    StaminaGained,
    /// <summary>An artifact level was asked for and not one could be paid for.</summary>
    NotEnoughMaterials,
    /// <summary>A gem was refused because the artifact already holds one of the same ability.</summary>
    OneGemPerAbility,
}

/// <param name="kind">What happened.</param>
/// <param name="amount">The amount gained; 0 for a refusal.</param>
public readonly record struct PlayerNotice(PlayerNoticeKind kind, int amount = 0);

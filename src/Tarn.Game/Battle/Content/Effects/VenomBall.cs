using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>A venom ball in flight, taken from and returned to its pool by the venom-tail projectiles. Its behaviour arrives with the battle effects; the pools only need the component.</summary>
public class VenomBall : Component
{
}

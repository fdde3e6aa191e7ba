using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>A floating damage number; returns itself to its pool when its rise ends. Its behaviour arrives with the battle effects; the pools only need the component.</summary>
public class HurtText : Component
{
}

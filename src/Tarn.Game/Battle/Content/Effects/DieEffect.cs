using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>The death burst of a hero or an enemy. Its behaviour arrives with the battle effects; the pools only need the component.</summary>
public class DieEffect : Component
{
}

using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>The hit flash shown on a fighter for each attack applied to it. Its behaviour arrives with the battle effects; the pools only need the component.</summary>
public class HurtEffect : Component
{
}

using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>The magic damage-over-time burst; returns itself to its pool when its animation completes. Its behaviour arrives with the battle effects; the pools only need the component.</summary>
public class MagicDotEffect : Component
{
}

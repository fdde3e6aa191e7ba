using Tarn.Engine;

namespace Tarn.Game.Battle;

/// <summary>An enemy on the battlefield. First cut: the component the enemy pool keeps.</summary>
public class Enemy : Component
{
}

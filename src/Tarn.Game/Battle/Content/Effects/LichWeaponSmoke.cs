using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>A puff of the lich projectile's trail; returns itself to its pool once faded. Its behaviour arrives with the battle effects; the pools only need the component.</summary>
public class LichWeaponSmoke : Component
{
}

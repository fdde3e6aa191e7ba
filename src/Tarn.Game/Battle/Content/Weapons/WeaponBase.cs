using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>The base of every projectile and area weapon. First cut: the pool key the weapon pool files it under.</summary>
public class WeaponBase : Component
{
    /// <summary>The weapon id for hero weapons, the id + 10000 for enemy weapons.</summary>
    public int type;
}

namespace Tarn.Game.Battle;

/// <summary>One damage record: who dealt it (attacker kind and table id) and how much was taken.</summary>
public sealed class DamageCollectData(int fighterType, int fighterId, float damage)
{
    /// <summary>Attacker kind: 1 hero, 3 augment effect.</summary>
    public int fighterType = fighterType;
    /// <summary>The attacker's table id.</summary>
    public int fighterId = fighterId;
    /// <summary>Damage actually taken.</summary>
    public float damage = damage;
}

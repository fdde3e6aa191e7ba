using Tarn.Engine;

namespace Tarn.Game.Battle;

/// <summary>What the unit pools need of a unit factory: a new unit node for a pool key, or null when the key has no template.</summary>
public interface IUnitTemplates
{
    Node? createp(int key);
}

/// <summary>The enemy factory's side: its template cache is emptied with the pools.</summary>
public interface IEnemyTemplates : IUnitTemplates
{
    void clear();
}

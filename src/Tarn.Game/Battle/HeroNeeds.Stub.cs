using System.Numerics;

namespace Tarn.Game.Battle;

// Temporary: the members of the battle controller and the wall that the heroes read, standing in
// until the controller's and the wall's own files arrive. Dropped on merge.

public sealed partial class TarnGame
{
    /// <summary>The castle wall, or null between battles.</summary>
    public TowerWall? tower;

    /// <summary>Target search; finds nothing until the controller's search arrives.</summary>
    public BaseFighter? find(int type, Vector2 curr, int range) => null;
}

/// <summary>The castle wall: only its starting hit points, which the heroes' damage reads.</summary>
public sealed class TowerWall : BaseFighter
{
    public int rawHP = 2500;
}

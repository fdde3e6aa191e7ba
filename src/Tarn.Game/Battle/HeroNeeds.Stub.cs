using System.Numerics;

namespace Tarn.Game.Battle;

// Temporary: the controller's members the units read, until the controller's own files arrive.
public sealed partial class TarnGame
{
    public TowerWall? tower;

    public BaseFighter? find(int type, Vector2 curr, int range) => null;
}

using System.Numerics;

namespace Tarn.Game.Battle;

// Stands in for the battle controller's target search until the branches meet; drop this file on
// merge (the controller's own instance method takes precedence over this extension anyway).
internal static class TarnGameFindStub
{
    public static BaseFighter? find(this TarnGame game, int type, Vector2 curr, int range) => null;
}

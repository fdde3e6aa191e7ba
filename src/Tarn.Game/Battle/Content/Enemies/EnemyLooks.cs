using System.Numerics;

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>How a roster enemy sizes its drawing.</summary>
internal static class EnemyLooks
{
    /// <summary>
    /// Draws the enemy <paramref name="size"/> times larger; the way it faces (the sign of the x
    /// scale, which the turn towards a target sets) is kept.
    /// </summary>
    public static void scale(Enemy enemy, float size)
    {
        enemy.scaleX = enemy.scaleY = size;
        var entity = enemy.entity;
        if (entity == null) return;
        entity.LocalScale = new Vector2(entity.LocalScale.X < 0 ? -size : size, size);
    }
}

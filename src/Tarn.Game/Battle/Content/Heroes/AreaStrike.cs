using System.Numerics;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>How a hero's blows reach enemies without a weapon: straight to the battle controller, tagged with the kind of hero that struck.</summary>
public sealed class AreaStrike
{
    /// <summary>The delivery tags of a swordsman's and of the summoned family's blows.</summary>
    public const int Swordsman = 1, Summoned = 999;

    private readonly List<(Enemy Enemy, int Gid)> _inside = new();

    /// <summary>Hands <paramref name="packet"/> to <paramref name="target"/>.</summary>
    public static void blow(Enemy target, int tag, AtkBuff packet) => BattleEvents.publishAttack(target, tag, packet);

    /// <summary>
    /// Every living enemy closer to <paramref name="centre"/> than <paramref name="radius"/> (or at it,
    /// with <paramref name="edgeIn"/>) takes a plain packet of its own from <paramref name="hero"/>,
    /// carrying <paramref name="suck"/> as its life-steal hook when given.
    /// </summary>
    public void strike(Friend hero, List<Enemy>? enemies, Vector2 centre, float radius, bool edgeIn, int tag, float damage, Action<float>? suck = null)
    {
        var vo = hero.vo;
        if (enemies == null || vo == null) return;
        float r2 = radius * radius;
        foreach (var e in enemies)
        {
            if (e.isDie) continue;
            float d2 = Vector2.DistanceSquared(e.pos, centre);
            if (d2 < r2 || (edgeIn && d2 == r2)) _inside.Add((e, e.Gid));
        }
        // A blow that kills takes its victim out of the enemy list at once, so the circle is read
        // before the first blow, and each victim is checked to be the same living unit when its turn comes.
        foreach (var (e, gid) in _inside)
        {
            if (e.isDie || e.Gid != gid) continue;
            var packet = AtkBuff.take(1, 1, vo.id, damage, 0, 0);
            packet.fighterGid = hero.Gid;
            packet.suckHpAct = suck;
            blow(e, tag, packet);
        }
        _inside.Clear();
    }
}

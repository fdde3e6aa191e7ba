using System.Numerics;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>How a hero's blows reach enemies without a weapon: straight to the battle controller, tagged with the kind of hero that struck.</summary>
public sealed class AreaStrike
{
    public const int SwordsmanTag = 1, SummonedTag = 999;

    // Boxed once: the tag travels with every blow, and boxing it anew would allocate per hit.
    public static readonly object Swordsman = SwordsmanTag, Summoned = SummonedTag;

    private readonly List<(Enemy Enemy, int Gid)> _inside = new();

    /// <summary>Hands <paramref name="packet"/> to <paramref name="target"/>.</summary>
    public static void blow(Enemy target, object tag, AtkBuff packet) =>
        BattleEvents.publish(GameManager.ATTACK_TO_TARGET, new ParamSender(target, tag, packet));

    /// <summary>
    /// Every living enemy closer to <paramref name="centre"/> than <paramref name="radius"/> (or at it,
    /// with <paramref name="edgeIn"/>) takes a plain packet of its own from <paramref name="hero"/>,
    /// carrying <paramref name="suck"/> as its life-steal hook when given.
    /// </summary>
    public void strike(Friend hero, List<Enemy>? enemies, Vector2 centre, float radius, bool edgeIn, object tag, float damage, Action<float>? suck = null)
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
            blow(e, tag, new AtkBuff(1, 1, vo.id, damage, 0, 0) { fighterGid = hero.Gid, suckHpAct = suck });
        }
        _inside.Clear();
    }
}

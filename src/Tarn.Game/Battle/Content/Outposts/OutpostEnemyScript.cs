using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle.Content.Enemies;

namespace Tarn.Game.Battle.Content.Outposts;

/// <summary>
/// A walker of the outpost: a spearman with one hit point that walks straight down to the outpost's
/// wall and waits there until an arrow finds it. It never attacks, never turns back and shows no
/// damage numbers. Stepped by <see cref="Outpost"/>, never by the battle.
/// </summary>
public sealed class OutpostEnemyScript : Enemy_1
{
    public const float Reach = 1;

    private static readonly Vector2 Down = new(0, -1);

    public override void init2()
    {
        base.init2();
        if (vo != null) vo.hp = vo.maxHP = 1;
        hp = 1;
        isshowHurtTxt = false;
        range = Reach;
        targetFighter = Outpost.ins.getTowerWall();
        dir = Down;
    }

    /// <summary>
    /// Walks down while the wall is farther than its reach below it (the wall spans the field, so only
    /// the height counts), and stops at the reach rather than step past it; from then on it idles.
    /// </summary>
    public override void mUpdate()
    {
        var wall = targetFighter;
        if (isDie || wall == null) return;
        float gap = pos.Y - wall.pos.Y;
        if (gap <= range)
        {
            idle();
            return;
        }
        float stride = MathF.Min(speed * Time.deltaTime * 1000, gap - range);
        Node.AnchoredPosition = pos + Down * stride;
        if (ani_state == 2) return;
        ani_state = 2;
        aniSetting(ActionName.RUN, true, ani_run_speed, null, null);
    }

    /// <summary>One hit always kills it: no critical to roll, so the battle's random sequence is not drawn from.</summary>
    public override (float crit, float damage) isCrit(int charId, float raw, float enemy_hp_per) => (0, raw);
}

using System.Numerics;
using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>The bat: flies for the wall in a weave, ignoring heroes, and bites once a second.</summary>
public class Enemy_2 : WallRunner
{
    /// <summary>Seconds between two bites, whatever its table row says.</summary>
    public const float BiteInterval = 1;
    /// <summary>How far it swings to either side of its line, in layout units.</summary>
    public const float WeaveWidth = 60;

    /// <summary>The x of its weaving centre line.</summary>
    public float initX;
    public bool isRight;
    /// <summary>The weaving phase in degrees, 0 to 360.</summary>
    public float ang;
    /// <summary>The weaving rate: degrees per millisecond.</summary>
    public float step = 0.3f;

    public override void init2()
    {
        base.init2();
        ani_run_speed = 1.5f;
        initX = pos.X;
        ang = 0;
        isRight = GameRandom.value > 0.5f;
    }

    // Its own record: the shared table row stays as it is for every other bat and every later battle.
    public override float attackInterval() => BiteInterval;

    protected override void inReach(BaseFighter target)
    {
        if (target.hp > 0) doAttack();
        else
        {
            idle();
            targetFighter = null;
        }
    }

    /// <summary>Weaves across its line while it closes in on the wall's line (or, without a target, flies down the field).</summary>
    public override void run()
    {
        float dt = Time.deltaTime;
        ang += (isRight ? step : -step) * dt * 1000;
        if (ang > 360) ang = 0;
        else if (ang < 0) ang = 360;
        var p = pos;
        float up = targetFighter is { } t ? MathF.Sign(t.pos.Y - p.Y) : -1;
        Node.AnchoredPosition = new Vector2(initX + MathF.Sin(ang * MathF.PI / 180) * WeaveWidth, p.Y + up * speed * dt * 1000);
        walkAnimation();
    }
}

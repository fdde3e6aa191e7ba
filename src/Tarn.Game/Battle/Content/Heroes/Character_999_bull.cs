using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>
/// The militia's bull form: it charges along random routes across the field for a few seconds,
/// trampling every enemy it passes, and then leaves. It seeks no target and never swings.
/// </summary>
public class Character_999_bull : Friend
{
    public const string EnterSound = "6";
    /// <summary>Seconds between two trampling hits.</summary>
    public const float TramplePeriod = 0.1f;
    public const float TrampleRadius = 50;
    public const float SpeedFactor = 10;
    /// <summary>Seconds on the field: a whole number in [MinLife, MaxLife).</summary>
    public const int MinLife = 3, MaxLife = 8;
    /// <summary>Points of a new route: a whole number in [MinPoints, MaxPoints).</summary>
    public const int MinPoints = 3, MaxPoints = 8;
    /// <summary>Where route points fall: x in [-RouteHalfWidth, RouteHalfWidth), y in [RouteBottom, RouteTop).</summary>
    public const int RouteHalfWidth = 210, RouteBottom = -100, RouteTop = 960;
    /// <summary>A route point this near is reached.</summary>
    public const float Arrived = 10;
    /// <summary>Seconds of standing before the bull picks a new route.</summary>
    public const float RestTime = 1;

    public List<Enemy>? enemys;
    public float add_point_time;
    public float life;
    public readonly List<Vector2> points = new();
    public bool isMoving;
    public Vector2 targetPoint;

    private readonly AreaStrike _trample = new();

    public override void init2()
    {
        ani_state = 1;
        aniSetting(ActionName.IDLE, true, 1, "default", null);
        AtkSpeed = TramplePeriod;
        enemys = TarnGame.ins?.enemys;
        MoveSpeed *= SpeedFactor;
        life = GameRandom.Range(MinLife, MaxLife);
        points.Clear();
        isMoving = false;
        add_point_time = 0;
        SoundCtrl.ins.playSFX(EnterSound);
    }

    public override void mUpdate()
    {
        if (isDie) return;
        updateBuff();
        if (isDie) return;
        float dt = Time.deltaTime;
        // The overshoot is kept, so the hits come every tenth of a second whatever the frame rate.
        AtkSpeed -= dt;
        if (AtkSpeed <= 0)
        {
            AtkSpeed += TramplePeriod;
            _trample.strike(this, enemys, pos, TrampleRadius, edgeIn: false, AreaStrike.Summoned, vo!.damage);
        }
        life -= dt;
        if (life < 0)
        {
            leave();
            return;
        }
        if (isMoving) charge(dt);
        else rest(dt);
    }

    /// <summary>Its time is up: it announces its end and goes back to its pool at once.</summary>
    private void leave()
    {
        isDie = true;
        BattleEvents.publishDie(type, this, pos);
        clear();
    }

    private void charge(float dt)
    {
        var to = targetPoint - pos;
        float d = to.Length();
        if (d < Arrived)
        {
            if (points.Count > 0) nextPoint();
            else stop();
            return;
        }
        dir = to / d;
        faceTowards(to.X);
        // Never past the point: at a low frame rate a whole step could jump over it and back for ever.
        Node.AnchoredPosition += dir * MathF.Min(MoveSpeed * dt * 1000, d);
    }

    private void rest(float dt)
    {
        add_point_time += dt;
        if (add_point_time < RestTime) return;
        add_point_time = 0;
        int n = GameRandom.Range(MinPoints, MaxPoints);
        for (int i = 0; i < n; i++)
            points.Add(new Vector2(GameRandom.Range(-RouteHalfWidth, RouteHalfWidth), GameRandom.Range(RouteBottom, RouteTop)));
        nextPoint();
        isMoving = true;
        ani_state = 2;
        aniSetting(ActionName.RUN, true, 1, "", null);
    }

    private void nextPoint()
    {
        targetPoint = points[0];
        points.RemoveAt(0);
    }

    private void stop()
    {
        isMoving = false;
        ani_state = 1;
        aniSetting(ActionName.IDLE, true, 1, "", null);
    }

    public override void clear()
    {
        base.clear();
        enemys = null;
        points.Clear();
        isMoving = false;
    }
}

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>The shield skeleton: plods, reaches twice as far as its row, and stops piercing arrows on its shield.</summary>
public class Enemy_6 : Enemy
{
    public const float RunAnimationSpeed = 0.1f;

    public override void init(EnemyVo vo)
    {
        base.init(vo);
        ani_run_speed = RunAnimationSpeed;
        passable = false;
    }

    public override void init2() => range *= 2;
}

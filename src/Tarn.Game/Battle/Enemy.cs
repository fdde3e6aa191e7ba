namespace Tarn.Game.Battle;

/// <summary>An enemy on the battlefield: the common behaviour the roster refines.</summary>
public class Enemy : BaseFighter
{
    public EnemyVo? vo;
}

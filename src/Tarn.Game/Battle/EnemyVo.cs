using Tarn.Game.Config;
using Tarn.Game.Config.Tables;

namespace Tarn.Game.Battle;

/// <summary>An enemy's combat stats, made from its table row; wave increases grow them.</summary>
public sealed class EnemyVo : BaseVo
{
    public float maxHP;
    public float hp;
    public float appendAtk;
    /// <summary>Carried for symmetry with the hero record; enemies do not pierce.</summary>
    public int passCount;

    public EnemyVo(int id)
    {
        this.id = id;
        var row = ConfigManager.getConfig<EnemyLo>().getDataById(id);
        if (row == null) return;
        appendAtk = row.Atk + row.DotAtk;
        maxHP = hp = row.Hp;
    }

    public float damage => appendAtk;
}

using Tarn.Game.Player;

namespace Tarn.Game.Battle;

/// <summary>
/// The castle wall: a fighter that never attacks and keeps no damage over time. The battle is lost
/// when it falls. It steps itself every frame, like any component.
/// </summary>
public sealed class TowerWall : BaseFighter
{
    /// <summary>The wall's hit points before the first artifact's bonus.</summary>
    public const int BaseHP = 2500;

    /// <summary>The wall's starting hit points.</summary>
    public int rawHP = BaseHP;

    /// <summary>Set up like every fighter (a new id, alive, an empty packet list), at full strength.</summary>
    public void init()
    {
        initFighter();
        type = 3;
        // From the base each time, so a second set-up does not add the bonus twice.
        rawHP = BaseHP + SingleDataMgr.ins.artifactData.getCastleHp();
        hp = rawHP;
    }

    protected override void Update() => mUpdate();
}

namespace Tarn.Game.Battle;

/// <summary>Base of the combat stats records: the unit's table id.</summary>
public class BaseVo
{
    public int id;
}

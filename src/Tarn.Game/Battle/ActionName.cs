namespace Tarn.Game.Battle;

/// <summary>The animation names every unit's skeleton has.</summary>
public static class ActionName
{
    public const string IDLE = "1_daiji";
    public const string RUN = "2_xingzou";
    public const string ATTACK = "3_gongji";
    public const string ATTACK2 = "4_gongji_2";
    /// <summary>The entrance animation.</summary>
    public const string CHUXIAN = "4_chuxian";
}

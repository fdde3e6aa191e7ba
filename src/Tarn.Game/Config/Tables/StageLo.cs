namespace Tarn.Game.Config.Tables;

/// <summary>One stage: its waves in order and its reward row.</summary>
public sealed class StageLoItem : TableRow
{
    public int[] WaveId = [];
    public int Type;
    public int LowRewardHp;
    public int LowRewardId;
    public int MiddleRewardHp;
    public int MiddleRewardId;
    public int HighRewardHp;
    public int HighRewardId;
    public int KeyKillEnemy;
    public int[] KeyPer = [];
}

public sealed class StageLo : IdTable<StageLoItem>;

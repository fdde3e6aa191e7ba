namespace Tarn.Game.Config.Tables;

/// <summary>The weight of each gem grade (grade 1 first) when a stage reward draws a random gem.</summary>
public sealed class StageRewardGemProbInfoLoItem : TableRow
{
    public int[] GradeProb = [];
}

public sealed class StageRewardGemProbInfoLo : IdTable<StageRewardGemProbInfoLoItem>;

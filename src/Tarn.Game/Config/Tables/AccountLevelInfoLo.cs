namespace Tarn.Game.Config.Tables;

/// <summary>One castle level: the total experience that reaches it and what reaching it pays.</summary>
public sealed class AccountLevelInfoLoItem : TableRow
{
    public long ExpValue;
    public int StaminaReward;
    public int SilverReward;
    public int DiaReward;
}

public sealed class AccountLevelInfoLo : IdTable<AccountLevelInfoLoItem>
{
    /// <summary>
    /// The level that <paramref name="exp"/> has reached. Rows are in ascending order of experience;
    /// the first row is the starting level whatever its own threshold says.
    /// </summary>
    public AccountLevelInfoLoItem getDataByExp(long exp)
    {
        if (data.Count == 0) throw new InvalidOperationException("AccountLevelInfoLo has no rows.");
        for (var i = 1; i < data.Count; i++)
        {
            if (data[i].ExpValue > exp) return data[i - 1];
        }
        return data[^1];
    }
}

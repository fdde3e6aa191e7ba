namespace Tarn.Game.Config.Tables;

/// <summary>What clearing a stage pays, every time and on the first clear.</summary>
public sealed class RewardLoItem : TableRow
{
    public int ExpReward;
    public int ContractReward1;
    public int ContractReward2;
    public int RandomRunReward;
    public int RandomGemReward;
    public int SilverReward;
    public int FirstContractReward;
    public int FirstSilverReward;
    public int FirstRunReward;
    public int FirstDiaReward;
}

public sealed class RewardLo : IdTable<RewardLoItem>;

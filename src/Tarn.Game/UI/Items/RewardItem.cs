namespace Tarn.Game.UI.Items;

/// <summary>One tile of the reward list; a reward tile in a frame of its own.</summary>
public class RewardItem : GoodsItem1
{
}

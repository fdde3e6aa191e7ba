using Tarn.Engine;

namespace Tarn.Game.UI.Items;

/// <summary>One line of a reward list. Its behaviour arrives with the screens that show it; the creators in ItemFactory only need the component.</summary>
public class RewardItem : Component
{
}

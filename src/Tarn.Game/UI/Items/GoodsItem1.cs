using Tarn.Engine;

namespace Tarn.Game.UI.Items;

/// <summary>One reward tile (an item or hero pieces with a count) on the result, reward and shop screens. Its behaviour arrives with the screens that show it; the creators in ItemFactory only need the component.</summary>
public class GoodsItem1 : Component
{
}

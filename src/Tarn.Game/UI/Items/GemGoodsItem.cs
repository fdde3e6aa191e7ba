using Tarn.Engine;

namespace Tarn.Game.UI.Items;

/// <summary>One gem tile, with its grade frame. Its behaviour arrives with the screens that show it; the creators in ItemFactory only need the component.</summary>
public class GemGoodsItem : Component
{
}

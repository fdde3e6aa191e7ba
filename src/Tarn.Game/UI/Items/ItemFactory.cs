using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Battle;
using Tarn.Game.Core;

namespace Tarn.Game.UI.Items;

/// <summary>
/// The tiles of the result, reward, gem and artifact screens: a new node each call, never pooled,
/// under the parent when one is given. The template is loaded on every call.
/// </summary>
public static class ItemFactory
{
    public static GoodsItem1? getGoodsItem1(Node? parent = null) => Make<GoodsItem1>("Prefabs/UI/GoodsItem1", parent);

    public static RewardItem? getRewardItem(Node? parent = null) => Make<RewardItem>("Prefabs/UI/RewardItem", parent);

    public static GemGoodsItem? getGemGoodsItem(Node? parent = null) => Make<GemGoodsItem>("Prefabs/UI/GemGoodsItem", parent);

    private static T? Make<T>(string path, Node? parent) where T : Component =>
        Pools.Create<T>(LoaderManager.loadLocalRes<Template>(path), parent);
}

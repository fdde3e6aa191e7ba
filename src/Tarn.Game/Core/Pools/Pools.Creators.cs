/*
 * Builds UI items and battle effects from packaged templates. Each getter obtains a template
 * through LoaderManager.loadLocalRes and passes it to Create, which instantiates it under the
 * parent and returns what Pick finds for the wanted component type. The result is null when no
 * LoaderManager is alive or the path has no template.
 */
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Core;

/// <summary>Plain creators: a new node each call, never pooled, placed under the parent at its own local position.</summary>
public static partial class Pools
{
    /// <summary>
    /// Filled by the first successful load and reused after. A failed load leaves it null, so the
    /// next call tries again.
    /// </summary>
    public static Template? ref_jueduilindu;
    public static Template? ref_zhengjianzhengyi;

    public static GoodsItem1? getGoodsItem1(Node? parent = null) => Create<GoodsItem1>(LoaderManager.loadLocalRes<Template>("Prefabs/UI/GoodsItem1"), parent);

    public static RewardItem? getRewardItem(Node? parent = null) => Create<RewardItem>(LoaderManager.loadLocalRes<Template>("Prefabs/UI/RewardItem"), parent);

    public static GemGoodsItem? getGemGoodsItem(Node? parent = null) => Create<GemGoodsItem>(LoaderManager.loadLocalRes<Template>("Prefabs/UI/GemGoodsItem"), parent);

    public static jueduilindu? get_jueduilindu(Node parent) =>
        Create<jueduilindu>(ref_jueduilindu ??= LoaderManager.loadLocalRes<Template>(BattleResources.FreezeZone), parent);

    public static zhengjianzhengyi? get_zhengjianzhengyi(Node parent) =>
        Create<zhengjianzhengyi>(ref_zhengjianzhengyi ??= LoaderManager.loadLocalRes<Template>(BattleResources.HolySword), parent);

    private static T? Create<T>(Template? template, Node? parent) where T : Component =>
        template == null ? null : Pick<T>(template.Instantiate(parent));
}

using System.Collections.Immutable;
using System.Numerics;
using Tarn.Engine.UI;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>
/// One first-clear chest of a stage (param1 the stage, param2 the chest 0–2): what it holds, and
/// claiming it when it is earned. A release outside its panel closes it.
/// </summary>
public sealed class FirstClearRewardUI : BaseUI
{
    public const string PanelName = "panel";
    public const string GetName = "panel/btn_get", GetLabel = "panel/btn_get/lab", CaptionName = "panel/lab_des", ArrowName = "panel/img_arrow";
    public static readonly ImmutableArray<string> ItemNames = ["panel/item1", "panel/item2", "panel/item3"];
    public const int ItemFragments = 100, ItemPieces = 50;
    public static readonly ImmutableArray<string> Captions = ["防御成功", "城墙生命值50%", "城墙生命值100%"];
    public static readonly ImmutableArray<float> ArrowX = [-116, 0, 116];
    public const string ClaimedText = "已领取", ClaimText = "领取";

    public int stageLv;
    public int _idx;
    /// <summary>Gold, artifact fragments, diamonds, hero pieces.</summary>
    public int[] goodsNum = new int[4];
    /// <summary>The chest is earned and not yet claimed.</summary>
    public bool enable;
    public Button1? btn_get;
    private Action? _onUp;
    private readonly TapBeside _beside = new();

    public override void show()
    {
        stageLv = data?.param1 is int lv ? lv : 0;
        _idx = data?.param2 is int idx ? Math.Clamp(idx, 0, 2) : 0;
        _beside.disarm();
        btn_get = Node.Find(GetName)?.GetComponent<Button1>();
        if (btn_get != null) btn_get.upHandler = _onUp ??= onUp;
        setText(Node, CaptionName, Captions[_idx]);
        if (Node.Find(ArrowName) is { } arrow) arrow.AnchoredPosition = new Vector2(ArrowX[_idx], arrow.AnchoredPosition.Y);
        var row = ConfigManager.getConfig<RewardLo>().getDataById(_idx + 1);
        goodsNum = row == null ? new int[4] : [row.FirstSilverReward, row.FirstRunReward, row.FirstDiaReward, row.FirstContractReward];
        ShowItem(ItemNames[0], new GoodsItemData(GoodsItemData.ItemGold, goodsNum[0]));
        ShowItem(ItemNames[1], goodsNum[1] > 0 ? new GoodsItemData(ItemFragments, goodsNum[1])
            : goodsNum[2] > 0 ? new GoodsItemData(GoodsItemData.ItemDiamond, goodsNum[2]) : null);
        ShowItem(ItemNames[2], new GoodsItemData(ItemPieces, goodsNum[3]));
        refreshState();
    }

    private void refreshState()
    {
        var state = SingleDataMgr.ins.userData.stageFCR_get(stageLv)[_idx];
        enable = state == 1;
        setText(Node, GetLabel, state == 2 ? ClaimedText : ClaimText);
        if (btn_get?.Node.GetComponent<Image>() is { } img) GameUtils.gray(img, !enable);
    }

    /// <summary>A row with neither fragments nor diamonds has no second reward, and its tile is hidden.</summary>
    private void ShowItem(string name, GoodsItemData? record)
    {
        var node = Node.Find(name);
        node?.SetActive(record != null);
        if (record != null) node?.GetComponent<GoodsItem1>()?.setData(record);
    }

    /// <summary>
    /// Claims the chest. The state becomes 2 before anything is granted, so a second tap in the same
    /// moment finds the chest claimed and grants nothing.
    /// </summary>
    public void onUp()
    {
        if (!enable) return;
        var user = SingleDataMgr.ins.userData;
        if (user.stageFCR_get(stageLv)[_idx] != 1) return;
        enable = false;
        user.stageFCR_set(stageLv, _idx, 2);
        var granted = new List<GoodsItemData> { new(GoodsItemData.ItemGold, goodsNum[0]) };
        user.addGold(goodsNum[0], false);
        if (goodsNum[1] > 0)
        {
            var fragment = RynUtils.randomInt(ResultUI.FirstFragment, ResultUI.LastFragment + 1);
            user.addResX(fragment, goodsNum[1]);
            granted.Add(new GoodsItemData(fragment, goodsNum[1]));
        }
        else if (goodsNum[2] > 0)
        {
            user.addDiamond(goodsNum[2], false);
            granted.Add(new GoodsItemData(GoodsItemData.ItemDiamond, goodsNum[2]));
        }
        var heroes = user.getRoleIds();
        if (heroes.Count > 0 && goodsNum[3] > 0)
        {
            var hero = heroes[RynUtils.randomInt(0, heroes.Count)];
            user.addRolePiece(hero, goodsNum[3]);
            granted.Add(new GoodsItemData(2, hero, goodsNum[3]));
        }
        PlayerEvents.publish(GameManager.FCR_UPDATE);
        UIManager.instance?.showPopup(UIType.GetRewardUI, new ParamSender(granted.ToArray()));
        UIManager.instance?.hideUI(UIType.FirstClearRewardUI);
    }

    /// <summary>Esc is a tap beside the chest.</summary>
    public override bool escape()
    {
        UIManager.instance?.hideUI(UIType.FirstClearRewardUI);
        return true;
    }

    /// <summary>
    /// A release outside the panel closes the chest, but not the release of the tap that opened it.
    /// </summary>
    protected override void Update()
    {
        if (_beside.released(Node, PanelName)) UIManager.instance?.hideUI(UIType.FirstClearRewardUI);
    }

    public override void hide()
    {
        btn_get?.clear();
        base.hide();
    }
}

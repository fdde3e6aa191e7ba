using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI.Items;

/// <summary>
/// A chest of the shop, bought with diamonds or a video: artifact fragments (kind 1) or hero pieces
/// (kind 2), split over several kinds at random. Diamonds are taken only when the chest can open,
/// and the pieces are drawn before they are, so a purchase either happens whole or not at all.
/// </summary>
public sealed class ShopBoxItem : Component
{
    public const int ArtifactChest = 1, HeroChest = 2;
    public const int FirstFragment = 101, LastFragment = 106;
    public const int MinKinds = 3, MaxFragmentKinds = 6;
    public const string NoDiamondsTip = "钻石不足", NoHeroTip = "暂无佣兵";

    public int type;
    public int cost;
    public int reward;
    public Button1? btn_tips;
    private Button1? _video, _buy;
    private Node? _tips;
    private readonly VideoRequest _videoRequest = new();
    private Action? _onVideo, _onBuy, _onTipUp;
    private Action<Vector2>? _onTipDown;

    private static UserData user => SingleDataMgr.ins.userData;

    public void setData(int type, int cost, int reward)
    {
        this.type = type;
        this.cost = cost;
        this.reward = reward;
        bool artifacts = type == ArtifactChest;
        if (Node.GetComponent<Image>() is { } card) card.sprite = LoaderManager.loadLocalRes<Sprite>(artifacts ? "ui2/sd_wwbx_d" : "ui2/sd_ybbx_d");
        BaseUI.setText(Node, "lab_title", artifacts ? "文物宝箱" : "佣兵宝箱");
        if (Node.Find("icon")?.GetComponent<Image>() is { } icon) icon.sprite = LoaderManager.loadLocalRes<Sprite>(artifacts ? "ui2/shop7" : "ui2/shop6");
        BaseUI.setText(Node, "btn_dia/lab_cost", cost.ToString());
        Tips()?.SetActive(false);
    }

    private Node? Tips() => _tips ??= Node.Find("grpTips");

    protected override void OnEnable()
    {
        _video = Node.Find("btn_vdo")?.GetComponent<Button1>();
        if (_video != null) _video.clickHandler = _onVideo ??= onVideo;
        _buy = Node.Find("btn_dia")?.GetComponent<Button1>();
        if (_buy != null) _buy.clickHandler = _onBuy ??= onBuy;
        btn_tips = Node.Find("btn_tips")?.GetComponent<Button1>();
        if (btn_tips != null)
        {
            btn_tips.longPressHandler = _onTipDown ??= _ => showTips();
            btn_tips.upHandler = _onTipUp ??= () => Tips()?.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        _video?.clear();
        _buy?.clear();
        btn_tips?.clear();
        Tips()?.SetActive(false);
    }

    private void showTips()
    {
        var tips = Tips();
        if (tips == null) return;
        tips.SetActive(true);
        bool artifacts = type == ArtifactChest;
        if (tips.Find("ico")?.GetComponent<Image>() is { } ico) ico.sprite = LoaderManager.loadLocalRes<Sprite>(artifacts ? "ui2/item_100" : "ui2/item_50");
        BaseUI.setText(tips, "des", (artifacts ? "文物碎片*" : "角色碎片*") + reward);
    }

    private void onBuy()
    {
        var u = user;
        if (u.diamond < cost)
        {
            UIManager.showTips(NoDiamondsTip);
            UIManager.instance?.showPopup(UIType.GetDiamondUI);
            return;
        }
        if (draw() is not { } pieces || !u.subDiamond(cost)) return;
        grant(pieces);
    }

    private void onVideo()
    {
        // A chest that cannot open asks for no video.
        if (!canOpen()) return;
        _videoRequest.ask(() =>
        {
            if (draw() is { } pieces) grant(pieces);
        });
    }

    private bool canOpen()
    {
        if (type == ArtifactChest || user.getRoleIds().Count > 0) return true;
        UIManager.showTips(NoHeroTip);
        return false;
    }

    /// <summary>What the chest holds this time, as (kind, id, count) triples; null when it cannot open (a player with no hero).</summary>
    public float[][]? draw()
    {
        if (!canOpen()) return null;
        if (type == ArtifactChest)
        {
            var fragments = Enumerable.Range(FirstFragment, LastFragment - FirstFragment + 1).ToList();
            return randResX(RynUtils.randomInt(MinKinds, MaxFragmentKinds + 1), reward, fragments, 1);
        }
        var heroes = user.getRoleIds();
        // A player with fewer than three heroes gets the pieces of each one owned.
        var kinds = RynUtils.randomInt(Math.Min(MinKinds, heroes.Count), heroes.Count + 1);
        return randResX(kinds, reward, heroes, 2);
    }

    private void grant(float[][] pieces)
    {
        var u = user;
        foreach (var p in pieces)
        {
            if (type == ArtifactChest) u.addResX((int)p[1], (int)p[2]);
            else u.addRolePiece((int)p[1], (int)p[2]);
        }
        UIManager.instance?.showPopup(UIType.RewardUI, new ParamSender(pieces, type == ArtifactChest ? "文物碎片" : "角色碎片"));
    }

    /// <summary>
    /// Splits <paramref name="totalNum"/> over <paramref name="len"/> distinct ids drawn from <paramref name="idList"/>
    /// (which is used up): each gets one, then every remaining unit goes to one of them at random, so
    /// the counts add up to the total and none is below one.
    /// </summary>
    public static float[][] randResX(int len, int totalNum, List<int> idList, int type)
    {
        len = Math.Min(len, Math.Min(idList.Count, totalNum));
        var triples = new float[len][];
        for (int i = 0; i < len; i++)
        {
            var pick = RynUtils.randomInt(0, idList.Count);
            triples[i] = [type, idList[pick], 1];
            idList.RemoveAt(pick);
        }
        if (len == 0) return triples;
        for (int left = totalNum - len; left > 0; left--) triples[RynUtils.randomInt(0, len)][2]++;
        return triples;
    }
}

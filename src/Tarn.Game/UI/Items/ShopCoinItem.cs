using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI.Items;

/// <summary>
/// A gold offer of the shop. Kind 1 is free once per player, then paid by a video up to
/// <see cref="cost"/> videos a day; kind 2 is bought with <see cref="cost"/> diamonds.
/// </summary>
public sealed class ShopCoinItem : Component
{
    public const int VideoGold = 1, DiamondGold = 2;
    public const string BuyName = "btn_buy", LimitTip = "今日次数已到达上限";

    public int type;
    public int cost;
    public int reward;
    public bool free;
    public bool isLimit;
    private Button1? _buy;
    private readonly VideoRequest _videoRequest = new();
    private Action? _onClick;

    private static UserData user => SingleDataMgr.ins.userData;

    public void setData(int type, int cost, int reward)
    {
        this.type = type;
        this.cost = cost;
        this.reward = reward;
        BaseUI.setText(Node, "lab_reward", "x" + reward);
        bool video = type == VideoGold;
        foreach (var name in new[] { "vdo", "lab_per", "lab_Ftips" }) Part(name)?.SetActive(video);
        foreach (var name in new[] { "dia", "lab_cost" }) Part(name)?.SetActive(!video);
        if (video) refresh();
        else BaseUI.setText(Node, BuyName + "/lab_cost", cost.ToString());
    }

    private Node? Part(string name) => Node.Find(BuyName + "/" + name);

    /// <summary>The free claim, or today's videos left of the limit.</summary>
    public void refresh()
    {
        free = SaveDefaults.readInt(SaveKeys.ShopFreeGold) == 0;
        Part("vdo")?.SetActive(!free);
        Part("lab_per")?.SetActive(!free);
        Part("lab_Ftips")?.SetActive(free);
        if (free)
        {
            isLimit = false;
            return;
        }
        var count = todayCount();
        // A restored save may hold more videos than the limit; none are left then, not fewer than none.
        BaseUI.setText(Node, BuyName + "/lab_per", Math.Max(0, cost - count) + "/" + cost);
        // At least, not equal: a count above the limit (a restored save) limits too.
        isLimit = count >= cost;
    }

    /// <summary>Today's video gold claims; a record of another day of the month counts none.</summary>
    public static int todayCount() => StoredText.countOn(SaveKeys.ShopVideoGoldTimes, '|', GameClock.today());

    protected override void OnEnable()
    {
        _buy = Node.Find(BuyName)?.GetComponent<Button1>();
        if (_buy != null) _buy.clickHandler = _onClick ??= onClick;
    }

    protected override void OnDisable() => _buy?.clear();

    private void onClick()
    {
        if (type == DiamondGold)
        {
            buyWithDiamonds();
            return;
        }
        refresh();
        if (free)
        {
            DataManager.setInt(SaveKeys.ShopFreeGold, 1);
            user.addGold(reward, true);
            refresh();
            return;
        }
        if (isLimit)
        {
            UIManager.showTips(LimitTip);
            return;
        }
        _videoRequest.ask(onWatched);
    }

    private void onWatched()
    {
        // The day may have turned while the video played; the claim counts for the day it ends on.
        var count = todayCount();
        if (count >= cost)
        {
            UIManager.showTips(LimitTip);
            return;
        }
        DataManager.setString(SaveKeys.ShopVideoGoldTimes, GameClock.today() + "|" + (count + 1));
        user.addGold(reward, true);
        if (Node.ActiveInHierarchy) refresh();
    }

    private void buyWithDiamonds()
    {
        var u = user;
        if (u.diamond < cost)
        {
            UIManager.instance?.showPopup(UIType.GetDiamondUI);
            return;
        }
        if (u.subDiamond(cost)) u.addGold(reward, true);
    }
}

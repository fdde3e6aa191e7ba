using System.Collections.Immutable;
using Tarn.Game.Player;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>
/// The seven-day sign-in: today's day of the calendar can be claimed once, and once more after a
/// video. The calendar moves on only on days the player signs in, and starts again after day 7.
/// </summary>
public sealed class SignUI : BaseUI
{
    public const string SignName = "btn_sign", SignAgainName = "btn_signAgain", TipsName = "lab_tips";
    public const int GoldReward = 1, DiamondReward = 2;

    /// <summary>The rewards of the seven days.</summary>
    public static readonly ImmutableArray<Struct2> datas =
    [
        new(1, GoldReward, 1000, "sd_jinb_1"), new(2, DiamondReward, 60, "qd_puzs"), new(3, GoldReward, 1500, "sd_jinb_1"),
        new(4, DiamondReward, 90, "qd_puzs"), new(5, GoldReward, 2000, "sd_jinb_1"), new(6, DiamondReward, 120, "qd_puzs"),
        new(7, DiamondReward, 230, "qd_yidzs"),
    ];

    /// <summary>The node of each day's card, in day order.</summary>
    public static readonly ImmutableArray<string> ItemNames = ["SignItem1", "SignItem2", "SignItem3", "SignItem4", "SignItem5", "SignItem6", "item7"];

    public readonly SignItem?[] items6 = new SignItem?[7];
    /// <summary>The day that can be claimed now; 0 when today's was claimed.</summary>
    public int getable_id;
    public SignInfo? info;
    private Button1? _sign, _again, _close;
    private readonly VideoRequest _videoRequest = new();
    private bool _open;

    private static UserData user => SingleDataMgr.ins.userData;

    public override void show()
    {
        _open = true;
        for (int i = 0; i < ItemNames.Length; i++)
        {
            items6[i] = Node.Find(ItemNames[i])?.GetComponent<SignItem>();
            items6[i]?.setData(datas[i]);
        }
        _sign = wire<Button1>(SignName, onSign);
        _again = wire<Button1>(SignAgainName, onSignAgain);
        _close = wire<Button1>(CloseButtonName, () => UIManager.instance?.hideUI(UIType.SignUI));
        mupdate();
        ScreenEvents.publishMainView(false);
    }

    /// <summary>Reads today's state and draws the calendar and the buttons from it.</summary>
    public void mupdate()
    {
        var s = info = user.getSignInfo();
        getable_id = 0;
        for (int d = 1; d <= items6.Length; d++)
        {
            var item = items6[d - 1];
            if (d == s.signDate && !s.signVal) getable_id = d;
            item?.setMark(d < s.signDate || (d == s.signDate && s.signVal));
            if (d < SignItem.LastDay) item?.setGetable(d == getable_id);
        }
        _sign?.Node.SetActive(!s.signVal);
        Node.Find(TipsName)?.SetActive(s.signVal);
        _again?.Node.SetActive(s.signVal && s.signAgain);
    }

    private void onSign()
    {
        // Read again, so a second press before the screen redraws finds the day taken.
        mupdate();
        if (info is not { signVal: false } s || getable_id == 0) return;
        claim(s.signDate, getable_id);
    }

    private void onSignAgain()
    {
        mupdate();
        if (info is not { signVal: true, signAgain: true }) return;
        var day = user.getSignAgainDay();
        if (day <= 0) return;
        _videoRequest.ask(() =>
        {
            // Taken already (another press, or the calendar read again on a new day): nothing twice.
            if (user.getSignAgainDay() != day) return;
            user.clearSignAgain();
            claim(day, day);
        });
    }

    private void claim(int signDate, int rewardDay)
    {
        user.sign(signDate);
        var reward = datas[Math.Clamp(rewardDay, 1, datas.Length) - 1];
        if (reward.type == GoldReward) user.addGold(reward.num, true);
        else user.addDiamond(reward.num, true);
        if (_open) mupdate();
    }

    public override void hide()
    {
        _open = false;
        foreach (var b in new[] { _sign, _again, _close }) b?.clear();
        ScreenEvents.publishMainView(true);
        base.hide();
    }
}

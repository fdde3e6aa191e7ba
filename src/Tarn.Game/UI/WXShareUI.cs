using System.Collections.Immutable;
using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Platform;
using Tarn.Game.Player;

namespace Tarn.Game.UI;

/// <summary>
/// The WeChat share popup: each of the first three shares pays its reward, and the progress bar
/// grows with the count. Once three shares were counted the share button is gone, so a fourth
/// cannot be paid.
/// </summary>
public sealed class WXShareUI : BaseUI
{
    public const string ShareName = "panel/btn_share";
    public const string CloseName = "panel/btn_close";
    public const string BarName = "panel/bar/img_per";
    public const string DoneName = "panel/lab_done";
    public const int Gold = 1, Diamond = 2;

    /// <summary>(share count, reward type, amount) for the first three shares.</summary>
    public static readonly ImmutableArray<(int count, int type, int amount)> rewards = [(1, Gold, 500), (2, Gold, 1500), (3, Diamond, 300)];

    /// <summary>The fill's width for 0 to 3 shares.</summary>
    public static readonly ImmutableArray<float> BarWidths = [52, 168, 300, 426];

    private Button1? _share, _close;

    private static UserData user => SingleDataMgr.ins.userData;

    public override void show()
    {
        _share = wire<Button1>(ShareName, onShare);
        _close = wire<Button1>(CloseName, onClose);
        refresh();
        ScreenEvents.publishMainView(false);
    }

    public override void hide()
    {
        _share?.clear();
        _close?.clear();
        ScreenEvents.publishMainView(true);
        base.hide();
    }

    public void refresh()
    {
        int n = Math.Clamp(user.getShareCount(), 0, rewards.Length);
        _share?.Node.SetActive(n < rewards.Length);
        Node.Find(DoneName)?.SetActive(n >= rewards.Length);
        var bar = Node.Find(BarName);
        if (bar != null) bar.SizeDelta = new Vector2(BarWidths[n], 52);
    }

    private void onShare() => PlatformManager.share(onShared);

    /// <summary>One answered share: counted and paid, unless all three were paid meanwhile.</summary>
    private void onShared()
    {
        if (user.getShareCount() >= rewards.Length) return;
        user.addShareCount();
        int n = user.getShareCount();
        foreach (var (count, type, amount) in rewards)
        {
            if (count != n) continue;
            if (type == Gold) user.addGold(amount, true);
            else user.addDiamond(amount, true);
        }
        if (this.IsAlive()) refresh();
    }

    private void onClose() => UIManager.instance?.hideUI(UIType.WXShareUI);
}

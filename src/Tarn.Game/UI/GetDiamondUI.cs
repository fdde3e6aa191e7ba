namespace Tarn.Game.UI;

/// <summary>The diamond offer: <see cref="Reward"/> diamonds for a rewarded video.</summary>
public sealed class GetDiamondUI : BaseUI
{
    public const int Reward = 300;
    public const string VideoName = "btn_vdo";

    private Button1? _close, _video;
    private readonly VideoRequest _videoRequest = new();
    private bool _open;

    public override void show()
    {
        _open = true;
        _close = wire<Button1>(CloseButtonName, close);
        _video = wire<Button1>(VideoName, onVideo);
        ScreenEvents.publishMainView(false);
    }

    private void onVideo() => _videoRequest.ask(() =>
    {
        // A video that ends after the offer was closed pays nothing, as no offer is left to pay it.
        if (!_open) return;
        Player.SingleDataMgr.ins.userData.addDiamond(Reward, true);
        close();
    });

    private void close() => UIManager.instance?.hideUI(UIType.GetDiamondUI);

    public override void hide()
    {
        _open = false;
        _close?.clear();
        _video?.clear();
        ScreenEvents.publishMainView(true);
        base.hide();
    }
}

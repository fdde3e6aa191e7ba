using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.UI;

/// <summary>
/// The two keep-at-hand popups of the WeChat build (add to the desktop, add to the collection):
/// a picture of where the menu is, a way to go and do it, and the reward button, greyed, since the
/// reward is paid only when the game is started from there.
/// </summary>
public abstract class WXGuideUI : BaseUI
{
    public const string GoName = "panel/btn_go";
    public const string CloseName = "panel/btn_close";
    public const string GetName = "panel/btn_get/bg";

    private Button1? _go, _close;

    protected abstract UIType screen { get; }

    public override void show()
    {
        _go = wire<Button1>(GoName, close);
        _close = wire<Button1>(CloseName, close);
        if (Node.Find(GetName)?.GetComponent<Image>() is { } get) GameUtils.gray(get, true);
        ScreenEvents.publishMainView(false);
    }

    public override void hide()
    {
        _go?.clear();
        _close?.clear();
        ScreenEvents.publishMainView(true);
        base.hide();
    }

    private void close() => UIManager.instance?.hideUI(screen);
}

public sealed class WXDeskUI : WXGuideUI
{
    protected override UIType screen => UIType.WXDeskUI;
}

public sealed class WXCollectUI : WXGuideUI
{
    protected override UIType screen => UIType.WXCollectUI;
}

using Tarn.Engine.UI;

namespace Tarn.Game.UI;

/// <summary>
/// The minors' notice: kind 1 (<c>data.param1</c>) says play is allowed and closes on OK, running
/// <c>data.cb1</c>; kind 2 says play is over, and OK only leaves the game, the notice staying up.
/// </summary>
public sealed class LoginNonAgeNoticeUI : BaseUI
{
    public const string WarnName = "lab_warn", OkName = "btn_ok";
    public const string AllowedText = "恭喜您！实名验证成功", RefusedText = "无法进行游戏";
    public const int Allowed = 1, Refused = 2;

    private Button1? _ok;

    public override void show()
    {
        var warn = Node.FindDeep(WarnName)?.GetComponent<Text>();
        if (warn != null)
            warn.text = data?.param1 switch
            {
                Allowed => AllowedText,
                Refused => RefusedText,
                _ => "",
            };
        _ok = LoginScreens.button(Node, OkName, onOk);
    }

    public void onOk()
    {
        switch (data?.param1)
        {
            case Refused:
                LoginScreens.android?.callJava(3);
                break;
            case Allowed:
                var cb = data.cb1;
                UIManager.instance?.hideUI(UIType.LoginNonAgeNoticeUI);
                cb?.Invoke();
                break;
        }
    }

    public override void hide()
    {
        _ok?.clear();
        base.hide();
    }
}

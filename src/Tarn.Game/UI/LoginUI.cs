using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.UI;

/// <summary>
/// The login form. It is given the remembered account name (<c>data.param1</c>) and never a
/// password: none is stored. On a successful login it runs <c>data.cb1</c> and closes; on a failure
/// it stays open with what was typed (the platform has told the player why). The password field is
/// emptied whenever the form closes.
/// </summary>
public sealed class LoginUI : BaseUI
{
    public const string AccountName = "input_account", PassName = "input_pass", OkName = "btn_ok", RegisterName = "btn_reg";
    public const string NoAccountTip = "请输入账号", NoPasswordTip = "请输入密码";

    private Button1? _ok, _reg;
    private InputField? _account, _pass;
    // One login at a time: a second press while the service is asked sends nothing.
    private bool _waiting;

    public override void show()
    {
        _account = LoginScreens.field(Node, AccountName);
        _pass = LoginScreens.field(Node, PassName);
        _ok = LoginScreens.button(Node, OkName, onLogin);
        _reg = LoginScreens.button(Node, RegisterName, onRegister);
        if (data?.param1 is string account && account.Length > 0 && _account != null) _account.text = account;
        _waiting = false;
    }

    private void onLogin()
    {
        if (_waiting) return;
        var account = LoginScreens.valueOf(_account);
        var pass = _pass?.text ?? "";
        if (account.Length == 0) { UIManager.showTips(NoAccountTip); return; }
        if (pass.Length == 0) { UIManager.showTips(NoPasswordTip); return; }
        var platform = LoginScreens.android;
        if (platform == null)
        {
            Log.Write("LoginUI: the platform has no account service");
            return;
        }
        _waiting = true;
        var next = data?.cb1;
        platform.login(account, pass, ok =>
        {
            _waiting = false;
            if (!ok) return;
            UIManager.instance?.hideUI(UIType.LoginUI);
            next?.Invoke();
        });
    }

    private static void onRegister() => UIManager.instance?.showPopup(UIType.LoginIDCardAuthUI);

    public override void hide()
    {
        _ok?.clear();
        _reg?.clear();
        if (_pass != null) _pass.text = "";
        base.hide();
    }
}

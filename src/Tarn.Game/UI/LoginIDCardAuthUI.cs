using System.Globalization;
using System.Text.RegularExpressions;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.UI;

/// <summary>
/// Real-name registration: account, password twice, legal name and identity-card number, checked
/// here and sent once. Nothing of it is kept: every field is emptied when the form closes.
/// </summary>
public sealed partial class LoginIDCardAuthUI : BaseUI
{
    public const string AccountName = "input_account", PswdName = "input_pswd", Pswd2Name = "input_pswd2",
        NameName = "input_name", IdCardName = "input_idcard", SubmitName = "btn_submit";
    public const string SuccessText = "恭喜您！实名验证成功。点击确定回到游戏登录";

    private Button1? _submit, _close;
    private InputField?[] _fields = [];

    public override void show()
    {
        _fields = [.. new[] { AccountName, PswdName, Pswd2Name, NameName, IdCardName }.Select(n => LoginScreens.field(Node, n))];
        _submit = LoginScreens.button(Node, SubmitName, onSubmit);
        _close = LoginScreens.button(Node, CloseButtonName, () => UIManager.instance?.hideUI(UIType.LoginIDCardAuthUI));
    }

    /// <summary>The first problem with the entries, as the tip that tells it; null when they may be sent.</summary>
    public static string? problem(string account, string pswd, string pswd2, string name, string idcard) =>
        account.Length == 0 ? "请填写账号"
        : pswd.Length == 0 ? "请填写密码"
        : pswd2.Length == 0 ? "请填写确认密码"
        : pswd != pswd2 ? "两次密码不一致"
        : name.Length == 0 ? "请填写姓名"
        : !check(idcard) ? "身份证填写可能有误"
        : null;

    public void onSubmit()
    {
        var v = _fields.Select(LoginScreens.valueOf).ToArray();
        // Passwords are taken as typed: a space may be part of one.
        string pswd = _fields[1]?.text ?? "", pswd2 = _fields[2]?.text ?? "";
        if (problem(v[0], pswd, pswd2, v[3], v[4]) is { } tip)
        {
            UIManager.showTips(tip);
            return;
        }
        var platform = LoginScreens.android;
        if (platform == null)
        {
            Log.Write("LoginIDCardAuthUI: the platform has no account service");
            return;
        }
        platform.register(v[0], pswd, v[3], v[4], () =>
            UIManager.instance?.showPopup(UIType.DialogUI, new ParamSender(SuccessText)
            {
                cb1 = () => UIManager.instance?.hideUI(UIType.LoginIDCardAuthUI),
            }));
    }

    // Eighteen characters: a region code not starting with 0, the birth date, three digits and a
    // check character. ASCII digits only, and the end is the text's true end (no trailing newline).
    [GeneratedRegex(@"^[1-9][0-9]{5}(18|19|20)[0-9]{2}(0[1-9]|1[0-2])(0[1-9]|[12][0-9]|3[01])[0-9]{3}([0-9]|[Xx])\z")]
    private static partial Regex IdCardPattern();

    [GeneratedRegex(@"^1[3-9][0-9]{9}\z")]
    private static partial Regex PhonePattern();

    /// <summary>The identity-card number has the right form and a birth date that exists, from 1900-01-01 up to now.</summary>
    public static bool check(string id) => IdCardPattern().IsMatch(id) && isValidDate(id);

    public static bool isValidDate(string id)
    {
        if (id.Length < 14) return false;
        if (!DateTime.TryParseExact(id.Substring(6, 8), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var birth)) return false;
        return birth >= new DateTime(1900, 1, 1) && birth <= GameClock.localNow().DateTime;
    }

    /// <summary>A mainland mobile number.</summary>
    public static bool checkPhone(string pn) => PhonePattern().IsMatch(pn);

    public override void hide()
    {
        _submit?.clear();
        _close?.clear();
        foreach (var f in _fields) if (f != null) f.text = "";
        base.hide();
    }
}

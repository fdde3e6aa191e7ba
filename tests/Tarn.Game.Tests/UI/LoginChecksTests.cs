/*
 * Checks the pure functions behind the registration form with tables of input and expected result,
 * under a fixed clock so that birth dates can be compared with today. A last test gathers the
 * texts of the account screens and the text files and looks up their characters in the shipped
 * font.
 */
using System.Text;
using Tarn.Game.Config.Validation;
using Tarn.Game.Core;
using Tarn.Game.Platform;
using Tarn.Game.Tests.Config;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

/// <summary>The registration form's checks: the identity-card number, the order of the tips, the phone number.</summary>
public sealed class LoginChecksTests : Fresh
{
    /// <summary>
    /// Today is 1 March 2026 here, so a birth date of 20260301 passes and 20260302 lies in the
    /// future.
    /// </summary>
    public LoginChecksTests() => GameClock.provider = new FixedClock(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.FromHours(8)));

    /// <summary>
    /// 11010119491231001X reads as region 110101, birth date 19491231, 001 and a last character
    /// that may be a digit or X in either case. The rejected rows mostly break one of these parts
    /// or the length of 18.
    /// </summary>
    [Theory]
    [InlineData("11010119491231001X", true)]
    [InlineData("11010119491231001x", true)]
    [InlineData("110101190001010012", true)]
    [InlineData("110101202603010012", true)]
    [InlineData("11010119490231001X", false)] // 31 February
    [InlineData("110101202603020012", false)] // born tomorrow
    [InlineData("110101189912310012", false)] // before 1900
    [InlineData("010101194912310012", false)] // region code starting with 0
    [InlineData("11010119491331001X", false)] // month 13
    [InlineData("1101011949123100123", false)]
    [InlineData("11010119491231001", false)]
    [InlineData("11010119491231001X\n", false)] // "$" would let the newline through
    [InlineData("١١٠١٠١19491231001X", false)] // digits of another script, which "\d" takes
    [InlineData("11010119491231001Y", false)]
    [InlineData("", false)]
    public void The_identity_card_check(string id, bool ok) => Assert.Equal(ok, LoginIDCardAuthUI.check(id));

    /// <summary>
    /// The rows fix the order of the checks: account, password, confirmation, equality, name,
    /// identity card. In the fourth row the name is empty too, yet the mismatch is reported because
    /// it is checked earlier. A null tip means that the form may be sent.
    /// </summary>
    [Theory]
    [InlineData("", "p", "p", "n", "x", "请填写账号")]
    [InlineData("a", "", "p", "n", "x", "请填写密码")]
    [InlineData("a", "p", "", "n", "x", "请填写确认密码")]
    [InlineData("a", "p", "q", "", "x", "两次密码不一致")]
    [InlineData("a", "p", "p", "", "x", "请填写姓名")]
    [InlineData("a", "p", "p", "n", "11010119490231001X", "身份证填写可能有误")]
    [InlineData("a", "p", "p", "n", "11010119491231001X", null)]
    public void The_first_failing_entry_names_the_tip(string account, string pswd, string pswd2, string name, string idcard, string? tip) =>
        Assert.Equal(tip, LoginIDCardAuthUI.problem(account, pswd, pswd2, name, idcard));

    /// <summary>
    /// A number has eleven digits; 128 is refused as a beginning, and so is a trailing newline.
    /// </summary>
    [Theory]
    [InlineData("13812345678", true)]
    [InlineData("12812345678", false)]
    [InlineData("1381234567", false)]
    [InlineData("13812345678\n", false)]
    public void The_phone_check(string pn, bool ok) => Assert.Equal(ok, LoginIDCardAuthUI.checkPhone(pn));

    // The content check reads the tables and the templates; these texts live in code and in text files.
    [Fact]
    public void The_shipped_texts_and_the_account_screens_words_can_be_drawn()
    {
        var covered = FontCmap.Read(File.ReadAllBytes(Path.Combine(RepoContent.Root, "fonts", "NotoSansSC-Subset.otf")));
        // The tips of problem are obtained by calling it with one wrong entry at a time, so a
        // reworded tip is covered without a change here.
        var texts = Directory.GetFiles(Path.Combine(RepoContent.Root, "Texts")).Select(File.ReadAllText).Concat(
        [
            LoginUI.NoAccountTip, LoginUI.NoPasswordTip, LoginIDCardAuthUI.SuccessText, LoginNonAgeNoticeUI.AllowedText,
            LoginNonAgeNoticeUI.RefusedText, AndroidGoogle.NoVideoTip, AndroidGoogle.UnknownErrorTip,
            LoginIDCardAuthUI.problem("a", "p", "p", "n", "") ?? "", LoginIDCardAuthUI.problem("a", "p", "q", "n", "") ?? "",
            LoginIDCardAuthUI.problem("a", "p", "", "n", "") ?? "", LoginIDCardAuthUI.problem("a", "p", "p", "", "") ?? "",
        ]);
        // Runes are compared instead of chars, so a character stored as a surrogate pair counts as
        // one code point. White space needs no glyph and is left out.
        var missing = texts.SelectMany(t => t.EnumerateRunes()).Where(r => !Rune.IsWhiteSpace(r) && !covered.Contains(r.Value)).Distinct();
        Assert.Empty(missing);
    }
}

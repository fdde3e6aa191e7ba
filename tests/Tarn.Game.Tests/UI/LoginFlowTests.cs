/*
 * Each test boots the game with Start, then works the screens through pointer and keyboard input
 * with Register and LogIn. Answers from the local service take a varying number of frames, so
 * StepUntil waits for the screen that should follow. The service object lives as long as the test,
 * which lets an account survive a restart of the game. Screens are looked up through UIManager,
 * and IsOpen also demands that the node is active.
 */
using System.Text.Json;
using Tarn.Engine;
using Tarn.Engine.Storage;
using Tarn.Engine.UI;
using Tarn.Game.Platform;
using Tarn.Game.Tests.Config;
using Tarn.Game.Tests.Platform;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

/// <summary>
/// The game started with the account flow on against the local service, played through its
/// screens: health advice, registration, login, the minors' notice. No password, identity-card
/// number or legal name stays behind in the store, the settings, the log or an input recording.
/// </summary>
public sealed class LoginFlowTests : Fresh, IDisposable
{
    /// <summary>
    /// The name is not ASCII, so JSON may hold it in escaped form; the search for secrets looks for
    /// both forms.
    /// </summary>
    private const string Pass = "Pw-4711!x", LegalName = "欧阳明月";
    private readonly LocalService _service = new();
    /// <summary>
    /// Born in 1988, so this card belongs to an adult and brings no minors' notice.
    /// </summary>
    private readonly string _idcard = LocalService.IdCard(1988, 7, 9);

    public void Dispose() => _service.Dispose();

    private UIManager Ui => UIManager.instance!;

    private bool IsOpen(UIType t) => Ui.GetBaseUI(t) is { } s && s.Node.ActiveInHierarchy;

    private void Start()
    {
        // Set before the boot, which needs the content.
        Resources.ContentRoot = RepoContent.Root;
        // With two dollar signs the single braces are plain JSON and the double ones insert the
        // address.
        GameBoot.Start(null, $$"""{ "accountBaseUrl": "{{_service.BaseUrl}}", "loginFn": true }""");
        HeadlessHost.Step(3);
    }

    /// <summary>
    /// Press and release go into separate frames, so that the interface sees both changes.
    /// </summary>
    private static void Tap(Node at)
    {
        Pointer.Feed(at.WorldPosition, true);
        HeadlessHost.Step();
        Pointer.Feed(at.WorldPosition, false);
        HeadlessHost.Step();
    }

    /// <summary>
    /// Typing adds to what the field holds and the last assert compares the whole text, so a filled
    /// field must be emptied first. The tap gives the field its focus, without which the characters
    /// would not arrive.
    /// </summary>
    private void Type(UIType screen, string field, string text)
    {
        var node = Ui.GetBaseUI(screen)!.Node.FindDeep(field)!;
        Tap(node);
        Assert.True(node.GetComponent<InputField>()!.isFocused);
        foreach (var c in text) Keyboard.FeedChar(c);
        Keyboard.FeedKey(EditKey.Enter);
        HeadlessHost.Step();
        Assert.Equal(text, node.GetComponent<InputField>()!.text);
    }

    private void Press(UIType screen, string button) => Tap(Ui.GetBaseUI(screen)!.Node.FindDeep(button)!);

    private List<string> Tips() =>
        Ui.topLayer2.Children.Where(n => n.Name == "TextTip").Select(n => n.Find("Text")!.GetComponent<Text>()!.PlainText).ToList();

    /// <summary>
    /// Needs the login screen to be open and leaves it open again. A wrong confirmation is sent
    /// first on purpose, so the mismatch tip is checked on the way to a valid registration.
    /// </summary>
    private void Register(string account, string idcard)
    {
        Press(UIType.LoginUI, LoginUI.RegisterName);
        Assert.True(IsOpen(UIType.LoginIDCardAuthUI));
        Type(UIType.LoginIDCardAuthUI, LoginIDCardAuthUI.AccountName, account);
        Type(UIType.LoginIDCardAuthUI, LoginIDCardAuthUI.PswdName, Pass);
        Type(UIType.LoginIDCardAuthUI, LoginIDCardAuthUI.Pswd2Name, Pass + "?");
        Press(UIType.LoginIDCardAuthUI, LoginIDCardAuthUI.SubmitName);
        Assert.Contains("两次密码不一致", Tips());
        var confirm = Ui.GetBaseUI(UIType.LoginIDCardAuthUI)!.Node.FindDeep(LoginIDCardAuthUI.Pswd2Name)!.GetComponent<InputField>()!;
        // Without this the second entry would be added to the wrong one.
        confirm.text = "";
        Type(UIType.LoginIDCardAuthUI, LoginIDCardAuthUI.Pswd2Name, Pass);
        Type(UIType.LoginIDCardAuthUI, LoginIDCardAuthUI.NameName, LegalName);
        Type(UIType.LoginIDCardAuthUI, LoginIDCardAuthUI.IdCardName, idcard);
        Press(UIType.LoginIDCardAuthUI, LoginIDCardAuthUI.SubmitName);
        // The dialog comes with the service's answer, hence the wait.
        Assert.True(StepUntil(() => IsOpen(UIType.DialogUI), 20));
        var dialog = Ui.GetBaseUI(UIType.DialogUI)!.Node;
        Assert.Equal(LoginIDCardAuthUI.SuccessText, dialog.FindDeep(DialogUI.DescName)!.GetComponent<Text>()!.text);
        Tap(dialog.FindDeep(DialogUI.OkName)!);
        Assert.False(IsOpen(UIType.LoginIDCardAuthUI));
        Assert.True(IsOpen(UIType.LoginUI));
        // The form is hidden by now, so inactive nodes are included in the search. No entry may
        // stay in its fields.
        Assert.All(Ui.GetBaseUI(UIType.LoginIDCardAuthUI)!.Node.GetComponentsInChildren<InputField>(true), f => Assert.Equal("", f.text));
    }

    /// <summary>
    /// The account may already be filled in, after a registration or from the store, and is typed
    /// only when it differs.
    /// </summary>
    private void LogIn(string account)
    {
        var field = Ui.GetBaseUI(UIType.LoginUI)!.Node.FindDeep(LoginUI.AccountName)!.GetComponent<InputField>()!;
        if (field.text != account)
        {
            field.text = "";
            Type(UIType.LoginUI, LoginUI.AccountName, account);
        }
        Type(UIType.LoginUI, LoginUI.PassName, Pass);
        // The field's text is the password itself; what the label draws is one asterisk per
        // character, nine for Pass.
        Assert.Equal(new string('*', Pass.Length), Ui.GetBaseUI(UIType.LoginUI)!.Node.FindDeep(LoginUI.PassName)!.Find("lab")!.GetComponent<Text>()!.text);
        Press(UIType.LoginUI, LoginUI.OkName);
    }

    [Fact]
    public void Health_advice_registration_and_login_lead_into_the_game_and_leave_no_secret_behind()
    {
        Start();
        Assert.True(IsOpen(UIType.LoginHealthWarnUI));
        Assert.False(IsOpen(UIType.LoginUI));
        Assert.Null(Ui.GetBaseUI(UIType.MainUI));
        // Converts the display and fade times into frames at 60 per second, with five more as
        // margin.
        HeadlessHost.Step((int)((LoginHealthWarnUI.ShowSeconds + LoginHealthWarnUI.MaskFade) * 60) + 5);
        Assert.False(IsOpen(UIType.LoginHealthWarnUI));
        Assert.True(IsOpen(UIType.LoginUI));

        // Both fields are still empty, and the account is what the tip asks for.
        Press(UIType.LoginUI, LoginUI.OkName);
        Assert.Contains(LoginUI.NoAccountTip, Tips());
        // Started before the registration, so the recording spans every secret typed in this test.
        InputRecorder.Start();
        Register("城堡主人", _idcard);
        LogIn("城堡主人");
        Assert.True(StepUntil(() => Ui.GetBaseUI(UIType.MainUI) != null, 20));
        Assert.False(IsOpen(UIType.LoginUI));
        Assert.Equal("", Ui.GetBaseUI(UIType.LoginUI)!.Node.FindDeep(LoginUI.PassName)!.GetComponent<InputField>()!.text);

        var typed = new string(InputRecorder.Stop().Where(e => e.Kind == InputKind.Char).Select(e => e.Char).ToArray());
        // The account must be found here and in the store below; otherwise the searches for
        // secrets could pass on empty data.
        Assert.Contains("城堡主人", typed);
        var store = KeyValueStore.Current.Snapshot();
        var settings = JsonSerializer.Serialize(PlatformSettings.current);
        Assert.Contains("城堡主人", store);
        // The escaped form of the name is searched as well, since the serializer writes non-ASCII
        // characters as escapes by default.
        foreach (var secret in new[] { Pass, _idcard, LegalName, JsonEncodedText.Encode(LegalName).ToString() })
        {
            Assert.DoesNotContain(secret, store);
            Assert.DoesNotContain(secret, settings);
            Assert.DoesNotContain(secret, typed);
            Assert.DoesNotContain(Logged, l => l.Contains(secret));
        }
    }

    [Fact]
    public void The_next_start_offers_the_remembered_account_alone()
    {
        Start();
        // Long enough for the health advice to give way to the login screen.
        HeadlessHost.Step(200);
        Register("回头客", _idcard);
        LogIn("回头客");
        Assert.True(StepUntil(() => Ui.GetBaseUI(UIType.MainUI) != null, 20));

        // The game starts anew while the service keeps running and still knows the account.
        Restart();
        Start();
        HeadlessHost.Step(200);
        var login = Ui.GetBaseUI(UIType.LoginUI)!.Node;
        Assert.Equal("回头客", login.FindDeep(LoginUI.AccountName)!.GetComponent<InputField>()!.text);
        // The account comes back from the store, but the password has to be typed again.
        Assert.Equal("", login.FindDeep(LoginUI.PassName)!.GetComponent<InputField>()!.text);
        LogIn("回头客");
        Assert.True(StepUntil(() => Ui.GetBaseUI(UIType.MainUI) != null, 20));
    }

    [Fact]
    public void A_minor_outside_the_hours_sees_the_notice_and_can_only_leave()
    {
        // Sets the service's clock, which decides about the playing hours, before the login asks
        // it.
        _service.Clock.Now = new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);
        Start();
        HeadlessHost.Step(200);
        // Born in April 2014, so eleven years old on that date.
        Register("小玩家", LocalService.IdCard(2014, 4, 4));
        LogIn("小玩家");
        Assert.True(StepUntil(() => IsOpen(UIType.LoginNonAgeNoticeUI), 20));
        var notice = Ui.GetBaseUI(UIType.LoginNonAgeNoticeUI)!.Node;
        Assert.Equal(LoginNonAgeNoticeUI.RefusedText, notice.FindDeep(LoginNonAgeNoticeUI.WarnName)!.GetComponent<Text>()!.text);
        Assert.True(IsOpen(UIType.LoginUI));
        Press(UIType.LoginNonAgeNoticeUI, LoginNonAgeNoticeUI.OkName);
        Assert.True(Scene.QuitRequested);
        // The button requests the end of the program but neither closes the notice nor opens the
        // home screen.
        Assert.True(IsOpen(UIType.LoginNonAgeNoticeUI));
        Assert.Null(Ui.GetBaseUI(UIType.MainUI));
    }

    [Fact]
    public void A_minor_within_the_hours_acknowledges_the_notice_and_plays()
    {
        Start();
        HeadlessHost.Step(200);
        Register("学生", LocalService.IdCard(2012, 9, 1));
        LogIn("学生");
        Assert.True(StepUntil(() => Ui.GetBaseUI(UIType.MainUI) != null, 20));
        // Here the home screen is already open beneath the notice, and the button just closes the
        // notice.
        Assert.True(IsOpen(UIType.LoginNonAgeNoticeUI));
        Assert.Equal(LoginNonAgeNoticeUI.AllowedText, Ui.GetBaseUI(UIType.LoginNonAgeNoticeUI)!.Node.FindDeep(LoginNonAgeNoticeUI.WarnName)!.GetComponent<Text>()!.text);
        Press(UIType.LoginNonAgeNoticeUI, LoginNonAgeNoticeUI.OkName);
        Assert.False(IsOpen(UIType.LoginNonAgeNoticeUI));
        Assert.False(Scene.QuitRequested);
    }
}

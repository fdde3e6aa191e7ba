using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;
using Tarn.Game.Platform;

namespace Tarn.Game.UI;

/// <summary>
/// Opens what the platform asks for: its long texts in the message dialog, the account screens at
/// start-up (health advice, then the login form), and the minors' notice.
/// </summary>
public static class LoginScreens
{
    public static void listen()
    {
        RynEvent.AddEventListener<string>(PlatformEvents.TEXT, PlatformEvents.scope, OnText);
        RynEvent.AddEventListener<LoginRequest>(PlatformEvents.LOGIN, PlatformEvents.scope, OnLogin);
        RynEvent.AddEventListener<int>(PlatformEvents.NON_AGE_NOTICE, PlatformEvents.scope, OnNotice);
    }

    public static void stopListening()
    {
        RynEvent.RemoveEventListener<string>(PlatformEvents.TEXT, PlatformEvents.scope, OnText);
        RynEvent.RemoveEventListener<LoginRequest>(PlatformEvents.LOGIN, PlatformEvents.scope, OnLogin);
        RynEvent.RemoveEventListener<int>(PlatformEvents.NON_AGE_NOTICE, PlatformEvents.scope, OnNotice);
    }

    // The dialog opens above whatever asked, so closing it goes back there.
    private static void OnText(string text) => UIManager.instance?.showPopup(UIType.DialogUI, new ParamSender(text));

    private static void OnLogin(LoginRequest request) =>
        UIManager.instance?.showPopup(UIType.LoginHealthWarnUI, new ParamSender
        {
            cb1 = () => UIManager.instance?.showPopup(UIType.LoginUI, new ParamSender(request.account) { cb1 = request.loggedIn }),
        });

    private static void OnNotice(int kind) => UIManager.instance?.showPopup(UIType.LoginNonAgeNoticeUI, new ParamSender(kind));

    /// <summary>The Android platform, whose account calls the forms make; null elsewhere.</summary>
    internal static AndroidGoogle? android => PlatformManager.instance as AndroidGoogle;

    /// <summary>The input field named <paramref name="name"/> at any depth.</summary>
    internal static InputField? field(Node root, string name) => root.FindDeep(name)?.GetComponent<InputField>();

    /// <summary>The button named <paramref name="name"/> at any depth, with its click handler set; the form clears it when it closes.</summary>
    internal static Button1? button(Node root, string name, Action onClick)
    {
        var b = root.FindDeep(name)?.GetComponent<Button1>();
        if (b != null) b.clickHandler = onClick;
        return b;
    }

    /// <summary>What the field holds, without the spaces around it.</summary>
    internal static string valueOf(InputField? f) => f?.text.Trim() ?? "";
}

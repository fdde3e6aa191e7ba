using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;
using Tarn.Game.Platform;

namespace Tarn.Game.UI;

/// <summary>
/// The settings popup: the music and sound switches, kept in the store, and on the Android build
/// the user agreement and the privacy policy, which open in the message dialog.
/// </summary>
public sealed class SettingUI : BaseUI
{
    public const string MusicName = "panel/btn_bgm";
    public const string SoundName = "panel/btn_sfx";
    public const string CloseName = "panel/btn_close";
    public const string AgreementName = "panel/btn_yhxy";
    public const string PrivacyName = "panel/btn_yszc";
    public const float KnobOnX = -68, KnobOffX = 68;
    public const string OnSprite = "ui2/switch_on", OffSprite = "ui2/switch_off";

    public bool bgmOpen, sfxOpen;
    private Button1? _bgm, _close, _agreement, _privacy;
    private Button3? _sfx;

    public override void show()
    {
        _bgm = Wire<Button1>(MusicName, onMusic);
        _sfx = Wire<Button3>(SoundName, onSound);
        _close = Wire<Button1>(CloseName, onClose);
        bool links = PlatformManager.plat == PlatformType.ANDROID_GOOGLE;
        _agreement = Wire<Button1>(AgreementName, () => openText(AgreementTexts.UserAgreement));
        _privacy = Wire<Button1>(PrivacyName, () => openText(AgreementTexts.PrivacyPolicy));
        _agreement?.Node.SetActive(links);
        _privacy?.Node.SetActive(links);
        bgmOpen = GameManager.setting_BGM_isOpen();
        sfxOpen = GameManager.setting_SFX_isOpen();
        drawSwitch(_bgm, bgmOpen);
        drawSwitch(_sfx, sfxOpen);
        ScreenEvents.publishMainView(false);
    }

    public override void hide()
    {
        foreach (var b in new[] { _bgm, _sfx, _close, _agreement, _privacy }) b?.clear();
        base.hide();
    }

    private T? Wire<T>(string path, Action onClick) where T : Button1
    {
        var b = Node.Find(path)?.GetComponent<T>();
        if (b != null) b.clickHandler = onClick;
        return b;
    }

    private static void drawSwitch(Button1? sw, bool on)
    {
        if (sw == null) return;
        var knob = sw.Node.Find("sel");
        if (knob != null) knob.AnchoredPosition = new Vector2(on ? KnobOnX : KnobOffX, knob.AnchoredPosition.Y);
        var track = sw.Node.GetComponent<Image>();
        if (track != null) track.sprite = GameUtils.cloneASprite(on ? OnSprite : OffSprite);
    }

    private void onMusic()
    {
        bgmOpen = !bgmOpen;
        GameManager.setting_BGM(bgmOpen ? 1 : 0);
        if (bgmOpen) SoundCtrl.ins.playBGM(MainUI.HomeMusic);
        else SoundCtrl.ins.stopBGM();
        drawSwitch(_bgm, bgmOpen);
    }

    private void onSound()
    {
        sfxOpen = !sfxOpen;
        GameManager.setting_SFX(sfxOpen ? 1 : 0);
        if (sfxOpen) SoundCtrl.ins.playSFX(Button1.PressSound);
        drawSwitch(_sfx, sfxOpen);
    }

    // The dialog opens above this popup, so closing it comes back to the settings.
    private static void openText(string text) => UIManager.instance?.showPopup(UIType.DialogUI, new ParamSender(text));

    private void onClose()
    {
        UIManager.instance?.hideUI(UIType.SettingUI);
        ScreenEvents.publishMainView(true);
    }
}

/*
 * Lets the player switch music and sound and, on one platform, open two links. show copies the
 * stored settings into bgmOpen and sfxOpen and draws the switches from them; a press flips the
 * flag, stores it, applies it through SoundCtrl and redraws. show also announces that the home
 * screen is covered, and onClose announces the opposite after asking the manager to hide the
 * popup.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;
using Tarn.Game.Platform;

namespace Tarn.Game.UI;

/// <summary>
/// The settings popup: the music and sound switches, kept in the store, and on the Android build
/// the links to the user agreement and the privacy policy, which the platform opens (in the message
/// dialog above this popup, so closing it comes back here).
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
        _bgm = wire<Button1>(MusicName, onMusic);
        _sfx = wire<Button3>(SoundName, onSound);
        _close = wire<Button1>(CloseName, onClose);
        // The link buttons are wired whatever the platform and merely hidden where this is false.
        bool links = PlatformManager.plat == PlatformType.ANDROID_GOOGLE;
        _agreement = wire<Button1>(AgreementName, () => LoginScreens.android?.callJava(1));
        _privacy = wire<Button1>(PrivacyName, () => LoginScreens.android?.callJava(2));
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

    /// <summary>
    /// Serves both switches. The knob moves only in x, to -68 for on and 68 for off, and a missing
    /// knob or track is skipped.
    /// </summary>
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
        // Takes effect at once: switching on starts the home music, switching off stops what
        // plays.
        if (bgmOpen) SoundCtrl.ins.playBGM(MainUI.HomeMusic);
        else SoundCtrl.ins.stopBGM();
        drawSwitch(_bgm, bgmOpen);
    }

    private void onSound()
    {
        sfxOpen = !sfxOpen;
        GameManager.setting_SFX(sfxOpen ? 1 : 0);
        // Played after the setting is stored, and only when turning on, so the player hears that
        // sound is back.
        if (sfxOpen) SoundCtrl.ins.playSFX(Button1.PressSound);
        drawSwitch(_sfx, sfxOpen);
    }

    private void onClose()
    {
        UIManager.instance?.hideUI(UIType.SettingUI);
        ScreenEvents.publishMainView(true);
    }
}

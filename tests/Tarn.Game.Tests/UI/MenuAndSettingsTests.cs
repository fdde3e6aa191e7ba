/*
 * Covers the bottom bar's tabs and the settings popup by tapping them and reading back selection,
 * stored values, knob positions and music. Listeners on screen events count what a tap sets off.
 * The settings are opened from the home screen, and the agreement texts appear in a dialog above
 * them.
 */
using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Core;
using Tarn.Game.Platform;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

public class MenuAndSettingsTests : HomeFixture
{
    private Node Menu => ui.GetBaseUI(UIType.MenuUI)!.Node;
    /// <summary>
    /// Tabs are numbered from 1, and the third is home.
    /// </summary>
    private Button2 Tab(int n) => Menu.Find(MenuUI.TabGroupName + "/btn" + n)!.GetComponent<Button2>()!;

    [Fact]
    public void The_bar_opens_on_home_and_the_home_tab_pressed_again_changes_nothing()
    {
        Assert.Equal([false, false, true, false], Enumerable.Range(1, 4).Select(n => Tab(n).isselect));
        Assert.Equal(UIType.NONE, UIManager.mainMenuSelect);

        int homecomings = 0;
        // Added after the screen is open, so just the repeated press could raise the count.
        RynEvent.AddEventListener(GameManager.ON_SELECT_MAINUI, ScreenEvents.scope, () => homecomings++);
        Tap(Tab(3).Node);
        Assert.Equal(0, homecomings);
        Assert.True(Tab(3).isselect);
    }

    private Node Settings => ui.GetBaseUI(UIType.SettingUI)!.Node;
    private float Knob(string button) => Settings.Find(button + "/sel")!.AnchoredPosition.X;

    [Fact]
    public void The_switches_are_stored_and_drawn_and_music_follows_its_switch()
    {
        var views = new List<bool>();
        RynEvent.AddEventListener<bool>(GameManager.MAIN_VIEW_ACTIVE, ScreenEvents.scope, views.Add);
        // The home music starts with a delay, and the test needs it running before it is switched
        // off.
        Seconds(1);
        Assert.True(SoundCtrl.ins.curr_bgm!.isPlaying);
        Tap(Main.Find(MainUI.SettingName)!);
        Assert.Equal(UIType.SettingUI, ui.getTopUIType());
        Assert.Equal([SettingUI.KnobOnX, SettingUI.KnobOnX], new[] { Knob(SettingUI.MusicName), Knob(SettingUI.SoundName) });

        Tap(Settings.Find(SettingUI.MusicName)!);
        Tap(Settings.Find(SettingUI.SoundName)!);
        // The default passed is 1, so a 0 proves that the switch wrote its value.
        Assert.Equal(0, DataManager.getInt("setting_BGM", 1));
        Assert.Equal(0, DataManager.getInt("setting_SFX", 1));
        Assert.False(SoundCtrl.ins.curr_bgm!.isPlaying);
        Assert.Equal([SettingUI.KnobOffX, SettingUI.KnobOffX], new[] { Knob(SettingUI.MusicName), Knob(SettingUI.SoundName) });
        Assert.Equal("ui2/switch_off", Settings.Find(SettingUI.MusicName)!.GetComponent<Tarn.Engine.UI.Image>()!.sprite!.Name);

        // Turning music back on must resume the home track; sound stays off, so the reopened popup
        // shows two different knobs.
        Tap(Settings.Find(SettingUI.MusicName)!);
        Assert.True(GameManager.setting_BGM_isOpen());
        Assert.True(SoundCtrl.ins.curr_bgm!.isPlaying);
        Assert.Equal("sound/bgm1", SoundCtrl.ins.curr_bgm.clip!.Name);

        Tap(Settings.Find(SettingUI.CloseName)!);
        Assert.False(Settings.ActiveSelf);
        // One false from opening and one true from closing; the switches in between send nothing.
        Assert.Equal([false, true], views);

        // A new showing has to draw the knobs from the stored values.
        ui.showPopup(UIType.SettingUI);
        Assert.Equal(SettingUI.KnobOnX, Knob(SettingUI.MusicName));
        Assert.Equal(SettingUI.KnobOffX, Knob(SettingUI.SoundName));
    }

    [Fact]
    public void On_the_android_build_the_agreement_links_open_their_text_above_the_settings()
    {
        Tap(Main.Find(MainUI.SettingName)!);
        Tap(Settings.Find(SettingUI.PrivacyName)!);
        // The same dialog node serves both links, so it is fetched once.
        var dialog = ui.GetBaseUI(UIType.DialogUI)!.Node;
        Assert.StartsWith("隐私政策\n", TextOf(dialog, "panel/lab_desc"));
        Assert.Equal(Shipped(DesktopNative.PrivacyPath), TextOf(dialog, "panel/lab_desc"));
        Tap(dialog.Find("panel/btn_ok")!);
        Assert.Equal(UIType.SettingUI, ui.getTopUIType());
        Tap(Settings.Find(SettingUI.AgreementName)!);
        Assert.StartsWith("用户协议\n", TextOf(dialog, "panel/lab_desc"));
        Assert.Equal(Shipped(DesktopNative.AgreementPath), TextOf(dialog, "panel/lab_desc"));
    }

    /// <summary>
    /// Trailing white space is cut because the dialog shows the text without it.
    /// </summary>
    private static string Shipped(string path) => Resources.Load<TextAsset>(path)!.text.TrimEnd();
}

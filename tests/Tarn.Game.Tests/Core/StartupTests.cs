/*
 * Covers start-up from the page address to the open home screen, and the pause state of the battle
 * controller. PageAddress.Read is checked on its own with a table of addresses; the start-up tests
 * then install the fixtures as content, call GameBoot.Start and step frames until the map and main
 * screens exist. Saved settings must be written before Start, which reads them. The results are
 * looked up in the static managers.
 */
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Core;
using Tarn.Game.Platform;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.Core;

public class StartupTests : Fresh
{
    /// <summary>
    /// Debug is on only for the exact text "true", so "TRUE" counts as false. A repeated key takes
    /// its last value, and what follows a second question mark is ignored. A piece without an
    /// equals sign, even the empty one after a trailing ampersand, discards the whole query and
    /// leaves the defaults.
    /// </summary>
    [Theory]
    [InlineData("https://host/game/index.html?plat=wechat&debug=true", "wechat", true)]
    [InlineData("https://host/?plat=web&debug=TRUE", "web", false)]
    [InlineData("https://host/?debug=true&debug=false&plat=a&plat=web", "web", false)]
    [InlineData("https://host/?plat=web?plat=wechat", "web", false)]
    [InlineData("https://host/?plat=web&x", "ANDROID_GOOGLE", false)]
    [InlineData("https://host/?plat=web&", "ANDROID_GOOGLE", false)]
    [InlineData("https://host/index.html", "ANDROID_GOOGLE", false)]
    [InlineData("https://host/?other=1", "ANDROID_GOOGLE", false)]
    [InlineData(null, "ANDROID_GOOGLE", false)]
    public void The_page_address_selects_the_platform_and_debug_flag(string? address, string platform, bool debug)
    {
        Assert.Equal(new PageAddress.Settings(platform, debug), PageAddress.Read(address));
    }

    /// <summary>
    /// False as long as no UIManager exists, so it can be polled from the first frame on.
    /// </summary>
    private static bool ScreensOpen() =>
        UIManager.instance?.GetBaseUI(UIType.MapUI) != null && UIManager.instance.GetBaseUI(UIType.MainUI) != null;

    [Fact]
    public void Start_up_opens_the_battlefield_on_the_map_layer_and_the_home_screen_above_it()
    {
        Fixtures.UseAsContent();
        GameBoot.Start(null);
        Assert.True(HeadlessHost.RunUntil(ScreensOpen, maxFrames: 5));

        var ui = UIManager.instance!;
        Assert.Same(ui.mapLayer, ui.GetBaseUI(UIType.MapUI)!.Node.Parent);
        Assert.Same(ui.panelLayer, ui.GetBaseUI(UIType.MainUI)!.Node.Parent);
        // The list follows the order of opening, not the layer order checked in the next line.
        Assert.Equal(new[] { UIType.MapUI, UIType.MenuUI, UIType.MainUI }, ui.uiTypeList);
        Assert.Equal(new[] { "mapLayer", "panelLayer", "menuLayer", "popupLayer", "topLayer2" }, ui.Node.Children.Select(c => c.Name));
        Assert.Equal(Scene.ReferenceSize, ui.popupLayer.Size);
        // The top mask sits 159.6 below the top of the 1920-high canvas: 800.4, whole part 800, less 40.
        Assert.Equal(760, GameManager.enemyWallY);
        Assert.IsType<TarnGame>(GameManager.tarnGame);
        Assert.Equal(PlatformType.ANDROID_GOOGLE, PlatformManager.plat);
        Assert.Contains("PlatformManager.init:True", Logged);
        Assert.NotNull(LoaderManager.instance);
    }

    [Fact]
    public void Start_up_reads_the_switches_and_the_reached_stage_and_then_drives_the_scheduler()
    {
        Fixtures.UseAsContent();
        // Zero switches the sound effects off; the music switch is not written here and comes out
        // open.
        Tarn.Game.Config.DataManager.setInt("setting_SFX", 0);
        Tarn.Game.Config.DataManager.setInt("stageLv", 4);
        GameBoot.Start("https://host/?plat=web&debug=true");
        Assert.True(HeadlessHost.RunUntil(ScreensOpen, maxFrames: 5));

        Assert.IsType<Web>(PlatformManager.instance);
        Assert.True(PlatformManager.instance.debug);
        Assert.Equal(4, GameManager.selectStageLv);
        Assert.True(GameManager.setting_BGM_isOpen());
        Assert.False(GameManager.setting_SFX_isOpen());

        int ticks = 0;
        GameManager.addTick(0.01f, () => ticks++);
        // Only the host is stepped and GameManager.update is not called here, so the three ticks
        // prove that start-up has hooked the scheduler into the frame.
        HeadlessHost.Step(3);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void The_battle_controller_leaves_and_enters_the_paused_state()
    {
        GameManager.init(1, new TarnGame());
        Assert.True(GameManager.isGamePause);
        // The controller gets its unit and effect nodes before startGame, which lifts the pause;
        // clear puts it back.
        TarnGame.ins!.init(Scene.Root.AddChild(new Node("units")), 0, Scene.Root.AddChild(new Node("effects")));
        TarnGame.ins.startGame(3);
        Assert.False(GameManager.isGamePause);
        Assert.Equal(3, TarnGame.ins.stageLv);
        TarnGame.ins.clear();
        Assert.True(GameManager.isGamePause);
    }
}

using Tarn.Engine;
using Tarn.Game.Core;
using Tarn.Game.Tests.Config;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

/// <summary>
/// The tab bar and the chests over screens that are made by later work: the game's content with stand-ins for the
/// hero, shop and first-clear reward screens (the artifact screen stays missing).
/// </summary>
public sealed class StandInScreenTests : HomeFixture, IDisposable
{
    // Registered after the start's reset, which forgets the test's own components.
    public StandInScreenTests() : base(contentRoot: StandIns.Make()) => Tarn.Engine.Templates.ComponentRegistry.Register<CountingUI>();

    private Button2 Tab(int n) => ui.GetBaseUI(UIType.MenuUI)!.Node.Find(MenuUI.TabGroupName + "/btn" + n)!.GetComponent<Button2>()!;
    private CountingUI? Screen(UIType t) => ui.GetBaseUI(t) as CountingUI;

    [Fact]
    public void One_tab_screen_at_a_time_over_home_and_home_closes_it_and_brings_the_stages_back()
    {
        int homecomings = 0;
        RynEvent.AddEventListener(GameManager.ON_SELECT_MAINUI, ScreenEvents.scope, () => homecomings++);
        // The home screen opened again while open opens the bar again too.
        ui.showUI(UIType.MainUI);

        Tap(Tab(1).Node);
        var heroes = Screen(UIType.RoleAndSkillUI)!;
        Assert.Same(ui.panelLayer, heroes.Node.Parent);
        Assert.Equal(UIType.RoleAndSkillUI, UIManager.mainMenuSelect);
        Assert.Equal([true, false, false, false], Enumerable.Range(1, 4).Select(n => Tab(n).isselect));

        Tap(Tab(1).Node);
        Assert.Equal(1, heroes.shows);

        Tap(Tab(2).Node);
        Assert.Equal([UIManager.ComingSoonTip], Tips());
        Assert.True(Tab(1).isselect);

        Tap(Tab(4).Node);
        Assert.False(heroes.Node.ActiveSelf);
        Assert.True(Screen(UIType.ShopUI)!.Node.ActiveSelf);
        Assert.Equal(UIType.ShopUI, UIManager.mainMenuSelect);

        Tap(Tab(3).Node);
        Assert.False(Screen(UIType.ShopUI)!.Node.ActiveSelf);
        Assert.Equal(UIType.NONE, UIManager.mainMenuSelect);
        Assert.Equal(1, homecomings);
        Assert.True(Tab(3).isselect);
        var group = Main.Find(MainUI.StageGroupName)!;
        var rest = group.AnchoredPosition.Y;
        Seconds(0.5f);
        Assert.True(group.AnchoredPosition.Y > rest);
    }

    [Fact]
    public void A_released_chest_opens_its_reward_screen_a_moment_later_with_the_stage_and_the_chest()
    {
        User.stageFCR_set(1, [1, 1, 0]);
        ui.showUI(UIType.MainUI);
        Tap(Main.Find(MainUI.StageGroupName + "/fcr_btn2")!);
        Assert.Null(Screen(UIType.FirstClearRewardUI));
        Seconds(0.1f);
        var reward = Screen(UIType.FirstClearRewardUI)!;
        Assert.Same(ui.popupLayer, reward.Node.Parent);
        Assert.Equal((1, 1), ((int)reward.shownWith!.param1!, (int)reward.shownWith.param2!));
    }

    void IDisposable.Dispose() => StandIns.Remove();
}

/// <summary>A copy of the game's content, linked file by file, with stand-in screens added.</summary>
internal static class StandIns
{
    private static string? _dir;
    private static readonly string[] Screens = ["RoleAndSkillUI", "ShopUI", "FirstClearRewardUI"];
    // Left out of the copy, so the tab of a screen still to be made is shown too.
    private static readonly string[] Missing = ["ArtifactUI"];

    public static string Make()
    {
        var dir = _dir = Path.Combine(Path.GetTempPath(), "tarn-standins-" + Guid.NewGuid().ToString("N"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(RepoContent.Root))
            if (Path.GetFileName(entry) != "Prefabs") Link(entry, Path.Combine(dir, Path.GetFileName(entry)));
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(RepoContent.Root, "Prefabs")))
            if (Path.GetFileName(entry) != "UI") Link(entry, Path.Combine(dir, "Prefabs", Path.GetFileName(entry)));
        var ui = Path.Combine(dir, "Prefabs", "UI");
        // A stand-in is never a link: writing it must not reach the game's own template of that name.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoContent.Root, "Prefabs", "UI")))
            if (!Screens.Contains(Path.GetFileNameWithoutExtension(file)) && !Missing.Contains(Path.GetFileNameWithoutExtension(file))) Link(file, Path.Combine(ui, Path.GetFileName(file)));
        foreach (var name in Screens)
            File.WriteAllText(Path.Combine(ui, name + ".json"), $$"""{ "name": "{{name}}", "components": [{ "type": "CountingUI" }] }""");
        return dir;
    }

    private static void Link(string target, string at)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        if (Directory.Exists(target)) Directory.CreateSymbolicLink(at, target);
        else File.CreateSymbolicLink(at, target);
    }

    public static void Remove()
    {
        if (_dir != null && Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
        _dir = null;
    }
}

using System.Collections.Immutable;
using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.UI;

/// <summary>
/// The bottom tab bar on the menu layer: heroes, artifacts, home and shop. At most one tab screen
/// is open on the panel layer, over the home screen; home closes it and slides the stage group in.
/// </summary>
public sealed class MenuUI : BaseUI
{
    public const string TabGroupName = "grpBtm";
    public const string TopBarName = "TopBar";
    public const int HomeTab = 2;
    public const string ComingSoonTip = "即将开放";

    /// <summary>The screen each tab opens, in tab order; home opens none.</summary>
    public static readonly ImmutableArray<UIType> TabScreens = [UIType.RoleAndSkillUI, UIType.ArtifactUI, UIType.NONE, UIType.ShopUI];

    public readonly Button2?[] radioBtns = new Button2?[4];
    public Node? topBar;
    public UIType lastui = UIType.NONE;
    private readonly Action?[] _clicks = new Action?[4];

    public override void show()
    {
        for (int i = 0; i < radioBtns.Length; i++)
        {
            int tab = i;
            var b = Node.Find(TabGroupName + "/btn" + (i + 1))?.GetComponent<Button2>();
            radioBtns[i] = b;
            if (b == null) continue;
            _clicks[i] ??= () => onTab(tab);
            b.onClick.AddListener(_clicks[i]!);
        }
        topBar = Node.Find(TopBarName);
        select(HomeTab);
        onHome();
    }

    public override void hide()
    {
        for (int i = 0; i < radioBtns.Length; i++)
            if (radioBtns[i] != null && _clicks[i] != null) radioBtns[i]!.onClick.RemoveListener(_clicks[i]!);
        base.hide();
    }

    private void onTab(int tab)
    {
        if (tab == HomeTab) onHome();
        else openTab(tab);
    }

    private void select(int tab)
    {
        // Only the tabs that change are told, so opening the bar does not click four times.
        for (int i = 0; i < radioBtns.Length; i++)
            if (radioBtns[i] is { } b && b.isselect != (i == tab)) b.setSelect(i == tab);
    }

    private void openTab(int tab)
    {
        var screen = TabScreens[tab];
        var ui = UIManager.instance;
        if (ui == null || lastui == screen) return;
        // The screens of the next tabs are mapped before they are made; until then the tab only says so.
        if (!ui.isBuilt(screen))
        {
            UIManager.showTips(ComingSoonTip);
            return;
        }
        select(tab);
        if (lastui != UIType.NONE) ui.hideUI(lastui);
        ui.showUI(screen);
        lastui = screen;
        UIManager.mainMenuSelect = screen;
    }

    private void onHome()
    {
        UIManager.mainMenuSelect = UIType.NONE;
        if (lastui == UIType.NONE) return;
        select(HomeTab);
        UIManager.instance?.hideUI(lastui);
        lastui = UIType.NONE;
        ScreenEvents.publish(GameManager.ON_SELECT_MAINUI);
    }
}

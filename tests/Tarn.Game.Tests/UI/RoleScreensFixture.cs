using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

/// <summary>The home screen with the hero tab a tap away, and a castle level chosen by experience.</summary>
public abstract class RoleScreensFixture : HomeFixture
{
    protected Node Menu => ui.GetBaseUI(UIType.MenuUI)!.Node;
    protected RoleAndSkillUI? Panel => ui.GetBaseUI(UIType.RoleAndSkillUI) as RoleAndSkillUI;
    protected RoleDetialUI? Detail => ui.GetBaseUI(UIType.RoleDetialUI) as RoleDetialUI;

    /// <summary>Raises the castle to <paramref name="lv"/> as a battle's experience would.</summary>
    protected static void CastleTo(int lv)
    {
        var row = ConfigManager.getConfig<AccountLevelInfoLo>().getDataById(lv)!;
        User.addExp((int)(row.ExpValue - User.expValue));
        Assert.Equal(lv, User.myLevel);
    }

    protected RoleAndSkillUI OpenPanel()
    {
        Tap(Menu.Find(MenuUI.TabGroupName + "/btn1")!);
        return Panel!;
    }

    protected RoleDetialUI OpenDetail(int hero)
    {
        var panel = Panel ?? OpenPanel();
        Tap(panel.roleListHolder.Single(c => c.id == hero).Node);
        Assert.Equal(UIType.RoleDetialUI, ui.getTopUIType());
        return Detail!;
    }

    protected static void SetHero(int hero, int lv)
    {
        while (User.getRoleLevel(hero) < lv) Assert.True(User.roleLevelUp(hero));
    }

    /// <summary>Holds the pointer on <paramref name="at"/> for the given frames, then lets go there.</summary>
    protected static void LongPress(Node at, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Pointer.Feed(at.WorldPosition, true);
            HeadlessHost.Step();
        }
        Pointer.Feed(at.WorldPosition, false);
        HeadlessHost.Step();
    }

    protected static Vector2 Pos(Component c) => c.Node.AnchoredPosition;

    protected static string Label(Node root, string path) => root.Find(path)!.GetComponent<Text>()!.text;
}

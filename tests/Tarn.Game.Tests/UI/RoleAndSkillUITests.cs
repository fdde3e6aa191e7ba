using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Tests.UI;

/// <summary>
/// Checks the panel with the hero roster and the augment list, from opening it through the menu to
/// switching tabs, scrolling and leaving. CastleTo comes before OpenPanel, since the castle level
/// decides which heroes and augments are listed as unlocked. Only the shown tab holds items, so
/// changing tab or leaving the panel empties the roster list. Layout checks compare positions with
/// earlier cards and icons, so they follow the rows down the page.
/// </summary>
public class RoleAndSkillUITests : RoleScreensFixture
{
    /// <summary>
    /// State 1 is an unlocked hero, 2 a locked one and 3 a hero still to come; the cards are
    /// grouped in that order. The listener is added before the panel opens, because opening it
    /// already sends the first event.
    /// </summary>
    [Fact]
    public void The_hero_tab_opens_the_roster_unlocked_by_price_then_locked_by_level_then_heroes_to_come()
    {
        var views = new List<bool>();
        RynEvent.AddEventListener<bool>(GameManager.MAIN_VIEW_ACTIVE, ScreenEvents.scope, views.Add);
        CastleTo(8);
        var panel = OpenPanel();

        // Seven unlocked heroes: a row of five and a row of two.
        Assert.Equal([999, 1, 4, 5, 2, 7, 10, 8, 6, 11, 9, 3, 12], panel.roleListHolder.Select(c => c.id));
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3], panel.roleListHolder.Select(c => c.state));
        // Cards stand five to a row, 200 apart, with rows 240 apart. Card 6 is second in the
        // second row, so its x is -390 + 200 = -190. The divider lies 240 below the last unlocked
        // row and the locked group starts 480 below it.
        var cards = panel.roleListHolder;
        Assert.Equal(-390, Pos(cards[0]).X);
        Assert.Equal(Pos(cards[0]) + new Vector2(4 * 200, 0), Pos(cards[4]));
        Assert.Equal(new Vector2(-190, Pos(cards[0]).Y - 240), Pos(cards[6]));
        var spliter = panel.roleCon!.Find(RoleAndSkillUI.SpliterName)!;
        Assert.Equal(Pos(cards[6]).Y - 240, spliter.AnchoredPosition.Y);
        Assert.Equal(new Vector2(-390, Pos(cards[6]).Y - 480), Pos(cards[7]));
        // The heroes to come carry on the locked group's grid.
        Assert.Equal(new Vector2(-390, Pos(cards[7]).Y - 240), Pos(cards[12]));
        // After the first 240 come the steps down the page: one row of 240, the gap of 480 across
        // the divider, one more row of 240, and 200 at the end, 1400 in all.
        Assert.Equal(240 + 240 + 480 + 240 + 200, panel.roleCon.SizeDelta.Y);

        // The button of the open tab cannot be pressed again and shows its state2 picture.
        Assert.False(panel.btn_role!.interactable);
        Assert.True(panel.btn_role.Node.Find("state2")!.ActiveSelf);
        Assert.False(panel.btn_skill!.Node.Find("state2")!.ActiveSelf);
        Assert.Equal([false], views);

        // Another menu tab hides the panel, empties its list and sends true once, so the main
        // view's events stay paired: false on opening, true on leaving.
        Tap(Menu.Find(MenuUI.TabGroupName + "/btn3")!);
        Assert.False(panel.Node.ActiveSelf);
        Assert.Empty(panel.roleListHolder);
        Assert.Equal([false, true], views);
    }

    /// <summary>
    /// An augment needs an owned hero to be listed, and the castle level then decides between the
    /// two groups. Unlocked ones run by falling id, locked ones by rising level.
    /// </summary>
    [Fact]
    public void The_skill_tab_lists_the_augments_of_owned_heroes_newest_first_and_the_locked_ones_by_level()
    {
        CastleTo(4);
        // Hero 4 is open at this level but, in this save, not owned: its own augments stay hidden.
        User.enableRoles.RemoveAll(r => r.id == 4);
        var panel = OpenPanel();
        Tap(panel.btn_skill!.Node);

        Assert.False(panel.Node.Find(RoleAndSkillUI.RoleViewName)!.ActiveSelf);
        Assert.True(panel.Node.Find(RoleAndSkillUI.SkillViewName)!.ActiveSelf);
        Assert.Empty(panel.roleListHolder);
        Assert.False(panel.btn_skill.interactable);
        Assert.True(panel.btn_role!.interactable);

        var icons = panel.skillListHolder;
        // 25 is listed for heroes 1, 2 and 10 and shows once; 28, 61 and 62 belong to heroes not owned.
        int[] unlocked = [109, 99, 98, 97, 55, 53, 50, 49, 25, 21, 20, 19, 17, 16, 15, 14, 7, 5, 3, 2, 1];
        Assert.Equal(unlocked, icons.Take(unlocked.Length).Select(i => i.lo!.Id));
        var locked = icons.Skip(unlocked.Length).ToList();
        Assert.All(locked, i => Assert.True(i.lo!.OpenLevel > 4));
        // Compares the levels with their own sorted copy, so augments that share a level may stand
        // in any order.
        Assert.Equal(locked.Select(i => i.lo!.OpenLevel).Order(), locked.Select(i => i.lo!.OpenLevel));
        Assert.DoesNotContain(icons, i => i.lo!.Id is 28 or 61 or 62);
        Assert.All(icons.Take(unlocked.Length), i => Assert.False(i.Node.Find("grp")!.ActiveSelf));
        Assert.Equal("Lv." + locked[0].lo!.OpenLevel, Label(locked[0].Node, "grp/lab_lv"));
        Assert.Equal(RoleAugSkillItem.LockedTint, locked[0].Node.Find("img_icon")!.GetComponent<Image>()!.color);

        // 21 unlocked icons: rows of 6, 6, 6 and 3.
        var lastRow = Pos(icons[18]).Y;
        // Icons are 170 apart with rows 150 apart. Icon 18 opens the fourth row and icon 20 is
        // third in it, at x -420 + 340 = -80.
        Assert.Equal(new Vector2(-420 + 2 * 170, lastRow), Pos(icons[20]));
        Assert.Equal(lastRow - 250, panel.skillCon!.Find(RoleAndSkillUI.SpliterName)!.AnchoredPosition.Y);
        Assert.Equal(new Vector2(-420, lastRow - 410), Pos(locked[0]));
        // Rounds up to whole rows of six: 6 locked icons give 11 / 6 = 1 row, 7 give 12 / 6 = 2.
        var lockedRows = (locked.Count + 5) / 6;
        // The first row lies 230 down, three more unlocked rows follow, then 410 across the
        // divider to the locked rows, and 300 is left below the last.
        Assert.Equal(230 + 150 * 3 + 410 + 150 * (lockedRows - 1) + 300, panel.skillCon.SizeDelta.Y);
    }

    /// <summary>
    /// The drag moves 15 units a frame up to 90 and is released there. It starts on a card, so the
    /// release must count as the end of a drag and not as a tap, or the hero's detail would open.
    /// </summary>
    [Fact]
    public void The_grids_scroll_by_wheel_and_by_drag_and_a_drag_over_a_card_opens_nothing()
    {
        CastleTo(8);
        var panel = OpenPanel();
        var content = panel.roleCon!;
        var card = panel.roleListHolder[6].Node;
        var from = card.WorldPosition;
        for (var step = 0; step <= 6; step++)
        {
            Pointer.Feed(from + new Vector2(0, step * 15), true);
            HeadlessHost.Step();
        }
        Pointer.Feed(from + new Vector2(0, 90), false);
        HeadlessHost.Step();
        Assert.True(content.AnchoredPosition.Y > 0);
        Assert.Null(Detail);

        Tap(panel.btn_skill!.Node);
        var skills = panel.skillCon!;
        // The skill list has its own content node and starts at 0 although the roster was scrolled
        // just before. A negative wheel value moves the content up, which is a positive y.
        Assert.Equal(0, skills.AnchoredPosition.Y);
        Pointer.Feed(panel.skillListHolder[0].Node.WorldPosition, false, scroll: -2);
        HeadlessHost.Step();
        Assert.True(skills.AnchoredPosition.Y > 0);
    }

    /// <summary>
    /// The card is taken before the level-up and read right after it, with no frame between, so it
    /// must be redrawn in place by the level-up itself.
    /// </summary>
    [Fact]
    public void A_level_up_redraws_only_that_heros_card_while_the_panel_is_open()
    {
        var panel = OpenPanel();
        var card = panel.roleListHolder.Single(c => c.id == 999);
        User.roleLevelUp(999);
        Assert.Equal("Lv.2", Label(card.Node, "grp1/lab_lv"));
    }
}

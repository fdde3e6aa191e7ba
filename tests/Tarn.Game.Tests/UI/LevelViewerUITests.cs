/*
 * Opens the stage preview popup and reads its rows back from the node tree. Open shows the popup
 * for a stage and steps one frame, after which Content and Icons find a list and the sprite names
 * in it, in child order. The last test reaches the same popup through the home screen's details
 * button.
 */
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

public class LevelViewerUITests : HomeFixture
{
    /// <summary>
    /// Showing the popup again reuses its node, so a caller may keep the node from an earlier call.
    /// </summary>
    private Node Open(int stage)
    {
        var node = ui.showPopup(UIType.LevelViewerUI, new ParamSender(stage))!.Node;
        HeadlessHost.Step();
        return node;
    }

    private static Node Content(Node viewer, string list) => viewer.Find(list)!;

    private static List<string> Icons(Node content) =>
        content.Children.Select(c => c.Find("img_icon")!.GetComponent<Image>()!.sprite!.Name).ToList();

    // Stage 1 brings enemies 1 and 2 and no boss; stage 12 nine kinds of enemy and the bosses 3 and 12.
    [Theory]
    [InlineData(1, new[] { "Enemy_1", "Enemy_2" }, 0, "成长的怪物：攻击力增加0%、生命值增加0%")]
    [InlineData(12, new[] { "Enemy_4", "Enemy_5", "Enemy_6", "Enemy_7", "Enemy_9", "Enemy_10", "Enemy_11", "Enemy_14", "Enemy_15" }, 2, null)]
    public void The_preview_lists_each_enemy_once_then_each_boss_with_the_growth_of_the_first_wave(int stage, string[] enemies, int bosses, string? attr)
    {
        var viewer = Open(stage);
        var content = Content(viewer, LevelViewerUI.EnemyListName);
        // Stage 12 gives 9 enemies and 2 bosses, 11 rows in all. The enemies come first, which is
        // why Take and Skip below split the rows at enemies.Length.
        Assert.Equal(enemies.Length + bosses, content.ChildCount);
        Assert.Equal(enemies.Select(e => "ui2/enemy/" + e), Icons(content).Take(enemies.Length));
        Assert.All(content.Children.Skip(enemies.Length), c => Assert.Equal("LevelEnemyViewerItemBoss", c.Name));
        // Enemy and boss rows differ in height, so the content size is the sum of both kinds.
        Assert.Equal(enemies.Length * LevelViewerUI.EnemyHeight + bosses * LevelViewerUI.BossHeight, content.SizeDelta.Y);
        Assert.NotEqual("", TextOf(content.GetChild(0), "lab_name"));
        // The first row hangs at the top of the list, where the view starts.
        var (row, list) = (content.GetChild(0).WorldRect, content.WorldRect);
        // Y grows upwards, so Y plus Height is a top edge; the row's top lies 8 units below the
        // list's.
        Assert.Equal(list.Y + list.Height, row.Y + row.Height + 8, 0.5f);
        Assert.Equal("关卡" + stage, TextOf(viewer, LevelViewerUI.TitleName));
        // A null attr leaves the growth text unchecked for that stage.
        if (attr != null) Assert.Equal(attr, TextOf(viewer, LevelViewerUI.AttrName));
    }

    [Fact]
    public void The_best_reward_shows_in_five_tiles_and_reopening_replaces_the_lists()
    {
        var viewer = Open(1);
        var rewards = Content(viewer, LevelViewerUI.RewardListName);
        Assert.Equal(["ui2/item_2", "ui2/item_50", "ui2/item_100", "ui2/item_1000", "ui2/item_4"], Icons(rewards));
        Assert.Equal(["40", "10", "2", "1", "150"], rewards.Children.Select(c => TextOf(c, "lab_num")));

        // The viewer from the first call is read again: five tiles instead of ten show that the
        // old ones were replaced.
        Open(3);
        Assert.Equal(5, Content(viewer, LevelViewerUI.RewardListName).ChildCount);
        Assert.Equal(4, Content(viewer, LevelViewerUI.EnemyListName).ChildCount);
    }

    [Fact]
    public void The_details_button_previews_the_selected_stage_and_closing_uncovers_the_home_screen()
    {
        var views = new List<bool>();
        // Registered before the tap, so it records the false sent on opening as well as the true
        // sent on closing.
        RynEvent.AddEventListener<bool>(GameManager.MAIN_VIEW_ACTIVE, ScreenEvents.scope, views.Add);
        Tap(Main.Find(MainUI.InfoName)!);
        var viewer = ui.GetBaseUI(UIType.LevelViewerUI)!.Node;
        Assert.Equal("关卡1", TextOf(viewer, LevelViewerUI.TitleName));
        Tap(viewer.Find(LevelViewerUI.CloseName)!);
        Assert.False(viewer.ActiveSelf);
        Assert.Equal([false, true], views);
    }
}

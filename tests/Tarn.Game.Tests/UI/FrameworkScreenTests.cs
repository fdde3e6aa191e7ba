/*
 * Checks what UIManager shows over the other screens: the description tooltip, the dialog, and
 * BaseUI's test for a release beside a panel. The tooltip is handled through static calls, with
 * desc_tips_ui holding the current node, while the dialog opens through the fixture's ui and is
 * the same instance at each opening. Destroyed nodes are checked only after a HeadlessHost.Step.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

public class FrameworkScreenTests : ScreenFixture
{
    private static string TextOf(Node root, string path) => root.Find(path)!.GetComponent<Text>()!.PlainText;

    [Fact]
    public void One_description_tooltip_at_a_time_with_its_price_only_when_it_has_one()
    {
        // A price of -1 means no price and hides its group, while 0 is a real price and is shown
        // as "0".
        UIManager.showDescTips("甲", "一", -1, Vector2.Zero);
        var first = UIManager.desc_tips_ui!;
        Assert.False(first.Find("grp_price")!.ActiveSelf);

        UIManager.showDescTips("乙", "二", 0, Vector2.Zero);
        HeadlessHost.Step();
        Assert.True(first.IsDestroyed);
        var second = UIManager.desc_tips_ui!;
        Assert.Equal([second], ui.topLayer2.Children.Where(n => n.Name == "DescTips"));
        Assert.Equal("乙", TextOf(second, "lab_title"));
        Assert.Equal("二", TextOf(second, "lab_desc"));
        Assert.True(second.Find("grp_price")!.ActiveSelf);
        Assert.Equal("0", TextOf(second, "grp_price/lab_price"));

        UIManager.hideDescTips();
        HeadlessHost.Step();
        Assert.True(second.IsDestroyed);
        Assert.Null(UIManager.desc_tips_ui);
    }

    [Fact]
    public void A_tooltip_asked_for_at_the_screen_edge_stays_whole_on_screen()
    {
        // (540, 960) is the top right corner of a 1080 by 1920 screen centred on the origin, so a
        // tooltip placed there unadjusted would run off two edges. The 0.01 margins below allow
        // for float rounding.
        UIManager.showDescTips("甲", "一", 5, new Vector2(540, 960));
        var rect = UIManager.desc_tips_ui!.WorldRect;
        var screen = ui.overlayContainer!.WorldRect;
        Assert.True(rect.X >= screen.X - 0.01f && rect.Y >= screen.Y - 0.01f);
        Assert.True(rect.X + rect.Width <= screen.X + screen.Width + 0.01f);
        Assert.True(rect.Y + rect.Height <= screen.Y + screen.Height + 0.01f);
    }

    [Fact]
    public void The_dialog_shows_its_text_and_its_button_answers_once_and_closes_it()
    {
        int answered = 0;
        var dialog = ui.showPopup(UIType.DialogUI, new ParamSender("用户协议") { cb1 = () => answered++ })!;
        HeadlessHost.Step();
        Assert.Equal("用户协议", TextOf(dialog.Node, "panel/lab_desc"));
        Tap(dialog.Node.Find("panel/btn_ok")!);
        Assert.Equal(1, answered);
        Assert.False(dialog.Node.ActiveSelf);
        Assert.DoesNotContain(UIType.DialogUI, ui.uiTypeList);

        // Reopened without a ParamSender, the dialog must not keep anything from the last opening:
        // the text is empty, and the count staying at 1 shows that the old callback is gone.
        ui.showPopup(UIType.DialogUI);
        Assert.Equal("", TextOf(dialog.Node, "panel/lab_desc"));
        Tap(dialog.Node.Find("panel/btn_ok")!);
        Assert.Equal(1, answered);
        Assert.False(dialog.Node.ActiveSelf);
    }

    [Fact]
    public void A_release_beside_a_panel_is_outside_but_nothing_is_outside_a_full_screen_root()
    {
        var dialog = ui.showPopup(UIType.DialogUI)!;
        var panel = dialog.Node.Find("panel")!;
        // One node lies on a layer under the dialog and one on a layer over it, so the releases
        // meet both kinds of neighbour.
        var below = ui.panelLayer.AddChild(new Node("below") { SizeDelta = new Vector2(1080, 1920) });
        below.AddComponent<Image>();
        var above = ui.topLayer2.AddChild(new Node("above") { SizeDelta = new Vector2(100, 100), AnchoredPosition = new Vector2(0, -800) });
        above.AddComponent<Image>();
        HeadlessHost.Step();

        bool outsidePanel = false, outsideRoot = false;
        // Presses for one frame, releases in the next, and reads both answers straight after the
        // step that carries the release, since they concern that release only.
        void Release(Vector2 at)
        {
            Frame(at, true);
            Pointer.Feed(at, false);
            Scene.Step(HeadlessHost.DefaultDelta);
            outsidePanel = BaseUI.releasedOutside(panel);
            outsideRoot = BaseUI.releasedOutside(dialog.Node);
        }

        Release(new Vector2(0, 800));
        Assert.True(outsidePanel);
        Assert.False(outsideRoot);
        // A release on a node drawn over the dialog still counts as outside the panel, yet not as
        // outside the root, which spans the screen.
        Release(above.WorldPosition);
        Assert.True(outsidePanel);
        Assert.False(outsideRoot);
        Release(panel.WorldPosition);
        Assert.False(outsidePanel);
        // The pointer is beside the panel but still down, and without a release nothing counts as
        // outside.
        Frame(new Vector2(0, 800), true);
        Assert.False(BaseUI.releasedOutside(panel));
    }
}

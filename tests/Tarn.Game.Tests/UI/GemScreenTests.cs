/*
 * Tests the gem screens against the live artifact data, first from the home screen and then from a
 * paused battle. A test adds gems to the bag, may install some, builds a cell from a bag stack and
 * taps it to open the popup; it then acts on the popup and compares nodes, slots, stacks and the
 * saved strings. Gems must be added before their cell is built, because a cell is made from an
 * existing stack. Short waits let the screens open and redraw before they are read.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Tests.UI;

/// <summary>
/// The gem cell, the gem popup with its slots, the remove/lock panel and the effect list, driven by
/// taps on their nodes over the game's own content. Artifact 1 at level 1 has two open slots; its
/// grade-1 gems 111, 112 and 113 each have an ability of their own.
/// </summary>
public class GemScreenTests : HomeFixture
{
    /// <summary>
    /// The three gems all belong to artifact 1: a gem's id divided by 100 gives its artifact.
    /// </summary>
    private const int WallHp = 111, Guard = 112, Thorns = 113;
    private readonly Node _list;

    public GemScreenTests()
    {
        // Beside the popup's panel, so a tap on the popup never reaches a cell; over the top bar, which would take the taps.
        _list = ui.menuLayer.AddChild(new Node("gemList") { AnchoredPosition = new Vector2(-400, 860) });
    }

    private static ArtifactData Artifacts => SingleDataMgr.ins.artifactData;

    /// <summary>
    /// Joins the saved entries with commas. A gem entry reads id_count_lock, so 112_1_0 is one
    /// unlocked gem 112. An artifact entry ends with its five slots and then their five locks.
    /// </summary>
    private static string Stored(string key) => string.Join(",", DataManager.getArr<string>(key));

    /// <summary>
    /// Single throws when the bag holds no stack of the gem, so a gem whose last piece is installed
    /// can't be looked up here.
    /// </summary>
    private static GemGoodsStruct Stack(int id) => Artifacts.getGemList().Single(g => g.id == id);

    private GemGoodsItem Cell(int id)
    {
        var cell = ItemFactory.getGemGoodsItem(_list)!;
        cell.setData(Stack(id));
        cell.enableClick();
        cell.enableLongPress();
        return cell;
    }

    /// <summary>Taps the gem's cell and waits for the popup it opens.</summary>
    private Node OpenFrom(GemGoodsItem cell)
    {
        Tap(cell.Node);
        Seconds(0.1f);
        var popup = ui.GetBaseUI(UIType.GemInstallUI)!.Node;
        Assert.True(popup.ActiveSelf);
        return popup;
    }

    /// <summary>
    /// Slots are numbered from 1, as in the names of the tests' steps, while SlotNames is indexed
    /// from 0.
    /// </summary>
    private static GemEmbedItem Slot(Node popup, int n) => popup.Find(GemInstallUI.SlotNames[n - 1])!.GetComponent<GemEmbedItem>()!;

    /// <summary>Wall HP in the first slot of artifact 1, the popup opened from another of its gems, and the first slot's remove panel opened.</summary>
    private (Node popup, GemEmbedItem slot) OpenRemovePanel()
    {
        Artifacts.addGem(WallHp, 1);
        Artifacts.addGem(Thorns, 1);
        Artifacts.installGem(1, WallHp);
        Seconds(0.1f);
        // The popup opens from Thorns because installing the only Wall HP gem used up its stack,
        // leaving no cell to build for it.
        var popup = OpenFrom(Cell(Thorns));
        var slot = Slot(popup, 1);
        // state3 is the filled look of a slot and is null on an empty one, so this tap needs the
        // gem installed above.
        Tap(slot.state3!);
        return (popup, slot);
    }

    /// <summary>
    /// A popup never opened and one opened and then hidden both count as closed.
    /// </summary>
    private bool PopupOpen => ui.GetBaseUI(UIType.GemInstallUI) is { } p && p.Node.ActiveSelf;

    /// <summary>
    /// Leaves the pointer pressed, so the caller can look at the screen mid-press; Up ends the
    /// press.
    /// </summary>
    private static void Hold(Node at, int frames)
    {
        for (var i = 0; i < frames; i++) Frame(at.WorldPosition, true);
    }

    private static void Up(Node at) => Frame(at.WorldPosition, false);

    [Fact]
    public void A_cell_shows_its_stack_selects_on_a_tap_opens_the_popup_and_unselects_when_it_closes()
    {
        Artifacts.addGem(Guard, 3);
        var cell = Cell(Guard);
        Assert.Equal("ui2/item_1011", SpriteOf(cell.Node, GemGoodsItem.IconName));
        Assert.Equal("ui2/item_101", SpriteOf(cell.Node, GemGoodsItem.TypeIconName));
        Assert.Equal("ui2/ww_bslw_1s", SpriteOf(cell.Node, GemGoodsItem.BgName));
        Assert.Equal("3", TextOf(cell.Node, GemGoodsItem.CountName));
        Assert.False(cell.Node.Find(GemGoodsItem.LockName)!.ActiveSelf);

        var popup = OpenFrom(cell);
        Assert.True(cell.isSelect);
        Assert.True(cell.Node.Find(GemGoodsItem.SelectName)!.ActiveSelf);
        Assert.Equal("一级城墙宝石", TextOf(popup, GemInstallUI.GradeName));
        Assert.Equal("英雄登场后无敌0.5秒", TextOf(popup, GemInstallUI.DescName));
        Assert.Equal("城墙之心", TextOf(popup, GemInstallUI.ArtifactName));
        Assert.Equal("ui2/ww_bslw_1s", SpriteOf(popup, GemInstallUI.IconBgName));
        Assert.False(popup.Find(GemInstallUI.MaskName)!.ActiveSelf);

        Tap(popup.Find(GemInstallUI.CloseName)!);
        Assert.False(PopupOpen);
        Assert.False(cell.isSelect);
        Assert.False(cell.Node.Find(GemGoodsItem.SelectName)!.ActiveSelf);
    }

    [Fact]
    public void A_release_beside_the_panel_closes_the_popup_and_a_long_press_on_a_cell_describes_its_gem()
    {
        Artifacts.addGem(Guard, 1);
        var cell = Cell(Guard);
        OpenFrom(cell);
        // A point below and beside the popup's panel, where a release closes it.
        var beside = new Vector2(300, -900);
        Frame(beside, true);
        Frame(beside, false);
        Assert.False(PopupOpen);
        Assert.False(cell.isSelect);

        Hold(cell.Node, 20);
        Assert.NotNull(UIManager.desc_tips_ui);
        Assert.Equal("一级城墙宝石", TextOf(UIManager.desc_tips_ui!, DescTips.TitleName));
        Up(cell.Node);
        Assert.Null(UIManager.desc_tips_ui);
        // The same wait that OpenFrom gives a tap, so a popup opened by this release would have
        // shown by now. It proves that the end of a long press isn't also taken as a click.
        Seconds(0.1f);
        Assert.False(PopupOpen);
    }

    [Fact]
    public void Slots_open_by_artifact_level_and_say_when_the_closed_ones_open()
    {
        Artifacts.addGem(Guard, 1);
        var popup = OpenFrom(Cell(Guard));
        for (var n = 1; n <= 2; n++)
        {
            Assert.True(Slot(popup, n).Node.Find(GemEmbedItem.State2Name)!.ActiveSelf);
            Assert.False(Slot(popup, n).Node.Find(GemEmbedItem.State1Name)!.ActiveSelf);
        }
        // Range takes a start and a count, so this covers slots 3, 4 and 5, which are closed at
        // level 1.
        Assert.Equal(["文物Lv.5时解锁", "文物Lv.15时解锁", "文物Lv.30时解锁"],
            Enumerable.Range(3, 3).Select(n => TextOf(Slot(popup, n).Node, GemEmbedItem.State1Text)));
    }

    [Fact]
    public void Embedding_fills_the_first_free_slot_once_however_fast_the_button_is_pressed_and_the_save_holds_it()
    {
        Artifacts.addGem(Guard, 2);
        var cell = Cell(Guard);
        var popup = OpenFrom(cell);
        // With two gems in the stack, a second press that got through would ask for another gem of
        // the same ability and raise the refusal tip. One gem left and no tips show that it did
        // nothing.
        DoubleTap(popup.Find(GemInstallUI.InstallName)!);
        Assert.False(PopupOpen);
        // In the slots a gem id means filled, 0 open and empty, and -1 still closed.
        Assert.Equal([Guard, 0, -1, -1, -1], Artifacts.getArtifactX(1)!.slots);
        Assert.Equal(1, Stack(Guard).num);
        Assert.Empty(Tips());
        Assert.StartsWith("1_1_112_0_-1_-1_-1_0_0_0_0_0", Stored(SaveKeys.ArtifactList6));
        Assert.Equal("112_1_0", Stored(SaveKeys.GemList));
        // The gem list is rebuilt after an embedding, so the cell is left to it.
        Assert.True(cell.isSelect);
    }

    [Fact]
    public void A_gem_of_an_ability_already_embedded_is_refused_with_a_tip_and_the_popup_stays()
    {
        Artifacts.addGem(WallHp, 1);
        // Gem 121 has another id but the same ability as 111, so the refusal goes by ability and
        // not by id.
        Artifacts.addGem(121, 1);
        Artifacts.installGem(1, WallHp);
        var popup = OpenFrom(Cell(121));
        Tap(popup.Find(GemInstallUI.InstallName)!);
        Assert.True(PopupOpen);
        Assert.Equal(["仅可配备1个相同能力的宝石"], Tips());
        Assert.Equal(1, Stack(121).num);
        // The artifact still has a free slot, so the refusal must not fall through to the swap
        // offer, which would show the mask.
        Assert.False(popup.Find(GemInstallUI.MaskName)!.ActiveSelf);
    }

    [Fact]
    public void With_no_free_slot_the_filled_slots_offer_a_swap_and_a_tap_swaps_once_and_closes()
    {
        Artifacts.addGem(WallHp, 1);
        Artifacts.addGem(Guard, 1);
        Artifacts.addGem(Thorns, 1);
        // These two gems fill both open slots, so the third has nowhere to go and the install
        // button turns to swapping.
        Artifacts.installGem(1, WallHp);
        Artifacts.installGem(1, Guard);
        Seconds(0.1f);
        var cell = Cell(Thorns);
        var popup = OpenFrom(cell);
        Tap(popup.Find(GemInstallUI.InstallName)!);
        Assert.True(popup.Find(GemInstallUI.MaskName)!.ActiveSelf);
        Assert.True(popup.Find(GemInstallUI.ReplaceTipName)!.ActiveSelf);
        Assert.All([1, 2], n => Assert.True(Slot(popup, n).is_replace_mode));
        Assert.All([3, 4, 5], n => Assert.Null(Slot(popup, n).Node.Find(GemEmbedItem.TriangleName)));
        var pointer = Slot(popup, 2).Node.Find(GemEmbedItem.TriangleName)!;
        Seconds(0.25f);
        // The range starts at 401, so by now the pointer must have left the 400 end of its path.
        // The check a second later shows that it stays within its path and doesn't drift.
        Assert.InRange(pointer.AnchoredPosition.X, 401, 436);
        Seconds(1);
        Assert.InRange(pointer.AnchoredPosition.X, 400, 436);
        Assert.True(pointer.IsAlive());

        // Only the first tap may swap: Thorns takes slot 2, and Guard goes back to the bag once,
        // as the saved 112_1_0 shows.
        DoubleTap(Slot(popup, 2).state3!);
        Assert.False(PopupOpen);
        Assert.Equal([WallHp, Thorns, -1, -1, -1], Artifacts.getArtifactX(1)!.slots);
        Assert.Equal("112_1_0", Stored(SaveKeys.GemList));
        Assert.StartsWith("1_1_111_113_", Stored(SaveKeys.ArtifactList6));
        // A swap unselects the cell, whereas embedding into a free slot leaves it selected.
        Assert.False(cell.isSelect);
        Assert.All([1, 2], n => Assert.False(Slot(popup, n).is_replace_mode));
        Assert.False(pointer.IsAlive());
    }

    [Fact]
    public void Locking_in_the_popup_locks_the_stack_in_the_save_and_composition_leaves_it_whole()
    {
        Artifacts.addGem(WallHp, 5);
        Artifacts.addGem(Guard, 5);
        var cell = Cell(WallHp);
        var popup = OpenFrom(cell);
        Tap(popup.Find(GemInstallUI.LockName)!);
        Assert.Equal("ui2/lock", SpriteOf(popup, GemInstallUI.LockName));
        Assert.Equal("111_5_1,112_5_0", Stored(SaveKeys.GemList));
        // The list redraws a cell's padlock when the lock changes; the cell reads it from its stack.
        cell.updateLock();
        Assert.True(cell.Node.Find(GemGoodsItem.LockName)!.ActiveSelf);

        // Composition uses up stacks of five. Both gems have five, so the unlocked Guard stack
        // disappears while the locked one keeps its count.
        Assert.True(Artifacts.merger5X());
        Assert.Equal(5, Stack(WallHp).num);
        Assert.True(Stack(WallHp).isLock);
        Assert.DoesNotContain(Artifacts.getGemList(), g => g.id == Guard);

        Tap(popup.Find(GemInstallUI.LockName)!);
        Assert.Equal("ui2/lock_unlock", SpriteOf(popup, GemInstallUI.LockName));
        Assert.False(Stack(WallHp).isLock);
    }

    [Fact]
    public void The_panel_of_an_embedded_gem_locks_it_takes_it_out_once_and_the_slots_redraw()
    {
        var (_, slot) = OpenRemovePanel();
        var panel = slot.grpRemoveGem!;
        Assert.Same(slot.state3, panel.Node.Parent);
        Assert.Equal("ui2/lock_unlock", SpriteOf(panel.Node, GrpRemoveGem.LockName));
        Tap(panel.Node.Find(GrpRemoveGem.LockName)!);
        Assert.Equal("ui2/lock", SpriteOf(panel.Node, GrpRemoveGem.LockName));
        // The lock is kept per slot: the first of the five entries becomes 1, and the saved entry
        // carries it after the slots.
        Assert.Equal([1, 0, 0, 0, 0], Artifacts.getArtifactX(1)!.locks);
        Assert.Contains("1_1_111_0_-1_-1_-1_1_", Stored(SaveKeys.ArtifactList6));

        // The panel is gone as soon as the taps return, while the slots are read after a wait that
        // lets them redraw. A count of 1 in the bag shows that the second tap didn't return the
        // gem twice.
        DoubleTap(panel.Node.Find(GrpRemoveGem.RemoveName)!);
        Assert.Null(slot.grpRemoveGem);
        Seconds(0.1f);
        Assert.Equal([0, 0, -1, -1, -1], Artifacts.getArtifactX(1)!.slots);
        Assert.Equal(1, Stack(WallHp).num);
        Assert.True(Stack(WallHp).isLock);
        // The lock travels with the gem from slot to bag, and the returned stack goes to the end,
        // after Thorns.
        Assert.Equal("113_1_0,111_1_1", Stored(SaveKeys.GemList));
        Assert.True(slot.Node.Find(GemEmbedItem.State2Name)!.ActiveSelf);
        Assert.Null(slot.state3);
        Assert.True(PopupOpen);
    }

    [Fact]
    public void A_press_beside_the_remove_panel_closes_it_but_not_the_popup()
    {
        var (popup, slot) = OpenRemovePanel();
        var panel = slot.grpRemoveGem!.Node;
        // The tap lands inside the popup but beside the remove panel, so only the inner one may
        // close.
        Tap(popup.Find(GemInstallUI.DescName)!);
        Assert.Null(slot.grpRemoveGem);
        // The slot lets go of its panel at once, but the node is checked only after a frame has
        // passed.
        HeadlessHost.Step();
        Assert.False(panel.IsAlive());
        Assert.True(PopupOpen);
        Assert.Equal([WallHp, 0, -1, -1, -1], Artifacts.getArtifactX(1)!.slots);
    }

    [Fact]
    public void The_effect_list_shows_each_embedded_gem_in_artifact_order_or_only_its_tip()
    {
        var viewer = ui.showPopup(UIType.GemAllEffectViewer)!.Node;
        var content = viewer.Find(GemAllEffectViewer.ContentName)!;
        Assert.Equal(0, content.ChildCount);
        Assert.True(viewer.Find(GemAllEffectViewer.TipsName)!.ActiveSelf);
        Tap(viewer.Find(GemAllEffectViewer.CloseName)!);
        Assert.False(viewer.ActiveSelf);

        Artifacts.addGem(211, 1);
        Artifacts.addGem(Guard, 1);
        Artifacts.addGem(WallHp, 1);
        // Artifact 2 is filled first on purpose: the rows must follow artifact order and then slot
        // order, giving 112, 111 and 211 whatever the order of installing.
        Artifacts.installGem(2, 211);
        Artifacts.installGem(1, Guard);
        Artifacts.installGem(1, WallHp);
        ui.showPopup(UIType.GemAllEffectViewer);
        HeadlessHost.Step();
        Assert.Equal(3, content.ChildCount);
        Assert.Equal(3 * GemAllEffectViewer.RowHeight, content.SizeDelta.Y);
        Assert.Equal(["英雄登场后无敌0.5秒", "城墙生命低于70%时，英雄伤害+5%"],
            content.Children.Take(2).Select(r => TextOf(r, GemAllEffectViewer.RowDescName)));
        Assert.False(viewer.Find(GemAllEffectViewer.TipsName)!.ActiveSelf);
        var (first, list) = (content.GetChild(0).WorldRect, content.WorldRect);
        // The top edge of the first row may not rise above that of the content, give or take half
        // a unit.
        Assert.True(first.Y + first.Height <= list.Y + list.Height + 0.5f);

        Frame(new Vector2(300, -900), true);
        Frame(new Vector2(300, -900), false);
        Assert.False(viewer.ActiveSelf);
    }
}

/// <summary>The effect list over the pause screen of a battle.</summary>
public class GemEffectsInBattleTests : ResultFixture
{
    private static bool IsOpen(UIType t) => Ui.GetBaseUI(t) is { } s && s.Node.ActiveSelf;

    [Fact]
    public void The_pause_screen_opens_the_effect_list_and_Esc_closes_only_the_list_leaving_the_battle_paused()
    {
        var artifacts = SingleDataMgr.ins.artifactData;
        // Two gems of different abilities in each artifact but the fifth, whose first two gems share one.
        foreach (var gem in new[] { 111, 112, 211, 212, 311, 312, 411, 412, 511, 611, 612 })
        {
            artifacts.addGem(gem, 1);
            // Integer division finds the artifact a gem belongs to: 412 / 100 is 4.
            artifacts.installGem(gem / 100, gem);
        }
        var pause = (PauseUI)Ui.showPopup(UIType.PauseUI)!;
        Frames(1);
        Click(pause, PauseUI.GemName);
        var viewer = Screen<GemAllEffectViewer>(UIType.GemAllEffectViewer);
        Assert.True(viewer.Node.ActiveSelf);
        var content = viewer.Node.Find(GemAllEffectViewer.ContentName)!;
        Assert.Equal(11, content.ChildCount);

        // Eleven rows are taller than the view: the wheel brings the lower ones up.
        var top = content.AnchoredPosition.Y;
        // The third value is the wheel, turned by -3 with the button up and the pointer over the
        // list, so the list scrolls without a drag.
        Pointer.Feed(viewer.Node.Find("panel/ScrollView_111")!.WorldPosition, false, -3);
        Frames(1);
        Assert.True(content.AnchoredPosition.Y > top);

        // Esc must reach only the topmost screen. Had it reached the pause screen too, that would
        // have closed and the battle might have gone on.
        Keyboard.FeedHotKey(HotKey.Escape);
        Frames(1);
        Assert.False(IsOpen(UIType.GemAllEffectViewer));
        Assert.True(IsOpen(UIType.PauseUI));
        Assert.True(GameManager.isGamePause);
    }
}

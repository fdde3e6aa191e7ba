/*
 * Tests how the screen manager opens, reuses, orders and closes screens, and how it shows tips.
 * The dialog screen is a CountingUI, so a test can see how often it was shown or hidden and with
 * what data. Tests call the manager directly instead of using the pointer. Tips come from showTips
 * or from player data events that the manager puts into words.
 */
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

/// <summary>A screen that records its openings and closings.</summary>
public sealed class CountingUI : BaseUI
{
    public int shows, hides;
    public ParamSender? shownWith;

    public override void show()
    {
        shows++;
        // Kept separately because closing the screen clears data.
        shownWith = data;
    }

    public override void hide()
    {
        hides++;
        base.hide();
    }
}

public class UIManagerTests : Fresh
{
    private readonly UIManager _ui;

    public UIManagerTests()
    {
        // The content and the component types have to be in place before a screen is built from
        // its template.
        Fixtures.UseAsContent();
        ComponentRegistry.RegisterAssembly(typeof(GameBoot).Assembly);
        ComponentRegistry.Register<CountingUI>();
        Scene.Root.AddChild(new Node("boot")).AddComponent<LoaderManager>();
        var root = Scene.Root.AddChild(new Node("UIRoot"));
        root.StretchToParent();
        _ui = root.AddComponent<UIManager>();
    }

    [Fact]
    public void Opening_twice_builds_once_moves_to_the_top_and_shows_again()
    {
        var first = (CountingUI)_ui.showPopup(UIType.DialogUI, new ParamSender("a"))!;
        _ui.showUI(UIType.MainUI);
        // Another node on top means that the reopened dialog really has to move to the end.
        _ui.popupLayer.AddChild(new Node("other"));
        var again = _ui.showPopup(UIType.DialogUI, new ParamSender("b"));

        Assert.Same(first, again);
        Assert.Equal(2, first.shows);
        Assert.Equal("b", first.shownWith!.param1);
        Assert.Same(first.Node, _ui.popupLayer.Children[^1]);
        // Opening MainUI brings MenuUI along, and the dialog, opened first, has moved from the
        // front of the list to its end.
        Assert.Equal(new[] { UIType.MenuUI, UIType.MainUI, UIType.DialogUI }, _ui.uiTypeList);
        Assert.Equal(UIType.DialogUI, _ui.getTopUIType());
    }

    [Fact]
    public void Closing_keeps_the_screen_for_reuse_unless_it_is_destroyed()
    {
        var first = (CountingUI)_ui.showPopup(UIType.DialogUI, new ParamSender("a"))!;
        _ui.hideUI(UIType.DialogUI);
        Assert.False(first.Node.ActiveSelf);
        Assert.Equal(1, first.hides);
        Assert.Null(first.data);
        Assert.Empty(_ui.uiTypeList);
        // A plain close only deactivates the screen, so the same object comes back.
        Assert.Same(first, _ui.showPopup(UIType.DialogUI));
        Assert.True(first.Node.ActiveInHierarchy);

        _ui.hideUI(UIType.DialogUI, isDestroy: true);
        // Destruction is checked after a frame has run; opening again then builds a new screen
        // whose count starts at one.
        HeadlessHost.Step();
        Assert.True(first.IsDestroyed);
        Assert.Null(_ui.GetBaseUI(UIType.DialogUI));
        var fresh = (CountingUI)_ui.showPopup(UIType.DialogUI)!;
        Assert.NotSame(first, fresh);
        Assert.Equal(1, fresh.shows);
    }

    [Fact]
    public void Screens_are_stretched_and_only_non_map_screens_stretch_their_mask()
    {
        var main = _ui.showUI(UIType.MainUI)!;
        var map = _ui.showMapUI(UIType.MapUI)!;
        Assert.Equal(Scene.ReferenceSize, main.Node.Size);
        Assert.Equal(Scene.ReferenceSize, map.Node.Size);
        Assert.Equal(Scene.ReferenceSize, main.Node.Find("msk")!.Size);
        // The map's mask stays at 10 by 10, while the other screen's mask grows to the reference
        // size.
        Assert.Equal(new System.Numerics.Vector2(10, 10), map.Node.Find("msk")!.Size);
    }

    [Fact]
    public void A_screen_without_template_or_screen_component_opens_nothing()
    {
        ExpectLog("no template for PauseUI");
        ExpectLog("the template of ShopUI has no screen component");
        Assert.Null(_ui.showPopup(UIType.PauseUI));
        Assert.Null(_ui.showUI(UIType.ShopUI));
        Assert.Empty(_ui.panelLayer.Children);
        Assert.Empty(_ui.uiTypeList);
        Assert.Equal(UIType.NONE, _ui.getTopUIType());
        // Closing a screen that never opened must pass without an exception.
        _ui.hideUI(UIType.PauseUI);
    }

    [Fact]
    public void Every_screen_has_its_template_path()
    {
        Assert.Equal(35, _ui.uiPaths.Count);
        Assert.Equal("Prefabs/UI/RoleDetialUI", _ui.getUIPrefabPath(UIType.RoleDetialUI));
        Assert.Equal("Prefabs/UI/DialogUI", _ui.getUIPrefabPath((UIType)35));
        Assert.Null(_ui.getUIPrefabPath(UIType.NONE));
    }

    [Fact]
    public void A_text_tip_rises_on_the_top_layer_fades_and_removes_itself()
    {
        var tip = UIManager.showTips("体力不足")!;
        Assert.Same(_ui.topLayer2, tip.Parent);
        Assert.Equal("体力不足", tip.Find("Text")!.GetComponent<Text>()!.text);
        HeadlessHost.Step(1, 0.01f);
        HeadlessHost.Step(30, 0.01f);
        Assert.Equal(200f, tip.AnchoredPosition.Y, 0.01f);
        // With the time scale at zero the tip must still finish and go: 80 steps of 0.01 seconds
        // give it 0.8 seconds of unscaled time.
        Time.timeScale = 0;
        HeadlessHost.Step(80, 0.01f);
        Assert.True(tip.IsDestroyed);
    }

    [Fact]
    public void A_tip_repeated_while_still_up_replaces_it_and_other_words_stay_beside_it()
    {
        UIManager.showTips("金币不足");
        UIManager.showTips("体力不足");
        HeadlessHost.Step(5, 0.01f);
        // The repeated text replaces the first tip and goes to the end, so the order turns round
        // instead of growing to three entries.
        var last = UIManager.showTips("金币不足")!;
        HeadlessHost.Step();
        Assert.Equal(["体力不足", "金币不足"], TipTexts(_ui));
        Assert.Same(last, _ui.topLayer2.Children[^1]);
    }

    /// <summary>
    /// Lists the tips in child order; a child without a text counts as an empty string, so it still
    /// shows up in a comparison.
    /// </summary>
    private static List<string> TipTexts(UIManager ui) =>
        ui.topLayer2.Children.Select(n => n.Find("Text")?.GetComponent<Text>()?.text ?? "").ToList();

    // The player data says what happened; the manager words it as the tips always read.
    [Theory]
    [InlineData(PlayerNoticeKind.GoldGained, 7, "获得金币:7")]
    [InlineData(PlayerNoticeKind.DiamondsGained, 9, "获得钻石:9")]
    [InlineData(PlayerNoticeKind.StaminaGained, 3, "获得体力:3")]
    [InlineData(PlayerNoticeKind.NotEnoughMaterials, 0, "材料不足")]
    [InlineData(PlayerNoticeKind.OneGemPerAbility, 0, "仅可配备1个相同能力的宝石")]
    public void What_the_player_data_tells_the_player_shows_as_a_tip(PlayerNoticeKind kind, int amount, string text)
    {
        // The notice is raised as an event, without changing a balance, so only the manager's
        // wording is tested.
        RynEvent.Event(PlayerEvents.NOTICE, PlayerEvents.scope, new PlayerNotice(kind, amount));
        Assert.Equal([text], TipTexts(_ui));
    }

    [Fact]
    public void A_gain_shows_its_tip_only_when_asked_and_a_destroyed_manager_stops_listening()
    {
        var user = SingleDataMgr.ins.userData;
        user.addGold(7, true);
        // With false the balance changes silently, which is why only the gold tip is listed.
        user.addDiamond(5, false);
        Assert.Equal(["获得金币:7"], TipTexts(_ui));

        // A manager made after the first one is gone shows each tip once, not once per manager ever made.
        _ui.Node.Destroy();
        HeadlessHost.Step();
        // The second manager lists just its own tip, for the 1 gold, and not the earlier 7.
        var next = Scene.Root.AddChild(new Node("UIRoot")).AddComponent<UIManager>();
        user.addGold(1, true);
        Assert.Equal(["获得金币:1"], TipTexts(next));
    }
}

/*
 * Runs the artifact screen from opening to closing. Opening finds the badges and buttons,
 * subscribes to the gem and artifact events, then draws badges and grid; closing undoes this. In
 * between, redraws are driven by events: a level rise redraws the badge with that id, a lock
 * change one gem cell, a list change the grid, and a slot change both badges and grid. Levelling
 * and composing are handed to artifactData.
 */
using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>
/// The artifact tab: the six artifact badges on top, each opening its detail popup, the gem
/// inventory below as a grid (ArtifactUI.Gems.cs), and the buttons to level every artifact as far
/// as the player can pay, to compose gems and to list every gem effect.
/// </summary>
public sealed partial class ArtifactUI : BaseUI
{
    public const string TopName = "grpTop";
    public const string AllEffectName = TopName + "/btn_allEff";
    public const string OneKeyName = "btn_onkeyUp", ComposeName = "btn_onekeyComp";
    public const int ArtifactCount = 6;
    public const string NothingToComposeText = "LackToast_Gem";

    public Button1? item1, item2, item3, item4, item5, item6;
    /// <summary>
    /// Holds just the badges that were found with an Artifact6X, so it can be shorter than
    /// ArtifactCount and an index here need not be id - 1. Look a badge up by its id, as updateX
    /// does.
    /// </summary>
    public readonly List<Artifact6X> items = new();
    private Button1? _allEff, _oneKey, _compose;
    private Action<ParamSender>? _onLevelUp, _onLock;
    private Action? _onSlots, _onList;

    public override void show()
    {
        // Has to come before update6x, which draws from the items list filled here.
        findBadges();
        _allEff = wire<Button1>(AllEffectName, onAllEffect);
        _oneKey = wire<Button1>(OneKeyName, oneKeyUpFN);
        _compose = wire<Button1>(ComposeName, onMerge);
        listen(true);
        update6x();
        showGemList();
        ScreenEvents.publishMainView(false);
    }

    public override void hide()
    {
        // Must run before the six fields are set to null, because it reaches the buttons through
        // them.
        remEvt();
        items.Clear();
        item1 = item2 = item3 = item4 = item5 = item6 = null;
        clearGemList();
        _allEff?.clear();
        _oneKey?.clear();
        _compose?.clear();
        listen(false);
        ScreenEvents.publishMainView(true);
        base.hide();
    }

    private void findBadges()
    {
        // Handlers and entries of an earlier opening are dropped first, so a repeated show does
        // not list a badge twice.
        remEvt();
        items.Clear();
        Button1? badge(int n) => Node.Find(TopName + "/item" + n)?.GetComponent<Button1>();
        (item1, item2, item3, item4, item5, item6) = (badge(1), badge(2), badge(3), badge(4), badge(5), badge(6));
        var buttons = badgeButtons();
        // The order must match badgeButtons: index 2 pairs item3 with onItem3, which opens
        // artifact 3, and its badge gets id 2 + 1 = 3.
        Action[] taps = [onItem1, onItem2, onItem3, onItem4, onItem5, onItem6];
        for (int i = 0; i < ArtifactCount; i++)
        {
            if (buttons[i] is not { } b) continue;
            b.clickHandler = taps[i];
            // A button without an Artifact6X still opens its popup, but it is not listed and so is
            // not redrawn.
            if (b.Node.GetComponent<Artifact6X>() is { } x)
            {
                x.id = i + 1;
                items.Add(x);
            }
        }
    }

    private Button1?[] badgeButtons() => [item1, item2, item3, item4, item5, item6];

    /// <summary>Unhooks the six badge buttons.</summary>
    public void remEvt()
    {
        foreach (var b in badgeButtons()) b?.clear();
    }

    public void onItem1() => od(1);
    public void onItem2() => od(2);
    public void onItem3() => od(3);
    public void onItem4() => od(4);
    public void onItem5() => od(5);
    public void onItem6() => od(6);

    /// <summary>Opens the detail popup of artifact <paramref name="id"/>.</summary>
    public void od(int id) => UIManager.instance?.showPopup(UIType.ArtifactDetialUI, new ParamSender(id));

    /// <summary>
    /// The delegates are created once and kept in fields, so removal passes the same instances that
    /// were added. An event added in one half needs its counterpart in the other.
    /// </summary>
    private void listen(bool on)
    {
        _onSlots ??= mmupdate;
        _onList ??= showGemList;
        _onLock ??= gemLockUpdate;
        _onLevelUp ??= updateX;
        if (on)
        {
            RynEvent.AddEventListener(GameManager.GEM_SLOT_CHANGE, PlayerEvents.scope, _onSlots);
            RynEvent.AddEventListener(GameManager.GEM_LOCK_CHANGE, PlayerEvents.scope, _onLock);
            RynEvent.AddEventListener(GameManager.GEM_LIST_UPDATE, PlayerEvents.scope, _onList);
            RynEvent.AddEventListener(GameManager.ARTIFACT_LEVEL_UP, PlayerEvents.scope, _onLevelUp);
            return;
        }
        RynEvent.RemoveEventListener(GameManager.GEM_SLOT_CHANGE, PlayerEvents.scope, _onSlots);
        RynEvent.RemoveEventListener(GameManager.GEM_LOCK_CHANGE, PlayerEvents.scope, _onLock);
        RynEvent.RemoveEventListener(GameManager.GEM_LIST_UPDATE, PlayerEvents.scope, _onList);
        RynEvent.RemoveEventListener(GameManager.ARTIFACT_LEVEL_UP, PlayerEvents.scope, _onLevelUp);
    }

    public void update6x()
    {
        foreach (var x in items) x.updateView();
    }

    /// <summary>The badge of the artifact that rose a level redraws.</summary>
    public void updateX(ParamSender p)
    {
        if (p.param1 is not int id) return;
        foreach (var x in items)
            if (x.id == id) x.updateView();
    }

    /// <summary>
    /// Runs on GEM_SLOT_CHANGE. The grid is rebuilt whole, since showGemList clears the old cells
    /// before making new ones.
    /// </summary>
    public void mmupdate()
    {
        update6x();
        showGemList();
    }

    /// <summary>
    /// Draws nothing itself; a badge redraws when ARTIFACT_LEVEL_UP arrives with its id.
    /// </summary>
    public void oneKeyUpFN() => SingleDataMgr.ins.artifactData.oneKeyX6All();

    public void onMerge()
    {
        // A true result ends here without a message; only false brings up the tip.
        if (SingleDataMgr.ins.artifactData.merger5X()) return;
        UIManager.showTips(ConfigManager.getConfig<LocalizationLo>().getLang(NothingToComposeText));
    }

    public void onAllEffect() => UIManager.instance?.showPopupIfBuilt(UIType.GemAllEffectViewer);
}

using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI.Items;

/// <summary>
/// One gem slot of an artifact: closed until the artifact's level opens it ("state1"), open and empty
/// ("state2"), or holding a gem (a node made from <see cref="State3Path"/>). A tap on the gem opens
/// its remove/lock panel, or, in replace mode, swaps it for the gem on offer.
/// </summary>
public class GemEmbedItem : Component
{
    public const string State1Name = "state1", State1Text = "state1/lab_txt", State2Name = "state2";
    public const string State3Path = "Prefabs/UI/GemEmbedItemState3", RemovePanelPath = "Prefabs/UI/grpRemoveGem";
    public const string IconName = "img_icon", DescName = "lab_desc", TriangleName = "triangle";
    public static readonly Vector2 TriangleSize = new(48, 50), TriangleRest = new(400, 0), TriangleOut = new(436, 0);
    public const float BounceTime = 0.5f;

    public int id;
    public int gemId;
    public Node? state3;
    public GrpRemoveGem? grpRemoveGem;
    /// <summary>Run when the gem is taken out through the panel.</summary>
    public Action? remcb1;
    public bool is_replace_mode;
    public int newId;
    /// <summary>Run after a swap.</summary>
    public Action? replace_cb;
    public Node? triangle;

    private Action? _onClick, _onRem, _removePanel, _back, _again;
    private readonly Dictionary<string, object?> _tween = new();

    /// <summary>Shows the slot for <paramref name="currLv"/> of the artifact: closed below <paramref name="openLv"/>, else empty or the gem.</summary>
    public void setData(int artifactId, int openLv, int currLv, int gemId)
    {
        clear();
        id = artifactId;
        var open = currLv >= openLv;
        this.gemId = open && gemId > 0 ? gemId : 0;
        Node.Find(State1Name)?.SetActive(!open);
        if (!open) BaseUI.setText(Node, State1Text, "文物Lv." + openLv + "时解锁");
        Node.Find(State2Name)?.SetActive(open && this.gemId == 0);
        if (this.gemId > 0) ShowGem();
    }

    private void ShowGem()
    {
        state3 = LoaderManager.loadLocalRes<Template>(State3Path)?.Instantiate(Node);
        if (state3 == null) return;
        var row = ConfigManager.getConfig<GemLo>().getDataById(gemId);
        if (row != null) BaseUI.setSprite(state3, IconName, "ui2/item_" + row.ItemId);
        BaseUI.setText(state3, DescName, row == null ? "" : ConfigManager.getConfig<LocalizationLo>().getLang(row.StringId));
        if (state3.GetComponent<Button1>() is { } btn) btn.clickHandler = _onClick ??= onclick;
    }

    public void onclick()
    {
        if (gemId <= 0) return;
        if (is_replace_mode)
        {
            var (offered, cb) = (newId, replace_cb);
            // Out of replace mode first, so a second tap before the popup closes swaps nothing more.
            clearAniTips();
            if (offered > 0) SingleDataMgr.ins.artifactData.replaceGem(id, gemId, offered);
            cb?.Invoke();
            return;
        }
        remove_grpRemoveGem();
        var panel = state3 == null ? null : LoaderManager.loadLocalRes<Template>(RemovePanelPath)?.Instantiate(state3);
        grpRemoveGem = panel?.GetComponent<GrpRemoveGem>();
        if (grpRemoveGem == null)
        {
            panel?.DestroyImmediate();
            return;
        }
        grpRemoveGem.setData(id, gemId);
        grpRemoveGem.setRemoveGemCallback(_onRem ??= onRemCB);
        grpRemoveGem.setDestorySelf(_removePanel ??= remove_grpRemoveGem);
    }

    public void remove_grpRemoveGem()
    {
        if (grpRemoveGem == null) return;
        grpRemoveGem.clear();
        if (grpRemoveGem.IsAlive()) grpRemoveGem.Node.Destroy();
        grpRemoveGem = null;
    }

    public void setRemGemCB(Action? cb) => remcb1 = cb;

    public void onRemCB() => remcb1?.Invoke();

    /// <summary>Offers the slot's gem to be swapped for <paramref name="newId"/>: only a slot showing a gem, once.</summary>
    public void showReplaceAniTips(int newId, Action? cb)
    {
        if (state3 == null || is_replace_mode) return;
        is_replace_mode = true;
        this.newId = newId;
        replace_cb = cb;
        remove_grpRemoveGem();
        triangle = Node.AddChild(new Node(TriangleName));
        triangle.SizeDelta = TriangleSize;
        triangle.AnchoredPosition = TriangleRest;
        var img = triangle.AddComponent<Image>();
        img.sprite = GameUtils.cloneASprite("ui2/triangle");
        img.raycastTarget = false;
        doAni();
    }

    /// <summary>The pointer bounces out and back, endlessly, until replace mode ends.</summary>
    public void doAni()
    {
        if (triangle == null) return;
        Bounce(TriangleOut, Ease.QuartEaseOut, _back ??= () => Bounce(TriangleRest, Ease.QuartEaseIn, _again ??= doAni));
    }

    private void Bounce(Vector2 to, string ease, Action then)
    {
        if (triangle == null) return;
        _tween.Clear();
        _tween[RynTween.KEY_Vector] = to;
        _tween[RynTween.KEY_Time] = BounceTime;
        _tween[RynTween.KEY_Ease] = ease;
        _tween[RynTween.KEY_OnComplete] = then;
        RynTween.to(triangle, _tween, true);
    }

    public void clearAniTips()
    {
        if (triangle != null)
        {
            RynTween.kill(triangle, true);
            if (triangle.IsAlive()) triangle.Destroy();
        }
        triangle = null;
        is_replace_mode = false;
        newId = 0;
        replace_cb = null;
    }

    /// <summary>Destroys the gem node and its panel and leaves replace mode; the slot shows nothing until set again.</summary>
    public void clear()
    {
        clearAniTips();
        remove_grpRemoveGem();
        if (state3 != null)
        {
            state3.GetComponent<Button1>()?.clear();
            if (state3.IsAlive()) state3.Destroy();
        }
        state3 = null;
        gemId = 0;
    }

    protected override void OnDestroy() => clearAniTips();
}

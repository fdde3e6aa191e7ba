using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI.Items;

/// <summary>
/// One stack of the gem inventory in a gem list: the gem on its grade tile, the emblem of its
/// artifact, its lock and its count. A tap selects it and opens the gem popup, whose closing
/// unselects it; a long press shows what the gem's grade is.
/// </summary>
public class GemGoodsItem : Component
{
    public const string IconName = "img_itemicon", SelectName = "img_select", TypeIconName = "img_typeicon";
    public const string LockName = "img_lock", CountName = "lab_num", BgName = "bg";
    public const float OpenDelay = 0.05f, TipRise = 220;
    /// <summary>The item rows that describe the gem grades are this plus the grade.</summary>
    public const int GradeItemBase = 1000;

    public bool isSelect;
    public int id;
    public GemGoodsStruct? data;
    /// <summary>Run on a tap before the cell selects itself (the list unselects the others).</summary>
    public Action? ckcb;

    private Button1? _btn;
    private Action? _onClick, _onUp, _open, _unselect;
    private Action<Vector2>? _onPress;

    private Button1? btn => _btn ??= Node.GetComponent<Button1>();

    public void setData(GemGoodsStruct d)
    {
        data = d;
        id = d.id;
        var row = ConfigManager.getConfig<GemLo>().getDataById(d.id);
        if (row != null) BaseUI.setSprite(Node, IconName, "ui2/item_" + row.ItemId);
        Node.Find(SelectName)?.SetActive(false);
        BaseUI.setSprite(Node, TypeIconName, GemSprites.emblem(d._Artifact));
        updateLock();
        BaseUI.setText(Node, CountName, d.num.ToString());
        BaseUI.setSprite(Node, BgName, GemSprites.gradeTile(d._Grade));
        isSelect = false;
    }

    /// <summary>Shows the padlock while the stack is locked.</summary>
    public void updateLock()
    {
        var locked = data?.isLock ?? false;
        Node.Find(LockName)?.SetActive(locked);
        if (locked) BaseUI.setSprite(Node, LockName, GemSprites.Locked);
    }

    public void enableClick()
    {
        if (btn != null) btn.clickHandler = _onClick ??= onClick;
    }

    public void enableLongPress()
    {
        if (btn == null) return;
        btn.longPressHandler = _onPress ??= onPress;
        btn.upHandler = _onUp ??= onUp;
    }

    public void setClickAction(Action? cb) => ckcb = cb;

    public void onClick()
    {
        if (data == null) return;
        ckcb?.Invoke();
        isSelect = true;
        Node.Find(SelectName)?.SetActive(true);
        // Taps in quick succession move the one pending opening rather than adding another.
        GameManager.addDelay(OpenDelay, _open ??= OpenPopup);
    }

    private void OpenPopup()
    {
        if (data == null || !this.IsAlive()) return;
        UIManager.instance?.showPopup(UIType.GemInstallUI, new ParamSender(id) { cb1 = _unselect ??= oncloseCB });
    }

    public void setUnselect()
    {
        isSelect = false;
        if (this.IsAlive()) Node.Find(SelectName)?.SetActive(false);
    }

    public void oncloseCB() => setUnselect();

    public void onPress(Vector2 _)
    {
        if (data == null) return;
        var lang = ConfigManager.getConfig<LocalizationLo>();
        var items = ConfigManager.getConfig<ItemInfoLo>();
        // The shipped item table has no grade rows; the gem's own item row (its grade and artifact) says the same.
        var row = items.getDataById(GradeItemBase + data._Grade)
            ?? items.getDataById(ConfigManager.getConfig<GemLo>().getDataById(id)?.ItemId ?? 0);
        if (row == null) return;
        UIManager.showDescTips(lang.getLang(row.StringId), lang.getLang(row.DescId), -1, Node, TipRise);
    }

    public void onUp() => UIManager.hideDescTips();

    /// <summary>Forgets the stack and the tap callback and drops the button's handlers, as before the cell goes back.</summary>
    public void clear()
    {
        if (_open != null) GameManager.remDelay(_open);
        data = null;
        ckcb = null;
        isSelect = false;
        btn?.clear();
    }

    protected override void OnDestroy()
    {
        if (_open != null) GameManager.remDelay(_open);
    }
}

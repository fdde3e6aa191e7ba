/*
 * Fills a reward tile from a GoodsItemData and answers long presses on it. setData looks the id up
 * in one of two tables, chosen by the data's type, and keeps the row it finds. OnEnable wires the
 * button to showTip, which reads that kept row, so a press before setData shows nothing. OnDisable
 * drops the row again, so a tile that is re-enabled needs a new setData call.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI.Items;

/// <summary>
/// One reward tile: an item of the item table or pieces of a hero, with its count. Shown on the
/// result, reward and shop screens. A long press shows the row's name and description in the
/// description tooltip above the tile, and the release takes it away.
/// </summary>
public class GoodsItem1 : Component
{
    public const string IconName = "img_icon", CountName = "lab_num", RoleFlagName = "roleFlg", Bg1Name = "img_bg1";
    public const float TipRise = 220;

    public Button1? btn;
    private Action<Vector2>? _onLong;
    private Action? _onUp;
    public GoodsItemData? data;
    public ItemInfoLoItem? itemInfoLo;
    public CharacterLoItem? characterLo;
    public Image? img_bg1;

    protected override void OnEnable()
    {
        btn = Node.GetComponent<Button1>();
        if (btn != null)
        {
            // The delegates are kept in fields, so enabling the tile again reuses them instead of
            // allocating new ones.
            btn.longPressHandler = _onLong ??= showTip;
            btn.upHandler = _onUp ??= UIManager.hideDescTips;
        }
        img_bg1 = Node.Find(Bg1Name)?.GetComponent<Image>();
    }

    protected override void OnDisable()
    {
        btn?.clear();
        btn = null;
        data = null;
        itemInfoLo = null;
        characterLo = null;
    }

    public void setData(GoodsItemData data)
    {
        this.data = data;
        itemInfoLo = null;
        characterLo = null;
        // Looked up here as well, so setData also works before OnEnable has run.
        img_bg1 ??= Node.Find(Bg1Name)?.GetComponent<Image>();
        // Hidden first because a tile can be refilled; only an item row with bg1 set shows it
        // again below.
        img_bg1?.Node.SetActive(false);
        var roleFlg = Node.Find(RoleFlagName);
        string? icon = null;
        if (data.type == 2)
        {
            characterLo = ConfigManager.getConfig<CharacterLo>().getDataById(data.id);
            if (characterLo != null) icon = "ui2/characterthumbnail/Thumb_Character_" + characterLo.Id;
            roleFlg?.SetActive(true);
            SetSprite(roleFlg, "ui2/item_50");
        }
        else
        {
            itemInfoLo = ConfigManager.getConfig<ItemInfoLo>().getDataById(data.id);
            if (itemInfoLo != null) icon = "ui2/" + itemInfoLo.Icon;
            roleFlg?.SetActive(false);
            if (itemInfoLo is { bg1: true }) img_bg1?.Node.SetActive(true);
        }
        if (icon != null) SetSprite(Node.Find(IconName), icon);
        if (Node.Find(CountName)?.GetComponent<Text>() is { } num) num.text = data.num.ToString();
    }

    private void showTip(Vector2 _)
    {
        // At most one row is set, since setData nulls both and fills one; the cast gives ?? a
        // common type.
        TableRow? row = (TableRow?)itemInfoLo ?? characterLo;
        if (row == null) return;
        var lang = ConfigManager.getConfig<LocalizationLo>();
        var desc = itemInfoLo?.DescId ?? characterLo?.DescId ?? "";
        UIManager.showDescTips(lang.getLang(row.StringId), lang.getLang(desc), -1, Node, TipRise);
    }

    private static void SetSprite(Node? node, string path)
    {
        if (node?.GetComponent<Image>() is { } img) img.sprite = LoaderManager.loadLocalRes<Sprite>(path);
    }
}

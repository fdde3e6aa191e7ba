using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI.Items;

/// <summary>
/// One hero card: the portrait with the owned level (state 1), greyed with the castle level that
/// unlocks it (2), an unknown hero still to come (3), or a bare back (4, <see cref="forceState4"/>).
/// A tap opens the hero's detail when the card was made clickable.
/// </summary>
public sealed class RoleItemRender : Component
{
    public const string Template = "Prefabs/UI/RoleItemRender";
    public const string Grp1Name = "grp1", Grp2Name = "grp2", IconName = "img_icon", LevelName = "lab_lv";
    public const string OwnedBg = "ui2/yb_yjs_dk", LockedBg = "ui2/yb_wjs_dk", UnknownIcon = "ui2/yb_wjs_jian";
    public const string NotOpenTip = "正在雇用新佣兵";
    public static readonly Vector2 IconPos = new(0, 50), IconSize = new(220, 220);
    public static readonly Vector2 UnknownPos = new(0, 20), UnknownSize = new(90, 90);

    public CharacterLoItem? lo;
    public int state;
    public int id;
    private Button1? _btn;
    private Action? _onClick;

    /// <summary>Shows the hero of <paramref name="data"/>; with <paramref name="enableClick"/> a tap on the card opens its detail.</summary>
    public void init(CharacterLoItem data, bool enableClick)
    {
        lo = data;
        id = data.Id;
        _btn = Node.GetComponent<Button1>();
        if (enableClick && _btn != null)
        {
            // The standard click, not the release: a drag that scrolls the grid is no tap on a card.
            _onClick ??= onClick1;
            _btn.onClick.RemoveListener(_onClick);
            _btn.onClick.AddListener(_onClick);
        }
        updateState();
    }

    public void updateState()
    {
        if (lo == null) return;
        state = !lo.Open ? 3 : CastleLevel.current >= lo.OpenLevel ? 1 : 2;
        draw();
    }

    /// <summary>The card's back: no portrait and no level.</summary>
    public void forceState4()
    {
        state = 4;
        draw();
    }

    /// <summary>Shows both groups and the portrait again, as the template has them.</summary>
    public void reset()
    {
        Node.Find(Grp1Name)?.SetActive(true);
        Node.Find(Grp2Name)?.SetActive(true);
        Node.Find(IconName)?.SetActive(true);
    }

    public bool isOpen() => state == 1;

    public void onClick1()
    {
        if (lo == null) return;
        if (!lo.Open)
        {
            UIManager.showTips(NotOpenTip);
            return;
        }
        UIManager.instance?.showPopup(UIType.RoleDetialUI, new ParamSender(Boxes.of(id)));
    }

    public void clear()
    {
        if (_btn != null && _onClick != null) _btn.onClick.RemoveListener(_onClick);
        _btn = null;
        lo = null;
    }

    private void draw()
    {
        reset();
        var icon = Node.Find(IconName);
        var img = icon?.GetComponent<Image>();
        if (icon != null)
        {
            icon.AnchoredPosition = IconPos;
            icon.SizeDelta = IconSize;
        }
        if (img != null) GameUtils.gray(img, false);
        var grp1 = Node.Find(Grp1Name);
        var grp2 = Node.Find(Grp2Name);
        grp1?.SetActive(state == 1);
        grp2?.SetActive(state is 2 or 3);
        SetSprite(Node, state == 1 ? OwnedBg : LockedBg);
        switch (state)
        {
            case 1:
                SetSprite(icon, Portrait(id));
                SetLevel(grp1, "Lv." + SingleDataMgr.ins.userData.getRoleLevel(id));
                break;
            case 2:
                SetSprite(icon, Portrait(id));
                if (img != null) GameUtils.gray(img, true);
                SetLevel(grp2, "Lv." + lo!.OpenLevel);
                break;
            case 3:
                SetSprite(icon, UnknownIcon);
                if (icon != null)
                {
                    icon.AnchoredPosition = UnknownPos;
                    icon.SizeDelta = UnknownSize;
                }
                SetLevel(grp2, "???");
                break;
            default:
                icon?.SetActive(false);
                break;
        }
    }

    public static string Portrait(int id) => "ui2/characterdeck/Deck_Character_" + id;

    private static void SetLevel(Node? group, string text)
    {
        if (group?.Find(LevelName)?.GetComponent<Text>() is { } label) label.text = text;
    }

    private static void SetSprite(Node? node, string path)
    {
        if (node?.GetComponent<Image>() is { } img) img.sprite = LoaderManager.loadLocalRes<Sprite>(path);
    }
}

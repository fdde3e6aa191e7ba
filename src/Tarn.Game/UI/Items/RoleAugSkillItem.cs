using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;

namespace Tarn.Game.UI.Items;

/// <summary>
/// One augment icon of the hero screens and the pause screen: dark with its unlock level until the
/// castle level reaches it. A long press shows its name, description and price in the tooltip; the
/// release takes it away.
/// </summary>
public sealed class RoleAugSkillItem : Component
{
    public const string Template = "Prefabs/UI/RoleAugSkillItem";
    public const string IconName = "img_icon", GroupName = "grp", LevelName = "grp/lab_lv";
    public const string IconFolder = "ui2/argumenticon/";
    public const float TipRise = 200;
    public static readonly Color LockedTint = new(60 / 255f, 60 / 255f, 60 / 255f, 1);

    public AugmentLoItem? lo;
    public Button1? btn;
    private Action<Vector2>? _onDown;
    private Action? _onUp;

    protected override void OnEnable()
    {
        btn = Node.GetComponent<Button1>();
        if (btn == null) return;
        btn.longPressHandler = _onDown ??= onDown;
        btn.upHandler = _onUp ??= onUp;
    }

    public void setData(AugmentLoItem row)
    {
        lo = row;
        var icon = Node.Find(IconName)?.GetComponent<Image>();
        if (icon != null) icon.sprite = LoaderManager.loadLocalRes<Sprite>(IconFolder + row.StringId);
        var open = CastleLevel.current >= row.OpenLevel;
        Node.Find(GroupName)?.SetActive(!open);
        if (icon != null) icon.color = open ? Color.White : LockedTint;
        if (!open) BaseUI.setText(Node, LevelName, "Lv." + row.OpenLevel);
    }

    /// <summary>Sets the tile's size and its button's resting size together, so a press does not undo it.</summary>
    public void scale(float s)
    {
        if (btn != null) btn.scale(s, s);
        else Node.LocalScale = new Vector2(s, s);
    }

    private void onDown(Vector2 _)
    {
        if (lo == null) return;
        var lang = ConfigManager.getConfig<LocalizationLo>();
        UIManager.showDescTips(lang.getLang(lo.StringId), lang.getLang(lo.DescId), lo.Price, Node, TipRise);
    }

    private void onUp() => UIManager.hideDescTips();

    public void clear()
    {
        lo = null;
        btn?.clear();
    }
}

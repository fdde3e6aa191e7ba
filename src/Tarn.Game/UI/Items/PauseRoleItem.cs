using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Battle;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI.Items;

/// <summary>One hero card of the pause screen: the hero's portrait and the player's level of it, or an empty slot.</summary>
public sealed class PauseRoleItem : Component
{
    public const string Template = "Prefabs/UI/PauseRoleItem";
    public const string BgName = "bg", HeroFrameName = "bg1", EmptyName = "bg2", IconName = "img_icon", LevelName = "lab_lv";

    public CharacterLoItem? data;

    /// <summary>
    /// The hero's card, or an empty one for null. The summoned hero has no level of its own, whatever
    /// the save holds under its id, and neither has a hero the player does not own.
    /// </summary>
    public void setData(CharacterLoItem? row)
    {
        data = row;
        var hero = row != null;
        if (Node.Find(BgName)?.GetComponent<Image>() is { } bg)
            bg.sprite = LoaderManager.loadLocalRes<Sprite>(hero ? RoleItemRender.OwnedBg : RoleItemRender.LockedBg);
        Node.Find(HeroFrameName)?.SetActive(hero);
        Node.Find(EmptyName)?.SetActive(!hero);
        var icon = Node.Find(IconName);
        icon?.SetActive(hero);
        var owned = row == null || row.Id == Pools.SummonedId ? null : SingleDataMgr.ins.userData.getRoleData(row.Id);
        var lv = Node.Find(LevelName);
        lv?.SetActive(owned != null);
        if (row == null) return;
        if (icon?.GetComponent<Image>() is { } img)
            img.sprite = LoaderManager.loadLocalRes<Sprite>(RoleItemRender.Portrait(row.Id));
        if (owned != null && lv?.GetComponent<Text>() is { } text) text.text = "Lv." + owned.lv;
    }
}

/*
 * Draws the popup for one hero and sells that hero's next level. show takes the hero id from the
 * opening data and calls updateView, which reads the table row, the level and the lock state, then
 * fills the attribute list and the price. onLevelUp relies on the fields those steps leave behind
 * (isDisable, is_up_able and the two costs) and ends in updateView, so the picture follows the new
 * level. The augment list is built by showSkill on opening and is not touched by a level-up. hide
 * destroys the tiles of both lists and drops the references found in show.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>
/// One hero's detail: portrait, name, battle price and description, the attributes at its level with
/// what the next level adds, its augments, and the level-up paid with gold and the hero's pieces.
/// </summary>
public sealed class RoleDetialUI : BaseUI
{
    public const string UpName = "panel/btn_up", MaxTipName = "panel/lab_maxLv_tips";
    public const string Cost1Name = "panel/lab_cost1", Cost2Name = "panel/lab_cost2";
    public const string AttrView = "panel/ScrollView_attr", SkillView = "panel/ScrollView_skill", ContentPath = "/Viewport/Content";
    public const string IconName = "panel/img_icon", InfoName = "panel/grp1";
    public const string NotOwnedTip = "未拥有", ShortTip = "材料不足";
    /// <summary>Every hero level costs what this row of the hero-level table asks.</summary>
    public const int PriceRow = 2;
    /// <summary>
    /// Grid of the augment icons, measured from the top centre of the content: columns sit at x
    /// -346, -170, 6, 182 and 358, and rows start at y -60 and step down by 150.
    /// </summary>
    public const int AugColumns = 5, AugX0 = -346, AugColW = 176, AugY0 = -60, AugRowH = 150;
    public const float AugScale = 0.75f, AttrRowH = 92;

    public int roleid;
    public int currLv;
    public Button1? btn_close, btn_up;
    public Text? lab_cost1, lab_cost2;
    public Node? ScrollView_attr, ScrollView_skill;
    public bool isDisable;
    public readonly List<RoleAttrItem> attrItemList = new();
    public readonly List<RoleAugSkillItem> roleAugSkillList = new();
    public bool is_up_able;
    public int cost_gold, cost_amount;
    private CharacterLoItem? _row;

    public override void show()
    {
        btn_close = wire<Button1>("panel/" + CloseButtonName, onClose);
        btn_up = wire<Button1>(UpName, onLevelUp);
        lab_cost1 = Node.Find(Cost1Name)?.GetComponent<Text>();
        lab_cost2 = Node.Find(Cost2Name)?.GetComponent<Text>();
        ScrollView_attr = Node.Find(AttrView + ContentPath);
        ScrollView_skill = Node.Find(SkillView + ContentPath);
        // Opening data that is not an int gives id 0; if the hero table has no such row,
        // updateView returns before drawing anything.
        roleid = data?.param1 is int id ? id : 0;
        updateView();
        showSkill();
    }

    public void updateView()
    {
        _row = ConfigManager.getConfig<CharacterLo>().getDataById(roleid);
        if (_row == null) return;
        var user = SingleDataMgr.ins.userData;
        currLv = user.getRoleLevel(roleid);
        // Reaching OpenLevel is enough: with OpenLevel 5, castle level 4 locks the hero and 5 does
        // not. The button stays wired when grayed, so onLevelUp has to test this flag itself.
        isDisable = CastleLevel.current < _row.OpenLevel;
        if (btn_up?.Node.GetComponent<Image>() is { } upImg) GameUtils.gray(upImg, isDisable);
        if (Node.Find(IconName)?.GetComponent<Image>() is { } icon)
            icon.sprite = LoaderManager.loadLocalRes<Sprite>(RoleItemRender.Portrait(roleid));
        var info = Node.Find(InfoName);
        if (info != null)
        {
            var lang = ConfigManager.getConfig<LocalizationLo>();
            setText(info, "lab_lv", "Lv." + currLv);
            setText(info, "lab_name", lang.getLang(_row.StringId));
            setText(info, "lab_price", _row.Price.ToString());
            setText(info, "lab_desc", lang.getLang(_row.DescId));
        }
        attrProcess(roleid, currLv, _row);
        updateLvUpCost();
    }

    public void attrProcess(int id, int charLV, CharacterLoItem charLo)
    {
        // Cleared before the template check, so a failed load leaves an empty list and not the
        // rows of the previous level.
        clearAttrs();
        var template = LoaderManager.loadLocalRes<Template>(RoleAttrItem.Template);
        if (ScrollView_attr == null || template == null) return;
        var types = ConfigManager.getConfig<StatusTypeLo>();
        var lang = ConfigManager.getConfig<LocalizationLo>();
        foreach (var (attr, value) in SingleDataMgr.ins.userData.getRoleAttrData(id, charLV, charLo))
        {
            var type = types.getDataById(attr);
            var item = template.Instantiate(ScrollView_attr).GetComponent<RoleAttrItem>();
            if (item == null) continue;
            // The index is the number of rows added so far, so a skipped entry leaves no gap. With
            // one column the rows sit at y -46, -138, -230 and so on.
            TileList.place(item.Node, attrItemList.Count, 1, 0, AttrRowH);
            item.setId(attr);
            // An attribute missing from the status table still gets a row, with an empty name key
            // and unit 1.
            item.setData("ui2/" + type?.StringId, lang.getLang(type?.StringId ?? ""), value, type?.Unit ?? 1);
            attrItemList.Add(item);
        }
        TileList.setHeight(ScrollView_attr, attrItemList.Count * AttrRowH);
        var next = ConfigManager.getConfig<CharacterStatusLo>().getDataByCharacterId(id, charLV + 1);
        // Without a table row for the next level there is nothing to add, and the rows stay as
        // setData drew them.
        if (next == null) return;
        var sums = new Dictionary<int, float>();
        var n = Math.Min(next.StatusType.Length, next.StatusValue.Length);
        // A type listed more than once is added up: types 1, 1, 2 with values 5, 3, 4 give 8 for
        // type 1 and 4 for type 2. Entries beyond the shorter array are ignored.
        for (var i = 0; i < n; i++) sums[next.StatusType[i]] = sums.GetValueOrDefault(next.StatusType[i]) + next.StatusValue[i];
        foreach (var (attr, sum) in sums)
            attrItemList.Find(a => a.id == attr)?.setNextAddVal(sum);
    }

    public void updateLvUpCost()
    {
        var price = ConfigManager.getConfig<CharacterLevelLo>().getDataById(PriceRow);
        var user = SingleDataMgr.ins.userData;
        cost_gold = price?.Silver ?? 0;
        cost_amount = price?.Amount ?? 0;
        var pieces = user.getRolePiece(roleid);
        if (lab_cost1 != null) lab_cost1.text = PriceText.held(user.gold, cost_gold);
        if (lab_cost2 != null) lab_cost2.text = PriceText.held(pieces, cost_amount);
        var top = currLv >= UserData.MAX_LV;
        // A missing price row leaves both costs at 0, so the null test is what keeps the level
        // from being offered for nothing. Holding exactly the price is enough.
        is_up_able = !top && price != null && pieces >= cost_amount && user.gold >= cost_gold;
        btn_up?.Node.SetActive(!top);
        Node.Find(MaxTipName)?.SetActive(top);
    }

    /// <summary>
    /// Raises the hero one level and pays for it. The price is checked against what the player
    /// holds at the press, not what the view last showed, and taken only once the level is raised,
    /// so a press can neither raise a level for free nor pay for one that did not happen.
    /// </summary>
    public void onLevelUp()
    {
        if (isDisable)
        {
            UIManager.showTips(NotOwnedTip);
            return;
        }
        var user = SingleDataMgr.ins.userData;
        if (!is_up_able || user.gold < cost_gold || user.getRolePiece(roleid) < cost_amount)
        {
            UIManager.showTips(ShortTip);
            // Recomputes the labels and is_up_able from what is held now, so the view agrees with
            // the refusal.
            updateLvUpCost();
            return;
        }
        if (user.roleLevelUp(roleid))
        {
            user.subGold(cost_gold);
            user.subRolePiece(roleid, cost_amount);
        }
        updateView();
    }

    public void showSkill()
    {
        clearAugs();
        var template = LoaderManager.loadLocalRes<Template>(RoleAugSkillItem.Template);
        if (ScrollView_skill == null || template == null) return;
        // Augments that open earliest come first; among those with the same level the higher id
        // leads.
        var augs = ConfigManager.getConfig<AugmentLo>().getDataByRoleId(roleid, false)
            .Distinct().OrderBy(a => a.OpenLevel).ThenByDescending(a => a.Id).ToList();
        for (var i = 0; i < augs.Count; i++)
        {
            var icon = template.Instantiate(ScrollView_skill).GetComponent<RoleAugSkillItem>();
            if (icon == null) continue;
            icon.Node.AnchorMin = icon.Node.AnchorMax = new Vector2(0.5f, 1);
            // Index 7 is column 2 of row 1: x = 2 * 176 - 346 = 6 and y = -60 - 150 = -210. The
            // row number relies on whole-number division happening before the multiplication.
            icon.Node.AnchoredPosition = new Vector2(i % AugColumns * AugColW + AugX0, AugY0 - i / AugColumns * AugRowH);
            icon.scale(AugScale);
            icon.setData(augs[i]);
            roleAugSkillList.Add(icon);
        }
        // Rounds up to full rows: 5 augments take one row, 6 take two (height 300). An empty list
        // keeps the height of one row.
        var rows = Math.Max(1, (augs.Count + AugColumns - 1) / AugColumns);
        TileList.setHeight(ScrollView_skill, rows * AugRowH);
    }

    public void onClose() => UIManager.instance?.hideUI(UIType.RoleDetialUI);

    public override void hide()
    {
        btn_close?.clear();
        btn_up?.clear();
        clearAttrs();
        clearAugs();
        // With these set to null, a later redraw skips the buttons, labels and lists, because
        // their uses test for null.
        btn_close = btn_up = null;
        lab_cost1 = lab_cost2 = null;
        ScrollView_attr = ScrollView_skill = null;
        _row = null;
        base.hide();
    }

    public void clearAttrs() => TileList.destroyAll(attrItemList);

    /// <summary>
    /// Each living icon gets its own clear before its node is destroyed; the attribute rows need no
    /// such step.
    /// </summary>
    public void clearAugs() => TileList.destroyAll(roleAugSkillList, i => i.clear());
}

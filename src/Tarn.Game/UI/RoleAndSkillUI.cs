using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>
/// The hero tab of the bottom menu: the roster of hero cards (unlocked by battle price, then the
/// locked ones by unlock level, then those still to come) and the catalogue of the augments the
/// player's heroes can take, with the ones a higher castle level opens below. The grids are rebuilt
/// on every tab switch.
/// </summary>
public sealed class RoleAndSkillUI : BaseUI
{
    public const string RoleTabName = "btn_role", SkillTabName = "btn_skill";
    public const string RoleViewName = "ScrollView_role", SkillViewName = "ScrollView_skill", ContentPath = "/Viewport/Content";
    public const string SpliterName = "grp_spliter";

    // Grid numbers are measured from a line below the top of the content, where a first row that
    // fills its own height would have its centre: 640 for the cards, 615 for the icons.
    public const int RoleColumns = 5, RoleX0 = -390, RoleColW = 200, RoleY0 = 520, RoleRowH = 240, RoleGap = 480, RoleTail = 200;
    public const int SkillColumns = 6, SkillX0 = -420, SkillColW = 170, SkillY0 = 500, SkillRowH = 150, SkillSpliter = 250, SkillGap = 410, SkillHead = 230, SkillTail = 300;
    public const float RoleTop = RoleY0 + RoleRowH / 2f, SkillTop = SkillY0 + SkillHead / 2f, SkillScale = 0.9f;

    public Button1? btn_role, btn_skill;
    public Node? roleCon, skillCon;
    public readonly List<RoleItemRender> roleListHolder = new();
    public readonly List<RoleAugSkillItem> skillListHolder = new();
    private Action<ParamSender>? _onLvUp;

    public override void show()
    {
        btn_role = wire<Button1>(RoleTabName, onRole);
        btn_skill = wire<Button1>(SkillTabName, onSkill);
        roleCon = Node.Find(RoleViewName + ContentPath);
        skillCon = Node.Find(SkillViewName + ContentPath);
        RynEvent.AddEventListener(GameManager.ROLE_LEVEL_UP, PlayerEvents.scope, _onLvUp ??= onRoleLvUp);
        onRole();
        ScreenEvents.publishMainView(false);
    }

    public override void hide()
    {
        btn_role?.clear();
        btn_skill?.clear();
        if (_onLvUp != null) RynEvent.RemoveEventListener(GameManager.ROLE_LEVEL_UP, PlayerEvents.scope, _onLvUp);
        clear1();
        clear2();
        ScreenEvents.publishMainView(true);
        base.hide();
    }

    /// <summary>The selected tab cannot be pressed again and shows its lit face.</summary>
    public void btnSelect(Button1? btn)
    {
        foreach (var tab in new[] { btn_role, btn_skill })
        {
            if (tab == null) continue;
            var on = tab == btn;
            tab.interactable = !on;
            tab.Node.Find("state1")?.SetActive(!on);
            tab.Node.Find("state2")?.SetActive(on);
        }
    }

    public void onRole()
    {
        btnSelect(btn_role);
        ShowView(true);
        clear1();
        clear2();
        if (roleCon == null) return;
        var heroes = ConfigManager.getConfig<CharacterLo>().data;
        var lv = CastleLevel.current;
        var unlocked = heroes.Where(h => h.Open && h.OpenLevel <= lv).OrderBy(h => h.Price).ToList();
        var later = heroes.Where(h => h.Open && h.OpenLevel > lv).OrderBy(h => h.OpenLevel)
            .Concat(heroes.Where(h => !h.Open)).ToList();
        var template = LoaderManager.loadLocalRes<Template>(RoleItemRender.Template);
        var lastY = PlaceCards(template, unlocked, RoleY0);
        PlaceAt(roleCon.Find(SpliterName), null, lastY - RoleRowH, RoleTop);
        PlaceCards(template, later, lastY - RoleGap);
        var height = RoleRowH * Rows(unlocked.Count, RoleColumns) + RoleGap + RoleRowH * (Rows(later.Count, RoleColumns) - 1) + RoleTail;
        TileList.setHeight(roleCon, height, true);
    }

    /// <summary>Lays the cards out from the row at <paramref name="y"/>; returns the y of their last row.</summary>
    private float PlaceCards(Template? template, List<CharacterLoItem> rows, float y)
    {
        for (var i = 0; i < rows.Count && template != null; i++)
        {
            var card = template.Instantiate(roleCon).GetComponent<RoleItemRender>();
            if (card == null) continue;
            PlaceAt(card.Node, i % RoleColumns * RoleColW + RoleX0, y - i / RoleColumns * RoleRowH, RoleTop);
            card.init(rows[i], true);
            roleListHolder.Add(card);
        }
        return y - (Rows(rows.Count, RoleColumns) - 1) * RoleRowH;
    }

    public void onSkill()
    {
        btnSelect(btn_skill);
        ShowView(false);
        clear1();
        clear2();
        if (skillCon == null) return;
        var lv = CastleLevel.current;
        var user = SingleDataMgr.ins.userData;
        var unlocked = new List<AugmentLoItem>();
        var locked = new List<AugmentLoItem>();
        foreach (var a in ConfigManager.getConfig<AugmentLo>().getList())
        {
            if (a.Type == 3) continue;
            if (a.OpenLevel > lv) locked.Add(a);
            // 0 stands for every hero.
            else if (a.Character.Any(c => c == 0 || user.hasRole(c))) unlocked.Add(a);
        }
        var template = LoaderManager.loadLocalRes<Template>(RoleAugSkillItem.Template);
        var lastY = PlaceIcons(template, unlocked.OrderByDescending(a => a.Id).ToList(), SkillY0);
        PlaceAt(skillCon.Find(SpliterName), null, lastY - SkillSpliter, SkillTop);
        PlaceIcons(template, locked.OrderBy(a => a.OpenLevel).ToList(), lastY - SkillGap);
        var height = SkillHead + SkillRowH * (Rows(unlocked.Count, SkillColumns) - 1) + SkillGap + SkillRowH * (Rows(locked.Count, SkillColumns) - 1) + SkillTail;
        TileList.setHeight(skillCon, height, true);
    }

    private float PlaceIcons(Template? template, List<AugmentLoItem> rows, float y)
    {
        for (var i = 0; i < rows.Count && template != null; i++)
        {
            var icon = template.Instantiate(skillCon).GetComponent<RoleAugSkillItem>();
            if (icon == null) continue;
            PlaceAt(icon.Node, i % SkillColumns * SkillColW + SkillX0, y - i / SkillColumns * SkillRowH, SkillTop);
            icon.scale(SkillScale);
            icon.setData(rows[i]);
            skillListHolder.Add(icon);
        }
        return y - (Rows(rows.Count, SkillColumns) - 1) * SkillRowH;
    }

    /// <summary>Grid rows for <paramref name="n"/> tiles; an empty group still takes one.</summary>
    private static int Rows(int n, int columns) => Math.Max(1, (n + columns - 1) / columns);

    /// <summary>Hangs a node from the content's top edge at grid position (x, y); a null x keeps its own.</summary>
    private static void PlaceAt(Node? node, float? x, float y, float top)
    {
        if (node == null) return;
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 1);
        node.AnchoredPosition = new Vector2(x ?? node.AnchoredPosition.X, y - top);
    }

    private void ShowView(bool roles)
    {
        Node.Find(RoleViewName)?.SetActive(roles);
        Node.Find(SkillViewName)?.SetActive(!roles);
    }

    public void onRoleLvUp(ParamSender p)
    {
        if (p.param1 is not int id) return;
        foreach (var card in roleListHolder)
            if (card.id == id) card.updateState();
    }

    public void clear1() => TileList.destroyAll(roleListHolder, c => c.clear());

    public void clear2() => TileList.destroyAll(skillListHolder, i => i.clear());
}

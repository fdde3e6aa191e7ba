using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Battle;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>
/// Halts the battle and lists the heroes and augments of the run. Time stops through its own reason
/// in <see cref="GameSpeed"/>, so closing it brings back whatever ran before (a battle at double speed
/// goes on at double speed). However it closes — "back" or closing the topmost popup — the battle
/// resumes, unless the player left the battle from it or the battle is already decided.
/// </summary>
public sealed class PauseUI : BaseUI
{
    public const string ExitName = "btn_exit", BackName = "btn_back", GemName = "btn_gem";
    public const string RoleContent = "ScrollView_role/Viewport/Content", AugContent = "ScrollView_aug/Viewport/Content";
    public const string AugTemplate = "Prefabs/UI/RoleAugSkillItem";
    public const int HeroSlots = 8, Columns = 4;
    public const float RoleCellW = 210, RoleCellH = 270, AugCell = 160, AugScale = 0.8f;

    public Button1? btn_exit, btn_back, btn_gem;
    public readonly List<PauseRoleItem> items = new();
    public readonly List<Node> skillListHolder = new();
    private Action? _onExit, _onBack, _onGem;
    private bool _leaving;

    public override void show()
    {
        btn_exit = wire<Button1>(ExitName, _onExit ??= onExit);
        btn_back = wire<Button1>(BackName, _onBack ??= onBack);
        btn_gem = wire<Button1>(GemName, _onGem ??= onGem);
        _leaving = false;
        GameManager.isGamePause = true;
        GameSpeed.setPaused(true);
        BattleEvents.publish(GameManager.GAME_PAUSE);
        Clear();
        var battle = TarnGame.ins;
        ShowHeroes(battle?.stageRoundFightCharIds);
        ShowAugments(battle?.used_augment_list);
    }

    private void ShowHeroes(List<int>? ids)
    {
        var template = LoaderManager.loadLocalRes<Template>(PauseRoleItem.Template);
        var content = Node.Find(RoleContent);
        if (template == null || content == null) return;
        var heroes = ConfigManager.getConfig<CharacterLo>();
        for (int i = 0; i < HeroSlots; i++)
        {
            var item = template.Instantiate(content).GetComponent<PauseRoleItem>();
            if (item == null) continue;
            TileList.place(item.Node, i, Columns, RoleCellW, RoleCellH);
            item.setData(ids != null && i < ids.Count ? heroes.getDataById(ids[i]) : null);
            items.Add(item);
        }
    }

    /// <summary>Only the augments that change heroes or the battle (types 0 and 2) are listed; the hero purchases are not.</summary>
    private void ShowAugments(List<int>? ids)
    {
        var template = LoaderManager.loadLocalRes<Template>(AugTemplate);
        var content = Node.Find(AugContent);
        if (template == null || content == null || ids == null) return;
        var augments = ConfigManager.getConfig<AugmentLo>();
        foreach (var id in ids)
        {
            if (augments.getDataById(id) is not { Type: 0 or 2 } row) continue;
            var tile = template.Instantiate(content);
            TileList.place(tile, skillListHolder.Count, Columns, AugCell, AugCell);
            if (tile.GetComponent<RoleAugSkillItem>() is { } item)
            {
                item.scale(AugScale);
                item.setData(row);
            }
            skillListHolder.Add(tile);
        }
        TileList.setHeight(content, skillListHolder.Count / Columns * AugCell + AugCell);
    }

    private void onGem() => UIManager.instance?.showPopupIfBuilt(UIType.GemAllEffectViewer);

    private void onBack() => UIManager.instance?.hideUI(UIType.PauseUI);

    public override bool escape() => btn_back != null && Pointer.Click(btn_back);

    /// <summary>Leaves the battle: the HUD goes, the field is cleared, and the result shows a defeat with the loot earned so far.</summary>
    private void onExit()
    {
        _leaving = true;
        var ui = UIManager.instance;
        ui?.hideUI(UIType.PauseUI);
        ui?.hideUI(UIType.GameUI, true);
        TarnGame.ins?.clear();
        ui?.showPopup(UIType.ResultUI, new ParamSender(false));
    }

    public override void hide()
    {
        btn_exit?.clear();
        btn_back?.clear();
        btn_gem?.clear();
        Clear();
        GameSpeed.setPaused(false);
        // A battle decided while the pause was up (the battlefield closes it then) stays stopped.
        if (!_leaving && TarnGame.ins is { isGameOver: false })
        {
            GameManager.isGamePause = false;
            BattleEvents.publish(GameManager.GAME_RESUME);
        }
        base.hide();
    }

    private void Clear()
    {
        TileList.destroyAll(items);
        foreach (var tile in skillListHolder) if (tile.IsAlive()) tile.Destroy();
        skillListHolder.Clear();
    }
}

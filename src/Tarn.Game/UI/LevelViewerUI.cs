/*
 * Fills a stage preview each time it is shown. The stage number selects the wave rows, which give
 * the enemy list, the title and the growth line, and the stage row, which leads to the reward
 * tiles. Both lists are emptied before they are filled, so showing the screen again does not
 * double them. Rows and tiles are made from templates and placed by arithmetic, without a layout
 * component. A node, template or table row that is missing leaves its piece out or blank.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI;

/// <summary>
/// The preview of a stage (<c>data.param1</c>): every kind of enemy and boss its waves bring, how
/// much stronger its enemies grow, and the best reward it pays.
/// </summary>
public sealed class LevelViewerUI : BaseUI
{
    public const string EnemyListName = "panel/ScrollView_enemys/Viewport/Content";
    public const string RewardListName = "panel/ScrollView_reward/Viewport/Content";
    public const string TitleName = "panel/lab_title";
    public const string AttrName = "panel/lab_attr";
    public const string CloseName = "panel/btn_close";
    public const string EnemyItemPath = "Prefabs/UI/LevelEnemyViewerItem";
    public const string BossItemPath = "Prefabs/UI/LevelEnemyViewerItemBoss";
    public const string RewardItemPath = "Prefabs/UI/LevelRewardItem";
    public const float EnemyHeight = 236, BossHeight = 376, RewardWidth = 170;

    private Button1? _close;

    public override void show()
    {
        // An int in param1 wins; with no data, or a value of another type, the stage selected on
        // the home screen is shown.
        int stage = data?.param1 is int s ? s : GameManager.selectStageLv;
        var waves = ConfigManager.getConfig<WaveLo>().getLevelEnemyList(stage);
        fillEnemies(waves);
        SetText(TitleName, "关卡" + stage);
        // The growth line is taken from the first wave alone. The list may be empty or hold null
        // there, and then the line is blank. The figures are hundredths of a percent: 2500 is
        // shown as 25%.
        var first = waves.Count > 0 ? waves[0] : null;
        SetText(AttrName, first == null ? "" :
            "成长的怪物：攻击力增加" + first.EnemyAtkUp / 100 + "%、生命值增加" + first.EnemyHpUp / 100 + "%");
        fillRewards(ConfigManager.getConfig<StageLo>().getDataById(stage));
        _close = Node.Find(CloseName)?.GetComponent<Button1>();
        if (_close != null) _close.clickHandler = onClose;
        ScreenEvents.publishMainView(false);
    }

    public override void hide()
    {
        _close?.clear();
        base.hide();
    }

    private void onClose()
    {
        // The popup goes first, then the main view is announced as uncovered, the counterpart of
        // the false sent by show.
        UIManager.instance?.hideUI(UIType.LevelViewerUI);
        ScreenEvents.publishMainView(true);
    }

    private void fillEnemies(List<WaveLoItem?> waves)
    {
        var content = Clear(EnemyListName);
        if (content == null) return;
        // Null waves and zero ids drop out, and an id met in several waves gets one row: [3, 0,
        // 1], null and [3] give 1, 3.
        var enemies = waves.SelectMany(w => w?.EnemyId ?? []).Where(id => id != 0).Distinct().Order();
        var bosses = waves.Select(w => w?.BossId ?? 0).Where(id => id != 0).Distinct().Order();
        // Running height of the list, which is also the top of the next row. Two enemies and one
        // boss take it through 236 and 472 to 848, the final content height.
        float y = 0;
        foreach (var id in enemies) y = AddEnemy(content, EnemyItemPath, id, y, EnemyHeight);
        foreach (var id in bosses) y = AddEnemy(content, BossItemPath, id, y, BossHeight);
        content.SizeDelta = new Vector2(content.SizeDelta.X, y);
    }

    private static float AddEnemy(Node content, string path, int id, float top, float height)
    {
        var node = LoaderManager.loadLocalRes<Template>(path)?.Instantiate(content);
        // With no template the offset comes back unchanged, so no gap is left.
        if (node == null) return top;
        // Rows hang from the top of the list, which grows downwards as they are added.
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 1);
        // Half the height is added because the row is placed by its middle: the first enemy sits
        // at -118, the second at -354.
        node.AnchoredPosition = new Vector2(0, -top - height / 2);
        var row = ConfigManager.getConfig<EnemyLo>().getDataById(id);
        var image = node.Find("img_icon")?.GetComponent<Image>();
        if (image != null) image.sprite = GameUtils.cloneASprite("ui2/enemy/Enemy_" + id);
        var lang = ConfigManager.getConfig<LocalizationLo>();
        SetText(node, "lab_name", row == null ? "" : lang.getLang(row.StringId));
        SetText(node, "lab_desc", row == null ? "" : lang.getLang(row.DescId));
        return top + height;
    }

    /// <summary>What the stage pays at its best, as the preview shows it: experience, hero pieces, artifact fragments, a gem and gold.</summary>
    public static List<GoodsItemData> bestReward(StageLoItem? stage)
    {
        // A null stage or an unknown reward id ends in an empty list, never null, so callers can
        // loop over it.
        var r = stage == null ? null : ConfigManager.getConfig<RewardLo>().getDataById(stage.HighRewardId);
        if (r == null) return new List<GoodsItemData>();
        return
        [
            new(2, r.ExpReward), new(50, r.ContractReward1 + r.ContractReward2), new(100, r.RandomRunReward),
            new(1000, r.RandomGemReward), new(4, r.SilverReward),
        ];
    }

    private void fillRewards(StageLoItem? stage)
    {
        var content = Clear(RewardListName);
        if (content == null) return;
        var template = LoaderManager.loadLocalRes<Template>(RewardItemPath);
        var rewards = bestReward(stage);
        for (int i = 0; i < rewards.Count && template != null; i++)
        {
            var tile = template.Instantiate(content);
            // Centres the tiles around zero: five stand at -340, -170, 0, 170 and 340. Dividing by
            // 2f keeps the half step an even count needs.
            tile.AnchoredPosition = new Vector2((i - (rewards.Count - 1) / 2f) * RewardWidth, 0);
            var icon = tile.Find("img_icon")?.GetComponent<Image>();
            if (icon != null) icon.sprite = GameUtils.cloneASprite("ui2/item_" + rewards[i].id);
            SetText(tile, "lab_num", rewards[i].num.ToString());
        }
    }

    private Node? Clear(string path)
    {
        var content = Node.Find(path);
        if (content == null) return null;
        // Runs from the last child to the first, since each removal shortens the list and would
        // shift the children still to be visited.
        for (int i = content.ChildCount - 1; i >= 0; i--) content.GetChild(i).DestroyImmediate();
        return content;
    }

    private void SetText(string path, string value) => SetText(Node, path, value);

    private static void SetText(Node root, string path, string value)
    {
        var label = root.Find(path)?.GetComponent<Text>();
        if (label != null) label.text = value;
    }
}

using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Battle;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>
/// The end of a battle: the outcome, the damage each hero and augment dealt, the loot it earned and,
/// on a win, the stage progress. Opened with param1 the win flag and param2 the wall's remaining
/// share. Destroyed when the player goes home, so each battle's result starts from a fresh screen;
/// the loot and the stage progress are settled once per result, so showing the same result again
/// grants nothing twice.
/// </summary>
public sealed partial class ResultUI : BaseUI
{
    public const string ConfirmName = "btn_confirm", TitleImageName = "img_title", TitleName = "lab_title";
    public const string LootContent = "ScrollView_loot/Viewport/Content";
    public const string WinText = "防御成功", LossText = "防御失败";
    public const string WinSound = "9", LossSound = "11";
    public const float SoundDelay = 0.5f;
    public const float TileSize = 160, TileGap = 20;

    public Button1? btn_confirm;
    public Image? img_title;
    public Text? lab_title;
    public readonly List<CumulativeItem> cumulativeArr = new();
    public bool iswin;
    /// <summary>The account level reached when the loot's experience raised it, else null.</summary>
    public AccountLevelInfoLoItem? lvUpItem;
    /// <summary>The result whose loot and stage progress are settled; the same result shown again settles nothing.</summary>
    public ParamSender? settledFor;
    private readonly List<GoodsItem1> _lootTiles = new();
    private Action? _onConfirm, _playSound;

    private static readonly Action<ParamSender> Opener = OpenOnResult;

    /// <summary>Opens the result screen whenever the battle announces its result; for the whole run.</summary>
    public static void listenForResults() =>
        RynEvent.AddEventListener(TarnGame.SHOW_RESULT, BattleEvents.scope, Opener);

    public static void stopListening() => RynEvent.RemoveEventListener(TarnGame.SHOW_RESULT, BattleEvents.scope, Opener);

    private static void OpenOnResult(ParamSender p) => UIManager.instance?.showPopup(UIType.ResultUI, p);

    public override void show()
    {
        btn_confirm = wire<Button1>(ConfirmName, _onConfirm ??= onConfirm);
        img_title = Node.Find(TitleImageName)?.GetComponent<Image>();
        lab_title = Node.Find(TitleName)?.GetComponent<Text>();
        iswin = data?.param1 is true;
        if (img_title != null) img_title.sprite = LoaderManager.loadLocalRes<Sprite>("ui2/" + (iswin ? "ribbon_win" : "ribbon_lose"));
        if (lab_title != null) lab_title.text = iswin ? WinText : LossText;
        if (data == null || data == settledFor) return;
        settledFor = data;
        var battle = TarnGame.ins;
        var total = battle == null ? 0 : showStats(battle.damageCollectList);
        var stage = battle?.stageLv ?? GameManager.selectStageLv;
        if (iswin && SingleDataMgr.ins.userData.stageLevelUp(stage, data?.param2 is float share ? share : 0))
            GameManager.selectStageLv = SingleDataMgr.ins.userData.stageLv;
        showLoot(stage, total);
        SoundCtrl.ins.stopBGM();
        GameManager.addDelay(SoundDelay, _playSound ??= PlayResultSound);
    }

    private void PlayResultSound() => SoundCtrl.ins.playSFX(iswin ? WinSound : LossSound);

    /// <summary>Picks, draws, shows and grants the battle's loot; nothing when the damage earns none.</summary>
    public void showLoot(int stage, float totalDMG)
    {
        var row = ConfigManager.getConfig<StageLo>().getDataById(stage);
        var reward = row == null ? null : pickReward(row, totalDMG);
        if (reward is not var (rewardRow, gemRowId)) return;
        var loot = drawLoot(rewardRow, gemRowId, SingleDataMgr.ins.userData.getRoleIds());
        var content = Node.Find(LootContent);
        var tiles = loot.tiles();
        for (int i = 0; i < tiles.Count; i++)
        {
            var tile = ItemFactory.getGoodsItem1(content);
            if (tile == null) continue;
            tile.Node.AnchoredPosition = new System.Numerics.Vector2((i - (tiles.Count - 1) / 2f) * (TileSize + TileGap), 0);
            tile.setData(tiles[i]);
            _lootTiles.Add(tile);
        }
        lvUpItem = grantLoot(loot);
    }

    private void onConfirm()
    {
        var ui = UIManager.instance;
        if (lvUpItem != null && ui != null && ui.isBuilt(UIType.CastleLvUpUI))
            ui.showPopup(UIType.CastleLvUpUI, new ParamSender(lvUpItem) { cb1 = goHome });
        else goHome();
    }

    /// <summary>Back to the home screen; the result screen is destroyed so the next battle gets a fresh one.</summary>
    public static void goHome()
    {
        UIManager.instance?.hideUI(UIType.ResultUI, true);
        UIManager.instance?.showUI(UIType.MainUI);
    }

    public override void hide()
    {
        btn_confirm?.clear();
        if (_playSound != null) GameManager.remDelay(_playSound);
        foreach (var tile in _lootTiles) if (tile.IsAlive()) tile.Node.Destroy();
        _lootTiles.Clear();
        foreach (var row in cumulativeArr) if (row.IsAlive()) row.Node.Destroy();
        cumulativeArr.Clear();
        base.hide();
    }
}

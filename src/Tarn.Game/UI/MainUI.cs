/*
 * Wires the home screen on show, draws the selected stage, starts the outpost, and undoes its
 * wiring, listeners and queued music on hide. The selection lives in GameManager.selectStageLv:
 * the arrows change it, and updateStageInfo redraws arrows, title and chests from it and the
 * player's data. While open, the screen also reacts to events for chest updates, for the main view
 * being covered or uncovered, and for a return to the home tab. Starting a battle checks and takes
 * the stamina, closes this screen, then starts the stage and opens the battle screen.
 */
using System.Collections.Immutable;
using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Outposts;
using Tarn.Game.Core;
using Tarn.Game.Platform;
using Tarn.Game.Player;

namespace Tarn.Game.UI;

/// <summary>
/// The home screen on the panel layer: the stage to play and its three first-clear chests, the
/// start button, settings and sign-in, and under it the tab bar. Starting a battle costs
/// <see cref="StartCost"/> stamina and closes the screen; the result screen opens it again.
/// </summary>
public sealed partial class MainUI : BaseUI
{
    public const int StartCost = 5;
    public const string StageGroupName = "grpStageLevel";
    public const string StartName = "grpStageLevel/btn_start";
    public const string InfoName = "grpStageLevel/btn_info";
    public const string StageTextName = "grpStageLevel/lab_stageTxt";
    public const string LeftName = "grpStageLevel/btn_left";
    public const string RightName = "grpStageLevel/btn_right";
    public const string SettingName = "btn_setting";
    public const string SignName = "btn_sign";
    public const string OutpostRootName = "outpostRoot";
    public const string HomeMusic = "bgm1", BattleMusic = "bgm2";
    public const float HomeMusicDelay = 0.5f;

    /// <summary>
    /// Pairs each button's node name with the popup it opens; WireWechat walks the table, so a new
    /// button needs just an entry here and its node.
    /// </summary>
    private static readonly ImmutableArray<(string name, UIType screen)> WechatButtons =
        [("wx_fx", UIType.WXShareUI), ("wx_sc", UIType.WXCollectUI), ("wx_tjzm", UIType.WXDeskUI), ("wx_rank", UIType.WXRankUI)];

    public Button1? btn_start, btn_setting, btn_sign, btn_info, btn_left, btn_right;
    /// <summary>
    /// Resting height of the stage group, cut to a whole number; onSelectMain slides the group back
    /// to it.
    /// </summary>
    public int grpY;
    private Node? _stageGroup;
    /// <summary>
    /// Delegates are kept in fields so that the one registered is also the one removed.
    /// </summary>
    private Action? _playHomeMusic, _onFcrUpdate, _onSelectMain;
    private Action<bool>? _onMainView;
    private readonly List<Button1> _wechat = new();

    private static UserData user => SingleDataMgr.ins.userData;

    public override void show()
    {
        btn_setting = wire<Button1>(SettingName, () => UIManager.instance?.showPopup(UIType.SettingUI));
        btn_sign = wire<Button1>(SignName, () => UIManager.instance?.showPopupIfBuilt(UIType.SignUI));
        btn_start = wire<Button1>(StartName, onStartGame);
        // The stage is read at the click, not when the button is wired, so the preview follows the
        // arrows.
        btn_info = wire<Button1>(InfoName, () => UIManager.instance?.showPopup(UIType.LevelViewerUI, new ParamSender(GameManager.selectStageLv)));
        btn_left = wire<Button1>(LeftName, () => selectStage(-1));
        btn_right = wire<Button1>(RightName, () => selectStage(1));
        btn_right?.scale(-1, 1);
        WireChests();
        WireWechat();
        _stageGroup = Node.Find(StageGroupName);
        // Read before Listen(true), so a slide started by the home tab event cannot be under way
        // from this showing and spoil the measure.
        if (_stageGroup != null) grpY = (int)_stageGroup.AnchoredPosition.Y;
        if (Node.Find(OutpostRootName) is { } outpostRoot) Outpost.ins.init(outpostRoot);
        // Comes after the wiring: arrows and chests not yet looked up are null and would be
        // skipped in the drawing.
        updateStageInfo();
        UIManager.instance?.showMenu(UIType.MenuUI);
        Listen(true);
        GameManager.addDelay(HomeMusicDelay, _playHomeMusic ??= playHomeMusic);
        // Sets the club button directly, as the listener hears just the later changes.
        mainViewActive(true);
    }

    public override void hide()
    {
        Listen(false);
        // Music still to come for this screen must not start over the battle that closed it.
        if (_playHomeMusic != null) GameManager.remDelay(_playHomeMusic);
        foreach (var b in new[] { btn_start, btn_setting, btn_sign, btn_info, btn_left, btn_right }) b?.clear();
        foreach (var b in _wechat) b.clear();
        // Emptied because show adds the buttons again; otherwise the list would grow with each
        // opening.
        _wechat.Clear();
        ClearChests();
        // Nothing of the skirmish runs on behind a closed home screen.
        Outpost.ins.clear();
        UIManager.instance?.hideUI(UIType.MenuUI);
        base.hide();
    }

    /// <summary>
    /// Covers a screen destroyed while still open, whose listeners would otherwise keep it
    /// reachable.
    /// </summary>
    protected override void OnDestroy() => Listen(false);


    private void WireWechat()
    {
        bool wechat = PlatformManager.plat == PlatformType.WECHAT;
        foreach (var (name, screen) in WechatButtons)
        {
            var node = Node.Find(name);
            if (node == null) continue;
            // The nodes are switched off on other platforms but wired all the same, so hide clears
            // them in either case.
            node.SetActive(wechat);
            if (wire<Button1>(name, () => UIManager.instance?.showPopupIfBuilt(screen)) is { } b) _wechat.Add(b);
        }
    }

    private void Listen(bool on)
    {
        // Created on first use whichever way the call goes, so removing works even if the screen
        // was never shown.
        _onFcrUpdate ??= updateFCRBtn;
        _onSelectMain ??= onSelectMain;
        _onMainView ??= mainViewActive;
        if (on)
        {
            RynEvent.AddEventListener(GameManager.FCR_UPDATE, PlayerEvents.scope, _onFcrUpdate);
            RynEvent.AddEventListener(GameManager.MAIN_VIEW_ACTIVE, ScreenEvents.scope, _onMainView);
            RynEvent.AddEventListener(GameManager.ON_SELECT_MAINUI, ScreenEvents.scope, _onSelectMain);
            return;
        }
        RynEvent.RemoveEventListener(GameManager.FCR_UPDATE, PlayerEvents.scope, _onFcrUpdate);
        RynEvent.RemoveEventListener(GameManager.MAIN_VIEW_ACTIVE, ScreenEvents.scope, _onMainView);
        RynEvent.RemoveEventListener(GameManager.ON_SELECT_MAINUI, ScreenEvents.scope, _onSelectMain);
    }

    private void playHomeMusic() => SoundCtrl.ins.playBGM(HomeMusic);

    private void selectStage(int step)
    {
        // Keeps the choice between 1 and the player's stage: at stageLv 7, a step right from 7
        // stays at 7. The inner Max matters because Math.Clamp throws when the upper bound is
        // below the lower.
        GameManager.selectStageLv = Math.Clamp(GameManager.selectStageLv + step, 1, Math.Max(1, user.stageLv));
        updateStageInfo();
    }

    /// <summary>The selected stage's name, its arrows and their dots, and its chests.</summary>
    public void updateStageInfo()
    {
        int stage = GameManager.selectStageLv;
        // Each arrow shows while there is a stage to go to on its side; with stageLv 1 neither
        // does.
        btn_left?.Node.SetActive(stage > 1);
        btn_right?.Node.SetActive(stage < user.stageLv);
        btn_left?.Node.Find("red")?.SetActive(user.stageFCR_redL(stage));
        btn_right?.Node.Find("red")?.SetActive(user.stageFCR_redR(stage));
        setText(Node, StageTextName, "关卡" + stage);
        updateFCRBtn();
    }

    public void onStartGame()
    {
        // Exactly 5 stamina is enough; with 4 the tip is shown and nothing has been changed or
        // charged yet.
        if (user.power < StartCost)
        {
            UIManager.showTips("体力不足");
            return;
        }
        // Without this, a start within half a second of opening could let the home track replace
        // the battle music begun below.
        if (_playHomeMusic != null) GameManager.remDelay(_playHomeMusic);
        mainViewActive(false);
        user.subPower(StartCost);
        // Before the battle starts, so it starts on fresh pools.
        Outpost.ins.clear();
        var ui = UIManager.instance;
        ui?.hideUI(UIType.MainUI);
        TarnGame.ins?.startGame(GameManager.selectStageLv);
        ui?.showPopup(UIType.GameUI);
        SoundCtrl.ins.playBGM(BattleMusic);
    }

    /// <summary>The WeChat club button shows only on that platform, while the home view is uncovered.</summary>
    private void mainViewActive(bool active)
    {
        // Needs all three: the view uncovered, the WeChat platform, and no other tab selected in
        // the main menu.
        bool show = active && PlatformManager.plat == PlatformType.WECHAT && UIManager.mainMenuSelect == UIType.NONE;
        var club = Node.Find("wx_quan");
        club?.SetActive(show);
        // The node is already switched by now; what remains is the platform's own club button,
        // which has to be shown or hidden along with it.
        if (club == null || PlatformManager.instance is not Wechat wechat) return;
        if (show) wechat.showClub(club);
        else wechat.hideClub();
    }

    /// <summary>Back on the home tab, the stage group slides up into place.</summary>
    private void onSelectMain()
    {
        if (_stageGroup == null) return;
        // Starts 100 below the resting place and rises in 0.3 seconds: with grpY 300 it goes from
        // 200 to 300. X is set to 0 at both ends.
        _stageGroup.AnchoredPosition = new Vector2(0, grpY - 100);
        RynTween.to(_stageGroup, new Dictionary<string, object?>
        {
            [RynTween.KEY_Vector] = new Vector2(0, grpY),
            [RynTween.KEY_Time] = 0.3f,
            [RynTween.KEY_Ease] = Ease.QuartEaseOut,
        }, true);
    }
}

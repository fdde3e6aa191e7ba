using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Battle;
using Tarn.Game.Core;

namespace Tarn.Game.UI;

/// <summary>
/// The battlefield, open on the map layer for the whole run and shared by every battle: it sets the
/// enemies' entry line, hands the battle controller its two layers and the wall line, and shows the
/// wall's health and the pause button while a battle runs.
/// </summary>
public sealed class MapUI : BaseUI
{
    public const string TopMaskName = "img_topMsk";
    public const string WallName = "img_wall";
    public const string UnitLayerName = "fightUnitLayer";
    public const string EffectLayerName = "fightUnitLayer2";
    public const string WallInfoName = "wallInfo";
    public const string PauseName = "wallInfo/btn_pause";
    public const string StageName = "wallInfo/stageName";
    public const string HpName = "wallInfo/hp_pro";
    public const string HpWhiteName = "wallInfo/hp_pro_white";
    public const string HpValueName = "wallInfo/hpVal";

    /// <summary>The entry line lies 40 below the top mask.</summary>
    public const int EntryLineOffset = 40;
    public const float HpBarWidth = 1034;
    /// <summary>How long the wall's health stays up after the battle is decided.</summary>
    public const float WallInfoLinger = 2f;
    public static readonly Color HitTint = new(1, 0.78431374f, 0.78431374f, 1);
    public const float HitDrop = 10;

    private Node? _wall, _wallInfo, _hp, _hpWhite;
    private Image? _wallImage;
    private Text? _hpVal, _stageName;
    private Button1? _pause;
    public Vector2 img_wall_raw_pos;
    private Action? _hideWallInfo, _onStart, _onOver, _onPause, _onResume, _wallSettled;
    private Action<ParamSender>? _onHurt;

    public override void show()
    {
        initField();
        _wallInfo = Node.Find(WallInfoName);
        _hp = Node.Find(HpName);
        _hpWhite = Node.Find(HpWhiteName);
        _hpVal = Node.Find(HpValueName)?.GetComponent<Text>();
        _stageName = Node.Find(StageName)?.GetComponent<Text>();
        _pause = Node.Find(PauseName)?.GetComponent<Button1>();
        if (_pause != null)
        {
            _pause.clickHandler = onPause;
            _pause.interactable = true;
        }
        _wallInfo?.SetActive(false);
        Listen(true);
    }

    /// <summary>
    /// The field alone: the entry line and the battle controller's layers. The battle viewer, which
    /// shows a battle without its screens, opens the field this way.
    /// </summary>
    public void initField()
    {
        var topMask = Node.Find(TopMaskName);
        if (topMask != null) GameManager.enemyWallY = (int)topMask.LocalPosition.Y - EntryLineOffset;
        var units = Node.Find(UnitLayerName);
        var effects = Node.Find(EffectLayerName);
        _wall = Node.Find(WallName);
        _wallImage = _wall?.GetComponent<Image>();
        if (_wall != null) img_wall_raw_pos = _wall.AnchoredPosition;
        if (units != null && effects != null && _wall != null)
            TarnGame.ins?.init(units, (int)img_wall_raw_pos.Y, effects);
    }

    public override void hide()
    {
        Listen(false);
        _pause?.clear();
        base.hide();
    }

    protected override void OnDestroy() => Listen(false);

    private void Listen(bool on)
    {
        var s = BattleEvents.scope;
        _onStart ??= onGameStart;
        _onOver ??= onGameOver;
        _onPause ??= onGamePause;
        _onResume ??= onGameResume;
        _onHurt ??= onFighterHurt;
        _hideWallInfo ??= hideWallInfo;
        if (on)
        {
            RynEvent.AddEventListener(GameManager.GAME_START, s, _onStart);
            RynEvent.AddEventListener(GameManager.GAME_OVER, s, _onOver);
            RynEvent.AddEventListener(GameManager.GAME_PAUSE, s, _onPause);
            RynEvent.AddEventListener(GameManager.GAME_RESUME, s, _onResume);
            RynEvent.AddEventListener(GameManager.FIGHTER_HURT, s, _onHurt);
            return;
        }
        RynEvent.RemoveEventListener(GameManager.GAME_START, s, _onStart);
        RynEvent.RemoveEventListener(GameManager.GAME_OVER, s, _onOver);
        RynEvent.RemoveEventListener(GameManager.GAME_PAUSE, s, _onPause);
        RynEvent.RemoveEventListener(GameManager.GAME_RESUME, s, _onResume);
        RynEvent.RemoveEventListener(GameManager.FIGHTER_HURT, s, _onHurt);
        GameManager.remDelay(_hideWallInfo);
    }

    private void onPause() => UIManager.instance?.showPopup(UIType.PauseUI);

    /// <summary>Presses the pause button as a tap would: nothing while it is hidden, covered or off.</summary>
    public bool pressPause() => _pause != null && Pointer.Click(_pause);

    // The hiding left over from the last battle would take the health bar from this one.
    private void onGameStart()
    {
        GameManager.remDelay(_hideWallInfo!);
        if (_pause != null) _pause.interactable = true;
        showWallInfo();
    }

    private void onGameResume() => showWallInfo();

    private void onGamePause() => hideWallInfo();

    private void onGameOver()
    {
        if (_pause != null) _pause.interactable = false;
        var ui = UIManager.instance;
        ui?.hideUI(UIType.PauseUI);
        ui?.hideUI(UIType.GemAllEffectViewer);
        GameManager.addDelay(WallInfoLinger, _hideWallInfo!);
    }

    private void hideWallInfo() => _wallInfo?.SetActive(false);

    private void showWallInfo()
    {
        _wallInfo?.SetActive(true);
        if (_stageName != null) _stageName.text = "关卡" + (TarnGame.ins?.stageLv ?? GameManager.selectStageLv);
        refreshHp();
    }

    /// <summary>The bar jumps to the wall's health; the white bar behind it catches up a moment later.</summary>
    public void refreshHp()
    {
        var tower = TarnGame.ins?.tower;
        if (tower == null || _hp == null) return;
        float width = tower.rawHP > 0 ? MathF.Max(0, tower.hp) * HpBarWidth / tower.rawHP : 0;
        _hp.SizeDelta = new Vector2(width, _hp.SizeDelta.Y);
        if (_hpVal != null) _hpVal.text = ((int)tower.hp).ToString();
        if (_hpWhite == null) return;
        RynTween.to(_hpWhite, new Dictionary<string, object?>
        {
            [RynTween.KEY_Width] = width,
            [RynTween.KEY_Delay] = 0.3f,
            [RynTween.KEY_Time] = 1f,
            [RynTween.KEY_Ease] = Ease.SineEaseOut,
        }, true);
    }

    private void onFighterHurt(ParamSender info)
    {
        if (info.param1 is not 3) return;
        refreshHp();
        if (_wall == null) return;
        if (_wallImage != null) _wallImage.color = HitTint;
        _wall.AnchoredPosition = img_wall_raw_pos - new Vector2(0, HitDrop);
        RynTween.to(_wall, new Dictionary<string, object?>
        {
            [RynTween.KEY_Vector] = img_wall_raw_pos,
            [RynTween.KEY_Time] = 0.5f,
            [RynTween.KEY_Ease] = Ease.ElasticEaseOut,
            [RynTween.KEY_OnComplete] = _wallSettled ??= wallSettled,
        }, true);
    }

    private void wallSettled()
    {
        if (_wallImage != null) _wallImage.color = Color.White;
    }
}

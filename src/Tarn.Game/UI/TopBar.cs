/*
 * Keeps the player's level, stamina, gold and diamonds on screen and in step with the player data.
 * Awake finds the widgets once and sets the button handlers. OnEnable subscribes, redraws and asks
 * for the countdown; OnDisable unsubscribes and removes the tip. In between, the four change
 * events lead to refresh, while the stamina time goes to onPowerTime. The castle button's down and
 * up handlers create and destroy the tip held in expTipsGrp.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI;

/// <summary>
/// The bar over the tab menu: castle level and experience, stamina with the time to its next point,
/// gold and diamonds. It hears the player data only while it is shown. Holding the castle button
/// shows the level and experience in a tip; the diamond group opens the diamond offer.
/// </summary>
public sealed class TopBar : Component
{
    public const string CastleName = "btn_castle", ExpBarName = "btn_castle/img_exp_bar", LevelName = "btn_castle/lab_lv";
    public const string PowerName = "grp_right/111/lab_power", PowerCDName = "grp_right/111/lab_powerCD";
    public const string CoinName = "grp_right/222/lab_coin", DiamondName = "grp_right/333/lab_diamond";
    public const string DiamondGroupName = "grp_right/333";
    public const string ExpTipsTemplate = "Prefabs/UI/ExpTipsGrp";
    public const float TipDrop = 120, TipTime = 0.1f;

    public Button1? btn_castle, btn_diamond;
    public Node? expBar, expTipsGrp;
    public Text? lab_lv, lab_power, lab_coin, lab_diamond, lab_powerCD;
    /// <summary>
    /// Both delegates are made once and kept, so removal is handed the same instance that was added
    /// and enabling again creates no new ones.
    /// </summary>
    private Action? _refresh;
    private Action<int>? _onPowerTime;

    private static UserData user => SingleDataMgr.ins.userData;

    protected override void Awake()
    {
        btn_castle = Node.Find(CastleName)?.GetComponent<Button1>();
        if (btn_castle != null)
        {
            btn_castle.downHandler = showExpTips;
            btn_castle.upHandler = hideExpTips;
        }
        btn_diamond = Node.Find(DiamondGroupName)?.GetComponent<Button1>();
        if (btn_diamond != null) btn_diamond.clickHandler = () => UIManager.instance?.showPopup(UIType.GetDiamondUI);
        expBar = Node.Find(ExpBarName);
        lab_lv = Label(LevelName);
        lab_power = Label(PowerName);
        lab_powerCD = Label(PowerCDName);
        lab_coin = Label(CoinName);
        lab_diamond = Label(DiamondName);
        // Hidden until onPowerTime brings a time above 0.
        lab_powerCD?.Node.SetActive(false);
    }

    private Text? Label(string path) => Node.Find(path)?.GetComponent<Text>();

    protected override void OnEnable()
    {
        // Must come before the onTick call below, since the countdown reaches the bar only as an
        // event.
        Listen(true);
        refresh();
        // The countdown is published once a second; the bar asks for it at once rather than show none until then.
        user.onTick();
    }

    protected override void OnDisable()
    {
        Listen(false);
        // The bar can be disabled while the castle button is still held, so the tip is not left to
        // the release alone.
        hideExpTips();
    }

    protected override void OnDestroy() => Listen(false);

    private void Listen(bool on)
    {
        _refresh ??= refresh;
        _onPowerTime ??= onPowerTime;
        // Any of these four changes redraws the whole bar, so refresh need not know which value
        // moved.
        foreach (var name in new[] { GameManager.EXP_CHANGE, GameManager.POWER_CHANGE, GameManager.GOLD_CHANGE, GameManager.DIAMOND_CHANGE })
        {
            if (on) RynEvent.AddEventListener(name, PlayerEvents.scope, _refresh);
            else RynEvent.RemoveEventListener(name, PlayerEvents.scope, _refresh);
        }
        if (on) RynEvent.AddEventListener(GameManager.POWER_TIME_CHANGE, PlayerEvents.scope, _onPowerTime);
        else RynEvent.RemoveEventListener(GameManager.POWER_TIME_CHANGE, PlayerEvents.scope, _onPowerTime);
    }

    public void refresh()
    {
        var u = user;
        // The width is the percentage of the level gained: 30 of 120 gives 30 * 100 / 120 = 25. A
        // level that needs 0 experience shows an empty bar, which also avoids dividing by zero.
        if (expBar != null) expBar.SizeDelta = new Vector2(u.nextLvExp == 0 ? 0 : u.currLvExp * 100 / u.nextLvExp, expBar.SizeDelta.Y);
        if (lab_lv != null) lab_lv.text = "Lv." + u.myLevel;
        if (lab_power != null) lab_power.text = u.power + "/<color=\"#999999\">" + UserData.POWER_CAP + "</color>";
        if (lab_coin != null) lab_coin.text = u.gold.ToString();
        if (lab_diamond != null) lab_diamond.text = u.diamond.ToString();
    }

    /// <summary>The seconds until the next stamina point; none shown at 0 or less.</summary>
    private void onPowerTime(int t)
    {
        if (lab_powerCD == null) return;
        lab_powerCD.Node.SetActive(t > 0);
        if (t > 0) lab_powerCD.text = RynUtils.ToNormalTimeStr(t);
    }

    private void showExpTips()
    {
        // Removes a tip still standing, so a second press cannot leave one behind that expTipsGrp
        // no longer points to.
        hideExpTips();
        var template = LoaderManager.loadLocalRes<Template>(ExpTipsTemplate);
        if (template == null || btn_castle == null) return;
        var tip = template.Instantiate(Node);
        var at = btn_castle.Node.AnchoredPosition;
        // The tip has the same parent as the button, so sharing its anchor and position makes it
        // start exactly there.
        tip.AnchorMin = tip.AnchorMax = btn_castle.Node.AnchorMin;
        tip.AnchoredPosition = at;
        // The numbers are those at the moment of the press; refresh does not update an open tip.
        var u = user;
        BaseUI.setText(tip, "lab_lv", "城堡 <color=#D14846>Lv." + u.myLevel + "</color>");
        BaseUI.setText(tip, "lab_exp", "EXP <color=#50C37E>" + u.currLvExp + "</color>/<color=#A9A9A9>" + u.nextLvExp + "</color>");
        expTipsGrp = tip;
        // Slides the tip 120 down from the button: a button at y -40 puts it at -160.
        RynTween.to(tip, new Dictionary<string, object?>
        {
            [RynTween.KEY_Vector] = at - new Vector2(0, TipDrop),
            [RynTween.KEY_Time] = TipTime,
        }, true);
    }

    private void hideExpTips()
    {
        // Called on release, on disable and before a new tip, so finding none is normal.
        if (expTipsGrp == null) return;
        // The tween is stopped first, so it does not go on moving a destroyed node.
        RynTween.kill(expTipsGrp, true);
        if (expTipsGrp.IsAlive()) expTipsGrp.Destroy();
        expTipsGrp = null;
    }
}

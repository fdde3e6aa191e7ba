using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Battle;
using Tarn.Game.Core;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>
/// The battle HUD over the battlefield. It runs the battle's economy: gold trickles in, four slots
/// offer heroes and augments for it, every hired hero keeps coming back on its rebirth timer, and
/// five boosts are paid for with videos. Each battle opens a fresh one and destroys it at the end.
/// </summary>
public sealed partial class GameUI : BaseUI
{
    public const int Slots = 4, Timers = 5;
    /// <summary>Seconds per coin: stages that are a multiple of 3 pay faster.</summary>
    public const float FastInterval = 1, SlowInterval = 3, SlotsAppearAfter = 0.5f;

    public Image? gold_pro;
    public Text? lab_ingameGold;
    public Text? lab_time;
    public Node? grpBtm;
    public Node? img_gold;
    public readonly List<GameSlotItem> goodsItem = new();
    public readonly List<ReburnCDItem> cdList = new();
    public List<int> impossible_list = new();
    public float interval = SlowInterval;
    public float interval_percent;

    /// <summary>Set once the battle is decided: no purchase, and so no hero, comes after it.</summary>
    public bool isOver;

    private bool _shown;
    private Action? _updateGold, _onOver, _onPause, _onResume, _onCollect, _onBear, _onGoblin, _onTax, _appear;
    private Action<ParamSender>? _onBuy, _onCdSet, _onResult;
    private Action<float>? _updateWaveTime;

    public override void show()
    {
        _shown = true;
        isOver = false;
        impossible_list = new List<int>();
        grpBtm = Node.Find("grpBtm");
        gold_pro = grpBtm?.Find("gold_pro")?.GetComponent<Image>();
        lab_ingameGold = grpBtm?.Find("lab_ingameGold")?.GetComponent<Text>();
        img_gold = grpBtm?.Find("img_gold");
        lab_time = Node.Find("WaveTips/lab_time")?.GetComponent<Text>();
        bindBoosts();
        resetBoosts();
        listen(true);
        interval = GameManager.selectStageLv % 3 == 0 ? FastInterval : SlowInterval;
        interval_percent = 0;
        updateGold();
        bindSlots();
        GameManager.addDelay(SlotsAppearAfter, _appear ??= appear);
        bindTimers();
        TarnGame.ins?.listenNextWaveTime(_updateWaveTime ??= updateWaveTime);
    }

    private void bindSlots()
    {
        goodsItem.Clear();
        for (int i = 1; i <= Slots; i++)
        {
            var slot = grpBtm?.Find("Gitem" + i)?.GetComponent<GameSlotItem>();
            if (slot == null) continue;
            slot.init(i);
            slot.Node.SetActive(false);
            goodsItem.Add(slot);
        }
    }

    private void appear()
    {
        foreach (var slot in goodsItem) slot.Node.SetActive(true);
        startStageOffer();
    }

    private void bindTimers()
    {
        cdList.Clear();
        for (int i = 1; i <= Timers; i++)
        {
            var timer = Node.Find("Reburn" + i)?.GetComponent<ReburnCDItem>();
            if (timer != null) cdList.Add(timer);
        }
    }

    private void listen(bool on)
    {
        var s = BattleEvents.scope;
        Listen(on, GameManager.UPDATE_INGAME_GOLD, s, _updateGold ??= updateGold);
        Listen(on, GameManager.BUY_INGAME_GOODS, s, _onBuy ??= onBuyGoods);
        Listen(on, GameManager.CHARACTER_COLLECT_TO_GOLD, s, _onCollect ??= flyCoin);
        Listen(on, GameManager.GAME_OVER, s, _onOver ??= onGameOver);
        Listen(on, GameManager.GAME_PAUSE, s, _onPause ??= stopTimers);
        Listen(on, GameManager.GAME_RESUME, s, _onResume ??= startTimers);
        Listen(on, GameManager.NOTIFY_CDTIME_SET, s, _onCdSet ??= onCdTimeSet);
        Listen(on, GameManager.ROAMING_BEAR_ATTACK, s, _onBear ??= breakSlot);
        Listen(on, GameManager.GOBLIN_NOTIFY_PRICE_PLUS, s, _onGoblin ??= surcharge);
        Listen(on, GameManager.NOTIFY_TAX_INCREASE, s, _onTax ??= onTaxIncrease);
        Listen(on, TarnGame.SHOW_RESULT, s, _onResult ??= onResult);
    }

    private static void Listen(bool on, string name, object scope, Action handler)
    {
        if (on) RynEvent.AddEventListener(name, scope, handler);
        else RynEvent.RemoveEventListener(name, scope, handler);
    }

    private static void Listen(bool on, string name, object scope, Action<ParamSender> handler)
    {
        if (on) RynEvent.AddEventListener(name, scope, handler);
        else RynEvent.RemoveEventListener(name, scope, handler);
    }

    protected override void Update()
    {
        if (!_shown) return;
        interval_percent += Time.deltaTime;
        if (interval_percent >= interval)
        {
            interval_percent = 0;
            TarnGame.ins?.addInGameGold(1);
        }
        if (gold_pro != null) gold_pro.fillAmount = 1 - interval_percent / interval;
        spinRing();
    }

    /// <summary>Presses offer slot <paramref name="slot"/> (1–4) as a tap would: nothing while it is hidden or covered.</summary>
    public bool pressSlot(int slot) =>
        slot >= 1 && slot <= goodsItem.Count && goodsItem[slot - 1].btn is { } b && Pointer.Click(b);

    // The HUD is the battle's full-screen root: Esc on it is the battlefield's pause button, never a close.
    public override bool escape() => UIManager.instance?.GetBaseUI(UIType.MapUI) is MapUI map && map.pressPause();

    private void updateGold()
    {
        if (lab_ingameGold != null) lab_ingameGold.text = (TarnGame.ins?.ingameGold ?? 0).ToString();
    }

    /// <summary>The time to the next wave as mm:ss (65 seconds show as 01:05).</summary>
    public void updateWaveTime(float seconds)
    {
        if (lab_time != null) lab_time.text = formatWaveTime(seconds);
    }

    public static string formatWaveTime(float seconds)
    {
        int whole = (int)MathF.Max(0, seconds);
        return (whole / 60).ToString("00") + ":" + (whole % 60).ToString("00");
    }

    private void onGameOver()
    {
        isOver = true;
        stopTimers();
    }

    // The result screen takes over; the next battle gets a fresh HUD.
    private void onResult(ParamSender _) => UIManager.instance?.hideUI(UIType.GameUI, true);

    private void stopTimers()
    {
        foreach (var t in cdList) t.stop();
    }

    private void startTimers()
    {
        if (isOver) return;
        foreach (var t in cdList) t.start();
    }

    /// <summary>An augment changed a hero's respawn time: param1 the hero, param2 the factor.</summary>
    private void onCdTimeSet(ParamSender p)
    {
        if (p.param1 is not int heroId || p.param2 is not float factor) return;
        foreach (var t in cdList)
        {
            if (t.roleId != heroId) continue;
            t.updateCDTimeX(factor);
            return;
        }
    }

    private void onTaxIncrease() => interval *= Battle.Content.Skills.SkillFactory.ins.aug5;

    public override void hide()
    {
        _shown = false;
        closeOffers();
        endBoosts();
        listen(false);
        GameManager.remDelay(_appear!);
        if (_refresh != null) GameManager.remDelay(_refresh);
        var battle = TarnGame.ins;
        if (battle != null && battle.waveTimeHandler == _updateWaveTime) battle.waveTimeHandler = null;
        foreach (var slot in goodsItem)
        {
            slot.clear();
            slot.Node.Destroy();
        }
        goodsItem.Clear();
        foreach (var t in cdList)
        {
            t.clear();
            t.Node.Destroy();
        }
        cdList.Clear();
        pp1state = null;
        afterList.Clear();
        for (int i = 0; i < goods.Length; i++) goods[i] = new ParamSender();
        impossible_list.Clear();
        base.hide();
    }
}

/*
 * Runs the battle HUD's boosts from button press to clean-up. A press either opens the boost's
 * offer screen or asks for a video, and both routes end in startBoost. Freeze, DoubleDamage and
 * FastGold then run on GameManager ticks that count down and undo the effect, while Speed is a
 * toggle and BladeRain is handed to TarnGame. Some effects live outside the HUD, in GameManager's
 * damage factor and time scale, so endBoosts must put them back when the HUD hides. bindBoosts
 * must run before resetBoosts, which writes to the labels and markers it finds.
 */
using System.Collections.Immutable;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Battle;
using Tarn.Game.Core;
using Tarn.Game.Platform;
using Tarn.Game.Player;

namespace Tarn.Game.UI;

/// <summary>
/// The five boosts, each paid for with a rewarded video. The first press of a boost explains it on
/// its offer screen; later presses go straight to the video. A press while a boost's video is still
/// unanswered does nothing, so no boost starts twice from one video.
/// </summary>
public sealed partial class GameUI
{
    /// <summary>
    /// These numbers index OfferScreens, ButtonNames, videoPending and the button arrays, and loops
    /// run from Freeze to Speed, so they must stay consecutive and match the order of those lists.
    /// </summary>
    public const int Freeze = 1, DoubleDamage = 2, FastGold = 3, BladeRain = 4, Speed = 5;
    public const int FreezeSeconds = 15, BoostSeconds = 30;
    public const string SbshSprite = "ui2/sbsh", SbshRunning = "ui2/sbsh_ing", JsssSprite = "ui2/jsss", JsssRunning = "ui2/jsss_ing";

    /// <summary>Each boost's offer screen, by boost number (index 0 unused).</summary>
    public static readonly ImmutableArray<UIType> OfferScreens =
        [UIType.NONE, UIType.IngameQTBD, UIType.IngameSBSH, UIType.IngameSBSS, UIType.IngameTJZY, UIType.IngameYXJS];

    public bool ingame_sbsh, ingame_jsss, ingame_jdld, ingame_tjzy, ingame_sdx2, roundFightWatch;
    public int ingame_sbshTickCount, ingame_jsssTickCount, ingame_jdldTickCount;
    public Image? ss_ing;

    /// <summary>Boosts whose video was asked for and has not answered yet, by boost number.</summary>
    public readonly bool[] videoPending = new bool[6];

    /// <summary>
    /// Sized 6 so that boost numbers 1 to 5 index directly. An entry stays null when the HUD has no
    /// such node, hence the null checks at each use.
    /// </summary>
    private readonly Button1?[] _boostBtns = new Button1?[6];
    private readonly Text?[] _boostLabs = new Text?[6];
    private readonly Node?[] _boostVdo = new Node?[6];
    private static readonly ImmutableArray<string> ButtonNames = ["", "btn_jdld", "btn_sbsh", "btn_ss", "btn_tjzy", "btn_speed"];
    /// <summary>
    /// Kept in fields so that remTick receives the same delegate that addTick was given.
    /// </summary>
    private Action? _tickJdld, _tickSbsh, _tickJsss;

    private static UserData user => SingleDataMgr.ins.userData;

    private void bindBoosts()
    {
        for (int n = Freeze; n <= Speed; n++)
        {
            // A for loop shares one n among its lambdas. Without this copy every button would call
            // press(6) once the loop had ended.
            int boost = n;
            var b = _boostBtns[n] = wire<Button1>(ButtonNames[n], () => press(boost));
            _boostLabs[n] = b?.Node.Find("lab")?.GetComponent<Text>();
            _boostVdo[n] = b?.Node.Find("vdo");
        }
        ss_ing = Node.Find("btn_ss/ing")?.GetComponent<Image>();
    }

    /// <summary>
    /// Runs on show, after bindBoosts. Clearing roundFightWatch makes a video watched for Speed
    /// count for one battle only.
    /// </summary>
    private void resetBoosts()
    {
        ingame_jsss = ingame_sdx2 = roundFightWatch = ingame_sbsh = ingame_jdld = ingame_tjzy = false;
        Array.Clear(videoPending);
        setSD(false);
        refreshVdo();
    }

    /// <summary>A press of boost <paramref name="n"/>'s button.</summary>
    public void press(int n)
    {
        if (isOver || videoPending[n]) return;
        if (n == Speed)
        {
            pressSpeed();
            return;
        }
        // Starting FastGold while it runs would halve the interval twice, but endJsss doubles it
        // back only once.
        if (isRunning(n)) return;
        offerOrVideo(n);
    }

    /// <summary>
    /// Speed has no countdown. Once its offer has been shown, and either the user data reports
    /// ingameSpeed_Full3 or its boost was already started this battle, a press just flips between
    /// x1 and x2.
    /// </summary>
    private void pressSpeed()
    {
        if (user.get_ingameBuffVdoF1(Speed) && (user.ingameSpeed_Full3() || roundFightWatch))
        {
            ingame_sdx2 = !ingame_sdx2;
            setSD(ingame_sdx2);
            return;
        }
        offerOrVideo(Speed);
    }

    private bool isRunning(int n) => n switch
    {
        Freeze => ingame_jdld,
        DoubleDamage => ingame_sbsh,
        FastGold => ingame_jsss,
        BladeRain => ingame_tjzy,
        _ => false,
    };

    private void offerOrVideo(int n)
    {
        if (user.get_ingameBuffVdoF1(n))
        {
            watch(n);
            return;
        }
        // Marked when the offer opens, not when it is accepted, so dismissing the offer still
        // makes the next press play a video.
        user.set_ingameBuffVdoF1(n);
        UIManager.instance?.showPopup(OfferScreens[n], new ParamSender { cb1 = () => startBoost(n) });
        refreshVdo();
    }

    /// <summary>The battle stops for the video; its one answer starts the boost when the reward was earned.</summary>
    private void watch(int n)
    {
        videoPending[n] = true;
        GameSpeed.setVideo(true);
        bool answered = false;
        PlatformManager.showVideo((isok, _) =>
        {
            // Only the first callback counts. A repeated one would start the boost again.
            if (answered) return;
            answered = true;
            videoPending[n] = false;
            GameSpeed.setVideo(false);
            // The answer may come after the battle is decided or the HUD hidden. The video stop is
            // lifted regardless, but the boost then stays off.
            if (isok && _shown && !isOver) startBoost(n);
        });
    }

    public void startBoost(int n)
    {
        switch (n)
        {
            case Freeze:
                ingame_jdld = true;
                ingame_jdldTickCount = FreezeSeconds;
                BattleEvents.publish(GameManager.FORCE_ICE_FROZEN_ALL);
                GameManager.addTick(1, _tickJdld ??= tickJdld);
                break;
            case DoubleDamage:
                ingame_sbsh = true;
                GameManager.ingame_sbsh = 2;
                setSprite(DoubleDamage, SbshRunning);
                ingame_sbshTickCount = BoostSeconds;
                GameManager.addTick(1, _tickSbsh ??= tickSbsh);
                break;
            case FastGold:
                ingame_jsss = true;
                // Halving the elapsed time along with the interval keeps the gold bar where it
                // was: 1.2 of 3 s becomes 0.6 of 1.5 s, both 40 %.
                interval /= 2;
                interval_percent /= 2;
                setSprite(FastGold, JsssRunning);
                if (ss_ing != null) ss_ing.color = new Color(1, 1, 0, 1);
                ingame_jsssTickCount = BoostSeconds;
                GameManager.addTick(1, _tickJsss ??= tickJsss);
                break;
            case BladeRain:
                TarnGame.ins?.ingameTJZY();
                break;
            case Speed:
                // From here until the HUD is next shown, pressSpeed toggles without another video.
                roundFightWatch = true;
                user.ingameSpeed_vdoRecord();
                ingame_sdx2 = true;
                setSD(true);
                break;
        }
        refreshVdo();
    }

    /// <summary>
    /// Shared pattern of the three ticks: while countDown returns true the boost goes on, and the
    /// first false removes the tick and undoes the effect.
    /// </summary>
    private void tickJdld()
    {
        if (countDown(Freeze, ref ingame_jdldTickCount)) return;
        GameManager.remTick(_tickJdld!);
        ingame_jdld = false;
        BattleEvents.publish(GameManager.FORCE_ICE_FROZEN_ALL_REMOVE);
    }

    private void tickSbsh()
    {
        if (countDown(DoubleDamage, ref ingame_sbshTickCount)) return;
        endSbsh();
    }

    private void tickJsss()
    {
        if (countDown(FastGold, ref ingame_jsssTickCount)) return;
        endJsss();
    }

    /// <summary>One second of a running boost: false once its count has passed below 0 (and its label is cleared).</summary>
    private bool countDown(int n, ref int counter)
    {
        // Zero still counts as running: from 15 the label shows 15 down to 0 over 16 ticks, and
        // the 17th clears it and returns false.
        bool running = counter >= 0;
        if (_boostLabs[n] != null) _boostLabs[n]!.text = running ? "剩余时间" + counter + "秒" : "";
        counter--;
        return running;
    }

    private void endSbsh()
    {
        GameManager.remTick(_tickSbsh!);
        // endBoosts calls this whether or not the boost runs, so only a running one is undone.
        if (!ingame_sbsh) return;
        ingame_sbsh = false;
        GameManager.ingame_sbsh = 1;
        setSprite(DoubleDamage, SbshSprite);
        if (_boostLabs[DoubleDamage] != null) _boostLabs[DoubleDamage]!.text = "";
    }

    private void endJsss()
    {
        GameManager.remTick(_tickJsss!);
        if (!ingame_jsss) return;
        ingame_jsss = false;
        // Doubles the current value instead of restoring a saved one, so a tax increase that
        // multiplied interval during the boost is kept. The guard above stops an interval that was
        // never halved from being doubled.
        interval *= 2;
        interval_percent *= 2;
        setSprite(FastGold, JsssSprite);
        if (ss_ing != null)
        {
            ss_ing.color = Color.White;
            ss_ing.Node.LocalRotation = 0;
        }
        if (_boostLabs[FastGold] != null) _boostLabs[FastGold]!.text = "";
    }

    /// <summary>
    /// Called from Update, so the ring turns one step per frame while FastGold runs.
    /// </summary>
    private void spinRing()
    {
        if (!ingame_jsss || ss_ing == null) return;
        float r = ss_ing.Node.LocalRotation + 1;
        ss_ing.Node.LocalRotation = r > 360 ? 0 : r;
    }

    private void setSprite(int n, string path)
    {
        var img = _boostBtns[n]?.Node.GetComponent<Image>();
        if (img != null) img.sprite = LoaderManager.loadLocalRes<Sprite>(path);
    }

    /// <summary>Double speed on or off; the choice is the speed the battle runs at whenever nothing stops it.</summary>
    public void setSD(bool on)
    {
        GameManager.recordTimeScale(on ? 2 : 1);
        if (_boostLabs[Speed] != null) _boostLabs[Speed]!.text = on ? "x2" : "x1";
        refreshVdo();
    }

    /// <summary>The film marker on a boost says its next press plays a video.</summary>
    private void refreshVdo()
    {
        for (int n = Freeze; n <= BladeRain; n++) _boostVdo[n]?.SetActive(user.get_ingameBuffVdoF1(n));
        // Mirrors the test in pressSpeed: the marker goes away once a press would only toggle.
        _boostVdo[Speed]?.SetActive(user.get_ingameBuffVdoF1(Speed) && !user.ingameSpeed_Full3() && !roundFightWatch);
    }

    /// <summary>
    /// An open offer's cb1 still points at this HUD's startBoost, so hide closes the offers before
    /// ending the boosts.
    /// </summary>
    private void closeOffers()
    {
        var mgr = UIManager.instance;
        if (mgr == null) return;
        for (int n = Freeze; n <= Speed; n++) mgr.hideUI(OfferScreens[n], false);
    }

    private void endBoosts()
    {
        if (_tickJdld != null) GameManager.remTick(_tickJdld);
        ingame_jdld = false;
        endSbsh();
        endJsss();
        // Reset even if endSbsh returned early, because this value and the time scale are static
        // and outlive the HUD.
        GameManager.ingame_sbsh = 1;
        GameManager.recordTimeScale(1);
        // Must come before the array is cleared, which would lose the record that a video still
        // holds the battle stopped.
        if (Array.IndexOf(videoPending, true) >= 0) GameSpeed.setVideo(false);
        Array.Clear(videoPending);
        foreach (var b in _boostBtns) b?.clear();
    }
}

using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Net;
using Tarn.Engine.Storage;
using Tarn.Game.Battle;
using Tarn.Game.Core;
using Tarn.Game.UI;

namespace Tarn.Game.Simulation;

/// <summary>One battle to play: its stage, the seed of the random sequence, the save it starts from (null for a fresh one) and the wall clock at the start.</summary>
public sealed record BattleRunSetup(int Stage, int Seed, string? Save = null, long StartUtcMs = BattleRunSetup.DefaultStartUtcMs, int UtcOffsetMinutes = 0)
{
    /// <summary>A fixed morning, so runs on any machine read the same dates.</summary>
    public const long DefaultStartUtcMs = 1_780_000_000_000;
}

/// <summary>The save has not reached the stage asked for; the message is one line for the user.</summary>
public sealed class StageLockedException(string message) : Exception(message);

/// <summary>What a played battle came to.</summary>
public sealed record BattleRunResult(int Seed, string Outcome, float BattleSeconds, float WallShare, int GoldSpent, int HeroesHired,
    int RefusedPresses, int Frames, IReadOnlyList<DamageTotal> Damage, string SaveAfter);

/// <summary>All the damage one attacker dealt in the battle.</summary>
public readonly record struct DamageTotal(int Type, int Id, double Sum);

/// <summary>
/// Plays one battle of the whole game headless, as a player at the screen would: it starts the game
/// on the save, taps the home screen's stage arrows and start button, hires through the offer slots'
/// keys (1–4) what the <see cref="AutoPlayer"/> picks, and stops once the result screen has settled
/// the loot. Everything it does goes in at the input boundary, so <see cref="InputRecorder"/> takes
/// the run down and a replay of it plays the same frames. The caller resets the services first.
/// </summary>
public sealed class SimulatedBattle
{
    public const float FrameTime = 1 / 60f;
    /// <summary>A battle still undecided after this many simulated seconds is given up.</summary>
    public const float GiveUpSeconds = 1800;
    /// <summary>The player looks at the offers this often (frames), as a person glances at them.</summary>
    public const int LookEvery = 6;

    private enum Phase { Home, Starting, Battle, Over, Done }

    private readonly BattleRunSetup _setup;
    private readonly AutoPlayer _player;
    private Phase _phase = Phase.Home;
    private float _battleStart, _battleEnd;
    private int _goldSpent, _heroesHired, _presses, _purchases;
    private int _pressedPrice;
    private ParamSender? _result;
    private readonly List<SlotView> _slots = new(GameUI.Slots);
    private readonly Action _onStart, _onOver;
    private readonly Action<ParamSender> _onBuy, _onResult;

    public SimulatedBattle(BattleRunSetup setup, AutoPlayer? player = null)
    {
        _setup = setup;
        _player = player ?? new AutoPlayer();
        _onStart = () => _battleStart = Time.time;
        _onOver = () => _battleEnd = Time.time;
        _onBuy = onBuy;
        _onResult = p => _result = p;
    }

    /// <summary>
    /// Puts the run in its starting state (save, seed, clock, no network) and starts the game;
    /// <paramref name="clock"/> is the wall clock, one that moves with the frames for a run that is replayed.
    /// </summary>
    public void Start(TimeProvider clock)
    {
        KeyValueStore.Current = _setup.Save == null ? KeyValueStore.InMemory()
            : KeyValueStore.FromSnapshot(_setup.Save) ?? throw new ArgumentException("the save is no store");
        Settle(_setup.Seed, clock);
        GameBoot.Start(null);
        Listen();
    }

    /// <summary>What a replay of the run must do before the game starts for it to play the same frames.</summary>
    public static void Settle(int seed, TimeProvider clock)
    {
        GameRandom.Seed(seed);
        GameClock.provider = clock;
        Http.Offline = true;
    }

    private void Listen()
    {
        var s = BattleEvents.scope;
        RynEvent.AddEventListener(GameManager.GAME_START, s, _onStart);
        RynEvent.AddEventListener(GameManager.GAME_OVER, s, _onOver);
        RynEvent.AddEventListener(GameManager.BUY_INGAME_GOODS, s, _onBuy);
        RynEvent.AddEventListener(TarnGame.SHOW_RESULT, s, _onResult);
    }

    /// <summary>Steps the run to its end (or the give-up time) and says what it came to.</summary>
    public BattleRunResult Run()
    {
        int limit = (int)(GiveUpSeconds / FrameTime);
        while (_phase != Phase.Done && Time.frameCount < limit)
        {
            Act();
            Scene.Step(FrameTime);
        }
        return Result();
    }

    /// <summary>What the player does before the next frame.</summary>
    public void Act()
    {
        var ui = UIManager.instance;
        switch (_phase)
        {
            case Phase.Home:
                if (ui?.GetBaseUI(UIType.MainUI) is MainUI home && home.btn_start is { } start && start.Node.ActiveInHierarchy)
                {
                    int reached = Player.SingleDataMgr.ins.userData.stageLv;
                    if (_setup.Stage > reached)
                        throw new StageLockedException($"the save has reached stage {reached}, so stage {_setup.Stage} cannot be played on it");
                    if (GameManager.selectStageLv != _setup.Stage)
                        Tap((GameManager.selectStageLv > _setup.Stage ? home.btn_left : home.btn_right)?.Node);
                    else
                    {
                        Tap(start.Node);
                        _phase = Phase.Starting;
                    }
                }
                break;
            case Phase.Starting:
                if (ui?.GetBaseUI(UIType.GameUI) is GameUI) _phase = Phase.Battle;
                break;
            case Phase.Battle:
                if (_result != null) _phase = Phase.Over;
                else if (Time.frameCount % LookEvery == 0 && ui?.GetBaseUI(UIType.GameUI) is GameUI hud) Shop(hud);
                break;
            case Phase.Over:
                if (ui?.GetBaseUI(UIType.ResultUI) is ResultUI r && r.settledFor != null) _phase = Phase.Done;
                break;
        }
    }

    /// <summary>True once the result screen has settled the battle.</summary>
    public bool Done => _phase == Phase.Done;

    private void Shop(GameUI hud)
    {
        var battle = TarnGame.ins;
        if (battle == null || hud.isOver) return;
        _slots.Clear();
        foreach (var s in hud.goodsItem)
            _slots.Add(new SlotView(s.id, s.cLo, s.aLo, s.price, s.isBreak));
        int slot = _player.Choose(_slots, battle.ingameGold, battle.stageRoundFightCharIds, hud.interval);
        if (slot == 0) return;
        _pressedPrice = _slots.Find(s => s.Slot == slot).Price;
        if (_pressedPrice > battle.ingameGold)
            throw new InvalidOperationException($"the auto-player chose slot {slot} at {_pressedPrice} gold with {battle.ingameGold}");
        _presses++;
        Keyboard.FeedHotKey(HotKey.Digit1 + (slot - 1));
    }

    private void onBuy(ParamSender p)
    {
        _purchases++;
        _goldSpent += _pressedPrice;
        if (p.param1 is 1) _heroesHired++;
    }

    /// <summary>A tap at the centre of <paramref name="node"/>: the pointer goes down and up before the next frame.</summary>
    private static void Tap(Node? node)
    {
        if (node == null) return;
        Vector2 at = node.WorldRect.Center;
        Pointer.Feed(at, true);
        Pointer.Feed(at, false);
    }

    private BattleRunResult Result()
    {
        var battle = TarnGame.ins;
        var outcome = _result == null ? "undecided" : _result.param1 is true ? "won" : "lost";
        float wall = _result?.param2 is float share ? share : 0;
        float end = _result == null ? Time.time : _battleEnd;
        return new BattleRunResult(_setup.Seed, outcome, Math.Max(0, end - _battleStart), wall, _goldSpent, _heroesHired,
            _presses - _purchases, Time.frameCount, DamageTotals(battle), KeyValueStore.Current.Snapshot());
    }

    /// <summary>The battle's damage records (one running total per attacker), in the order of their last hits.</summary>
    public static List<DamageTotal> DamageTotals(TarnGame? battle) =>
        battle == null ? new() : battle.damageCollectList.Select(d => new DamageTotal(d.fighterType, d.fighterId, d.damage)).ToList();
}

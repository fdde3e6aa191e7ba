using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Viewer;

/// <summary>
/// Drives the viewer's battle every frame and does for it what the battle HUD does in the game: it
/// buys the heroes and the augments, brings each hero back whenever its rebirth timer runs out, and
/// flies a gold coin off the field when a hero is cashed in at the top.
/// </summary>
public sealed class ViewerDirector : Component
{
    /// <summary>The coin starts where the HUD's does and flies to where its gold counter stands.</summary>
    public static readonly Vector2 CoinFrom = new(-50, 0), CoinTo = new(-420, -880);
    public const float CoinFlight = 1;

    /// <summary>A hero's rebirth timer: it brings the hero again every <see cref="cdtime"/> seconds.</summary>
    public sealed class Rebirth(int roleId, float cdtime)
    {
        public readonly int roleId = roleId;
        public float cdtime = cdtime;
        public float curr = cdtime;
        public bool running = true;
    }

    /// <summary>One timer per hero bought, in order of purchase.</summary>
    public readonly List<Rebirth> rebirths = new();

    /// <summary>
    /// Seconds of battle before the augments are taken: by then the first groups have come down the
    /// field and met the heroes, so what an augment brings (a log, a scarecrow) has enemies to act on
    /// and a picture taken a little later still shows it.
    /// </summary>
    public const float AugmentDelay = 8;

    private readonly List<int> _pendingAugments = new();
    private float _untilAugments;

    private Action? _stop, _flyCoin;
    private Action<ParamSender>? _scaleCdTime;

    protected override void Awake()
    {
        var s = BattleEvents.scope;
        RynEvent.AddEventListener(GameManager.GAME_OVER, s, _stop ??= stop);
        RynEvent.AddEventListener(GameManager.CHARACTER_COLLECT_TO_GOLD, s, _flyCoin ??= flyCoin);
        RynEvent.AddEventListener(GameManager.NOTIFY_CDTIME_SET, s, _scaleCdTime ??= scaleCdTime);
    }

    protected override void OnDestroy()
    {
        var s = BattleEvents.scope;
        RynEvent.RemoveEventListener(GameManager.GAME_OVER, s, _stop!);
        RynEvent.RemoveEventListener(GameManager.CHARACTER_COLLECT_TO_GOLD, s, _flyCoin!);
        RynEvent.RemoveEventListener(GameManager.NOTIFY_CDTIME_SET, s, _scaleCdTime!);
    }

    /// <summary>Buys every hero of the setup now; the augments follow, in the order given, <see cref="AugmentDelay"/> seconds in.</summary>
    public void buy(BattleSetup setup)
    {
        foreach (var id in setup.Heroes) purchase(1, id);
        _pendingAugments.AddRange(setup.Augments);
        _untilAugments = AugmentDelay;
    }

    /// <summary>A purchase as the HUD makes it: announced to the controller, then recorded, a hero with its rebirth timer.</summary>
    private void purchase(int kind, int id)
    {
        BattleEvents.publish(GameManager.ROLE_CD_REBORN, new ParamSender(kind, id));
        var battle = TarnGame.ins;
        if (kind == 2)
        {
            battle?.used_augment_list?.Add(id);
            return;
        }
        battle?.stageRoundFightCharIds.Add(id);
        var row = ConfigManager.getConfig<CharacterLo>().getDataById(id);
        if (row != null) rebirths.Add(new Rebirth(id, ReburnCDItem.CoolSeconds(row)));
    }

    // The battle first, as the start-up component steps it in the game; the timers after, as the HUD's do.
    protected override void Update()
    {
        GameManager.update();
        float dt = Time.deltaTime;
        if (_pendingAugments.Count > 0 && (_untilAugments -= dt) <= 0)
        {
            foreach (var id in _pendingAugments) purchase(2, id);
            _pendingAugments.Clear();
        }
        foreach (var r in rebirths)
        {
            if (!r.running) continue;
            r.curr -= dt;
            if (r.curr > 0) continue;
            r.curr = r.cdtime;
            BattleEvents.publish(GameManager.ROLE_CD_REBORN, new ParamSender(1, r.roleId));
        }
    }

    private void stop()
    {
        foreach (var r in rebirths) r.running = false;
        _pendingAugments.Clear();
    }

    /// <summary>An augment changed a hero's respawn time (param1 the hero, param2 the factor): its first timer is scaled.</summary>
    private void scaleCdTime(ParamSender p)
    {
        if (p.param1 is not int id || p.param2 is not float factor) return;
        var r = rebirths.Find(t => t.roleId == id);
        if (r == null) return;
        r.cdtime *= factor;
        r.curr *= factor;
    }

    private void flyCoin()
    {
        var layer = TarnGame.ins?.secondLayer;
        var coin = layer == null ? null : LoaderManager.loadLocalRes<Template>(BattleResources.CollectGold)?.Instantiate(layer).GetComponent<CollectGoldEffect>();
        if (coin == null) return;
        coin.Node.AnchoredPosition = CoinFrom;
        RynTween.to(coin.Node, new Dictionary<string, object?>
        {
            [RynTween.KEY_X] = CoinTo.X,
            [RynTween.KEY_Y] = CoinTo.Y,
            [RynTween.KEY_Time] = CoinFlight,
            [RynTween.KEY_Ease] = Ease.SineEaseOut,
            [RynTween.KEY_OnComplete] = (Action)coin.clear,
        }, true);
    }
}

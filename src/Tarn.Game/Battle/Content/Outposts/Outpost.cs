using System.Collections.Immutable;
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Outposts;

/// <summary>
/// The endless skirmish behind the home screen: four archers on a small wall shoot the walkers that
/// keep coming down towards it. It borrows the battle's units, arrows, effects and pools but has its
/// own lists, its own listeners and its own random sequence, so it neither reads nor changes the
/// battle's state, and time spent on the home screen does not shift the battle's draws. The home
/// screen starts it with <see cref="init"/> and stops it with <see cref="clear"/> before a battle.
/// </summary>
public sealed class Outpost
{
    /// <summary>Where the four archers stand, left to right.</summary>
    public static readonly ImmutableArray<Vector2> ArcherPositions = [new(-170, -86), new(-78, -40), new(78, -40), new(170, -86)];
    public const int ArcherId = 4;
    /// <summary>The stats record the archers are given before their own attack values replace its.</summary>
    public const int ArcherVoId = 2;
    public const int WalkerId = 1;
    /// <summary>The height of the second archer position; the wall stands 40 above it.</summary>
    public const int WallY = -40;
    public const float AddEnemyPeriod = 3;
    /// <summary>Walkers enter at x in [-WalkerHalfWidth, WalkerHalfWidth), this far below the enemies' entry line.</summary>
    public const int WalkerHalfWidth = 210, WalkerBelowEntry = 100;
    /// <summary>No archer looks farther than the height of the field.</summary>
    public const float SearchLimit = 1920;
    /// <summary>The picture of the little wall the archers stand on, and its size.</summary>
    public const string RampartSprite = "ui2/castle_wall";
    public const string RampartName = "rampart";
    public static readonly Vector2 RampartSize = new(540, 120);
    public const float RampartY = -70;
    /// <summary>Seconds between two depth sorts of the scene.</summary>
    public const float SortPeriod = 0.2f;
    /// <summary>Seed salt of the skirmish's own sequence, so it is not the battle's sequence again.</summary>
    private const int SeedSalt = 0x0B5E7;

    private static Outpost? _ins;

    public static Outpost ins => _ins ??= new Outpost();

    public static void Reset() => _ins = null;

    public Node? root;
    public TowerWall? tower;
    public readonly List<OutpostFriendScript> friends = new();
    public readonly List<Enemy> enemys = new();
    public float delay_add_enemy;

    /// <summary>The skirmish's draws (walker spawns, archer cooldowns): seeded from the run's seed, never the battle's sequence.</summary>
    public readonly RandomStream random = new(GameRandom.CurrentSeed ^ SeedSalt);

    // Higher units first, so lower ones cover them; the rampart stays at the back.
    private static readonly Comparison<Node> HigherFirst = static (a, b) => depth(b).CompareTo(depth(a));

    private static float depth(Node n) => n.Name == RampartName ? float.MaxValue : n.AnchoredPosition.Y;

    private float _sortTick;
    private Action? _mUpdate, _onGameStart;
    private Action<ParamSender>? _onAttack, _onDie;

    private Outpost() { }

    /// <summary>Whether the skirmish is running.</summary>
    public bool running => root != null;

    public Node? getRoot() => root;
    public TowerWall? getTowerWall() => tower;
    public List<Enemy> getEnemys() => enemys;

    /// <summary>
    /// Builds the skirmish under <paramref name="root"/> and starts it. Running already, it stays as it
    /// is under the same root, and moves (cleared and built again) under another.
    /// </summary>
    public void init(Node root)
    {
        if (running)
        {
            if (ReferenceEquals(this.root, root)) return;
            clear();
        }
        this.root = root;
        // The pools fall back on the factories for new nodes; at the very start no battle has made them yet.
        _ = CharacterFactory.ins;
        _ = EnemyFactory.ins;
        addRampart(root);
        foreach (var at in ArcherPositions) addArcher(root, at);
        initWall(WallY);
        delay_add_enemy = 0;
        GameManager.addLoop(_mUpdate ??= mUpdate);
        delayAddEnemy();
        var s = BattleEvents.scope;
        RynEvent.AddEventListener(GameManager.ATTACK_TO_TARGET, s, _onAttack ??= onAttack);
        RynEvent.AddEventListener(GameManager.FIGHTER_DIE, s, _onDie ??= onDie);
        RynEvent.AddEventListener(GameManager.GAME_START, s, _onGameStart ??= clear);
    }

    private static void addRampart(Node root)
    {
        var node = new Node(RampartName) { SizeDelta = RampartSize, AnchoredPosition = new Vector2(0, RampartY) };
        node.SetParent(root);
        var image = node.AddComponent<Image>();
        image.sprite = LoaderManager.loadLocalRes<Sprite>(RampartSprite);
        image.raycastTarget = false;
    }

    private void addArcher(Node root, Vector2 at)
    {
        var archer = swap<Friend, OutpostFriendScript>(Pools.getFriend(ArcherId, 0));
        if (archer == null) return;
        archer.Node.SetParent(root);
        archer.Node.AnchoredPosition = at;
        archer.init(new FriendVo(ArcherVoId));
        archer.init2();
        friends.Add(archer);
    }

    /// <summary>The wall the walkers head for, built once.</summary>
    public void initWall(int wallY)
    {
        if (tower != null || root == null) return;
        var node = LoaderManager.loadLocalRes<Template>(BattleResources.TowerWall)?.Instantiate(root) ?? root.AddChild(new Node("TowerWall"));
        node.AnchoredPosition = new Vector2(0, wallY + TarnGame.WallUnitAbove);
        tower = node.GetComponent<TowerWall>() ?? node.AddComponent<TowerWall>();
        tower.init();
    }

    /// <summary>A new walker enters at a random x below the entry line.</summary>
    public void delayAddEnemy()
    {
        if (root == null) return;
        var walker = swap<Enemy, OutpostEnemyScript>(Pools.getEnemy(WalkerId));
        if (walker == null) return;
        walker.Node.SetParent(root);
        walker.Node.AnchoredPosition = new Vector2(random.Range(-WalkerHalfWidth, WalkerHalfWidth), GameManager.enemyWallY - WalkerBelowEntry);
        walker.init(new EnemyVo(WalkerId));
        walker.init2();
        enemys.Add(walker);
    }

    /// <summary>
    /// The pooled unit as the skirmish's own script: a battle unit has its behaviour replaced, one the
    /// skirmish used before (back from the pool) is taken as it is.
    /// </summary>
    private static TScript? swap<TBase, TScript>(TBase? unit) where TBase : Component where TScript : TBase, new()
    {
        if (unit == null) return null;
        if (unit is TScript own) return own;
        var node = unit.Node;
        // Gone at the end of the frame; meanwhile nothing steps or finds it, as only the lists here are walked.
        unit.Destroy();
        return node.AddComponent<TScript>();
    }

    /// <summary>One frame: a walker every few seconds, then every archer, then every walker from the last.</summary>
    public void mUpdate()
    {
        delay_add_enemy += Time.deltaTime;
        if (delay_add_enemy > AddEnemyPeriod)
        {
            delay_add_enemy = 0;
            delayAddEnemy();
        }
        for (int i = 0; i < friends.Count; i++) friends[i].mUpdate();
        for (int i = enemys.Count - 1; i >= 0; i--)
            if (i < enemys.Count) enemys[i].mUpdate();
        _sortTick += Time.deltaTime;
        if (_sortTick <= SortPeriod) return;
        _sortTick = 0;
        root?.SortChildren(HigherFirst);
    }

    /// <summary>For an archer (type 2): the nearest living, ready walker, strictly nearer than the field's height; nothing for any other type.</summary>
    public BaseFighter? find(int type, Vector2 curr, int range = 0)
    {
        if (type != 2) return null;
        Enemy? best = null;
        float bestSq = SearchLimit * SearchLimit;
        foreach (var e in enemys)
        {
            if (e.isDie || !e.isReady) continue;
            float d = Vector2.DistanceSquared(e.pos, curr);
            if (d >= bestSq) continue;
            best = e;
            bestSq = d;
        }
        return best;
    }

    private bool owns(BaseFighter f) => ReferenceEquals(f, tower) || (f is Enemy e && enemys.Contains(e)) || (f is OutpostFriendScript a && friends.Contains(a));

    /// <summary>
    /// An arrow reached one of the skirmish's units: a dead one ends the packet, a living one shows a
    /// hit flash and is hurt. Packets for other units are not the skirmish's to handle.
    /// </summary>
    public void onAttack(ParamSender p)
    {
        if (p.param3 is not AtkBuff buff || p.param1 is not BaseFighter target || !owns(target)) return;
        if (buff.usedAfterRelease("the outpost")) return;
        if (target.isDie || !target.IsAlive())
        {
            buff.discard();
            return;
        }
        Pools.showHurtEffect(root, target.pos);
        target.hurt(buff);
        buff.releaseUnlessKept();
    }

    /// <summary>A walker fell: it leaves the list and a death burst shows where it stood.</summary>
    public void onDie(ParamSender p)
    {
        if (p.param2 is not BaseFighter fighter || !owns(fighter)) return;
        if (p.param1 is 2 && fighter is Enemy e) enemys.Remove(e);
        Pools.showDieEffect(root, p.param3 as Vector2?);
    }

    /// <summary>
    /// Stops the skirmish and leaves nothing of it (the home screen calls it before a battle starts;
    /// a battle started any other way stops it too, as the two must never take each other's hits):
    /// listeners and the frame step gone, every unit cleared into its pool once, the pools emptied (which destroys those units), then whatever else
    /// was built under the root (the wall, the rampart, arrows in flight, effects still playing).
    /// A second call does nothing.
    /// </summary>
    public void clear()
    {
        if (root == null) return;
        var s = BattleEvents.scope;
        if (_onAttack != null) RynEvent.RemoveEventListener(GameManager.ATTACK_TO_TARGET, s, _onAttack);
        if (_onDie != null) RynEvent.RemoveEventListener(GameManager.FIGHTER_DIE, s, _onDie);
        if (_onGameStart != null) RynEvent.RemoveEventListener(GameManager.GAME_START, s, _onGameStart);
        if (_mUpdate != null) GameManager.remLoop(_mUpdate);
        for (int i = friends.Count - 1; i >= 0; i--) friends[i].clear();
        friends.Clear();
        for (int i = enemys.Count - 1; i >= 0; i--) enemys[i].clear();
        enemys.Clear();
        tower?.clear();
        tower = null;
        delay_add_enemy = _sortTick = 0;
        Pools.clearAll();
        // The inactive children are the pools' idle nodes, the units among them, which went with the
        // pools. The rest is made inactive first, so a pooled effect still playing cannot finish and go
        // back into the emptied pools.
        for (int i = root.ChildCount - 1; i >= 0; i--)
        {
            var child = root.GetChild(i);
            if (child.IsDestroyed || !child.ActiveSelf) continue;
            child.SetActive(false);
            child.Destroy();
        }
        root = null;
    }
}

using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>
/// A holy sword of the sword rain: its child "p1" falls from 500 above the sword's place at 1000 units
/// a second; where it lands, "p2" flares and every live enemy within <see cref="range"/> of the place
/// takes <see cref="damage"/> as an augment-effect hit. The node destroys itself when the flare ends.
/// </summary>
// The design names this component in lower case; templates refer to it by that name.
#pragma warning disable CS8981
public class zhengjianzhengyi : Component
#pragma warning restore CS8981
{
    public const string Animation = "anim";
    public const float FallFrom = 500, FallSpeed = 1000;
    /// <summary>The damage records name the sword rain by this attacker id.</summary>
    public const int CharId = 6;

    public SkeletonAnimation? p1;
    public SkeletonAnimation? p2;
    /// <summary>Where the falling sword is, relative to its place.</summary>
    public Vector2 pos;
    public List<Enemy>? enemys;
    public int range = 100;
    public int damage = 500;
    /// <summary>Set once it has struck.</summary>
    public bool boom;
    /// <summary>Run at each completion of the animation playing now.</summary>
    public Action? cb;

    // Struck enemies are gathered first: a kill removes from the live list while the hits go out.
    private readonly List<Enemy> _struck = new();
    private bool _started;
    private Action<TrackEntry>? _complete;
    private Action? _end;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        p1 = Node.Find("p1")?.GetComponent<SkeletonAnimation>();
        p2 = Node.Find("p2")?.GetComponent<SkeletonAnimation>();
        p2?.Node.SetActive(false);
        pos = new Vector2(0, FallFrom);
        if (p1 == null) return;
        p1.Node.SetActive(true);
        play(p1, true, null);
        p1.Node.AnchoredPosition = pos;
    }

    /// <summary>The enemies it may strike: the battle's live list.</summary>
    public void injectEnemy(List<Enemy> list) => enemys = list;

    /// <summary>Plays "anim" on <paramref name="ani"/> and keeps <paramref name="cb"/> for its completions.</summary>
    public void play(SkeletonAnimation? ani, bool loop, Action? cb)
    {
        this.cb = cb;
        EffectAnim.Play(ani, Animation, loop, 1, _complete ??= Completed);
    }

    private void Completed(TrackEntry _) => cb?.Invoke();

    protected override void Update()
    {
        // The fall is timed by the sword, not by its picture: one without "p1" still strikes on time.
        if (boom) return;
        pos.Y -= Time.deltaTime * FallSpeed;
        if (p1 != null) p1.Node.AnchoredPosition = pos;
        if (pos.Y <= 0) strike();
    }

    private void strike()
    {
        boom = true;
        p1?.StopAllCoroutines();
        p1?.Node.SetActive(false);
        p2?.Node.SetActive(true);
        var at = Node.AnchoredPosition;
        _struck.Clear();
        if (enemys != null)
            foreach (var e in enemys)
                if (!e.isDie && Vector2.Distance(e.pos, at) < range) _struck.Add(e);
        foreach (var e in _struck)
            BattleEvents.publishAttack(e, 0, AtkBuff.take(1, 3, CharId, damage, 0, 0));
        _struck.Clear();
        play(p2, false, _end ??= End);
        // Without the flare's skeleton there is nothing to wait for.
        if (p2?.state == null) End();
    }

    private void End()
    {
        clear();
        Node.Destroy();
    }

    /// <summary>Drops its references.</summary>
    public void clear()
    {
        p1 = p2 = null;
        enemys = null;
        cb = null;
    }
}

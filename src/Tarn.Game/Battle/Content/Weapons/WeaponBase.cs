using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>
/// The base of every projectile and area weapon. The firing unit takes one from
/// <see cref="WeaponFactory"/>, arms it with <c>init</c> and leaves it alone; the weapon steps itself
/// every frame while its node is active, delivers its hits as attack events and returns itself to
/// the weapon pool when it ends. Becoming inactive drops every reference it held.
/// </summary>
public class WeaponBase : Component
{
    /// <summary>Distance at which the plain homing step delivers its packet.</summary>
    public const float HomingReach = 30;

    /// <summary>Flight speed in layout units per second at <see cref="speed"/> 1.</summary>
    public const float UnitsPerSecond = 1000;

    /// <summary>The delivery kind of a weapon's hit.</summary>
    private const int DirectHit = 0;

    /// <summary>The pool key: the weapon id for hero weapons, the id + 10000 for enemy weapons.</summary>
    public int type;
    public BaseFighter? target;
    public Vector2 dir = new(0, 1);
    public float speed = 1;
    /// <summary>The weapon has ended; it does nothing more until it is taken from the pool again.</summary>
    public bool die;
    /// <summary>Seconds left before the weapon ends by itself.</summary>
    public float life;
    /// <summary>How many more victims a piercing weapon may pass through; set by the firing unit.</summary>
    public int passCount;
    public AtkBuff? buff;
    public Action<WeaponBase>? finishCB;

    /// <summary>
    /// The target's fighter id when the weapon was aimed. Units are pooled: a target that died and was
    /// taken again from its pool is another unit with another id, and must not receive this hit.
    /// </summary>
    protected int targetGid;

    // The weapon's own packet went to a victim, who releases it.
    private bool _handedOver;

    /// <summary>The per-weapon reset, run each time the weapon is taken for a new shot.</summary>
    public virtual void init0() { }

    /// <summary>A hero weapon's victims: the battle's enemy list.</summary>
    public virtual void injectEnemy(List<Enemy>? enemys) { }

    /// <summary>An enemy weapon's victims: the battle's hero list.</summary>
    public virtual void injectEnemy(List<Friend>? friends) { }

    /// <summary>Aims at a unit and arms the weapon: the node's up axis turns towards the unit and the flight heads for it.</summary>
    public virtual void init(BaseFighter tar, AtkBuff buff)
    {
        target = tar;
        targetGid = tar.Gid;
        this.buff = buff;
        var world = tar.Node.WorldPosition - Node.WorldPosition;
        Node.LocalRotation = Degrees(world) - 90;
        dir = Heading(tar.pos - Node.AnchoredPosition);
    }

    /// <summary>Aims at a point and arms the weapon.</summary>
    public virtual void init(Vector2 tarPos, AtkBuff buff)
    {
        this.buff = buff;
        var d = tarPos - Node.AnchoredPosition;
        dir = Heading(d);
        Node.LocalRotation = Degrees(d) - 90;
    }

    /// <summary>
    /// One frame of the plain homing weapon: it ends when its target is gone, flies towards it until
    /// within <see cref="HomingReach"/>, then delivers the packet and ends; its life runs down.
    /// </summary>
    public virtual void mUpdate()
    {
        if (!targetAlive())
        {
            end();
            return;
        }
        if (Vector2.DistanceSquared(Node.AnchoredPosition, target!.pos) > HomingReach * HomingReach)
        {
            moveTo();
        }
        else
        {
            deliver(target, buff!);
            end();
            return;
        }
        countLife();
    }

    public virtual void bindFinish(Action<WeaponBase>? cb) => finishCB = cb;

    /// <summary>
    /// Drops the references of the last shot and releases the packet the weapon was armed with, unless
    /// it handed that packet to a victim; runs whenever the weapon becomes inactive.
    /// </summary>
    public virtual void clear()
    {
        target = null;
        targetGid = 0;
        if (!_handedOver) buff?.release();
        _handedOver = false;
        buff = null;
        finishCB = null;
    }

    /// <summary>The reset the factory runs on every weapon it hands out.</summary>
    public void _init0()
    {
        die = false;
        life = 1;
        init0();
    }

    /// <summary>One step of straight flight.</summary>
    public void moveTo() => Node.AnchoredPosition += dir * (speed * Time.deltaTime * UnitsPerSecond);

    /// <summary>Back into the weapon pool under its key; the node becomes inactive.</summary>
    public void onRecycle() => Pools.recycleWeapon(type, this);

    protected override void Update()
    {
        if (die) return;
        // A weapon nobody armed has nothing to deliver; it goes back rather than fly forever.
        if (buff == null)
        {
            end(false);
            return;
        }
        mUpdate();
    }

    protected override void OnDisable() => clear();

    /// <summary>Whether the unit aimed at is still the same living unit.</summary>
    protected bool targetAlive() => target.IsAlive() && !target!.isDie && target.Gid == targetGid;

    /// <summary>Runs the life down; true when it ran out and the weapon ended.</summary>
    protected bool countLife()
    {
        life -= Time.deltaTime;
        if (life >= 0) return false;
        end();
        return true;
    }

    /// <summary>
    /// Ends the weapon at most once: marks it dead, tells <see cref="finishCB"/> (unless
    /// <paramref name="notify"/> is false) and recycles it. Nothing of the shot may be used afterwards:
    /// recycling makes the node inactive, which drops the packet and the target.
    /// </summary>
    protected void end(bool notify = true)
    {
        if (die) return;
        die = true;
        if (notify) finishCB?.Invoke(this);
        onRecycle();
    }

    /// <summary>Hands a packet to a victim through the battle controller; the weapon's own packet is the victim's from then on.</summary>
    protected void deliver(BaseFighter victim, AtkBuff packet)
    {
        if (ReferenceEquals(packet, buff)) _handedOver = true;
        BattleEvents.publishAttack(victim, DirectHit, packet);
    }

    private static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * (180f / MathF.PI);

    private static Vector2 Heading(Vector2 v)
    {
        float a = MathF.Atan2(v.Y, v.X);
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>
/// The battle's announcements on the event bus (attack packets, hurts, deaths, damage records).
/// The per-hit ones go out in lent bags: the bag, the numbers boxed in it and the damage record belong
/// to the announcement and are reused by the next one, so a listener reads them during the call and
/// keeps none of them (the packet and the units they name are real objects and may be kept).
/// </summary>
public static class BattleEvents
{
    /// <summary>The scope every battle event is published and heard under.</summary>
    public static readonly EventScope scope = new("battle");

    // One lent bag per nesting depth: a listener may announce again while a bag is out.
    private static readonly List<Lent> _lent = new();
    private static int _depth;

    public static void publish(string eventType) => RynEvent.Event(eventType, scope);

    public static void publish(string eventType, ParamSender info) => RynEvent.Event(eventType, scope, info);

    /// <summary><see cref="GameManager.ATTACK_TO_TARGET"/>: the target, the delivery kind and the packet.</summary>
    public static void publishAttack(BaseFighter? target, int delivery, AtkBuff packet)
    {
        var l = lend();
        l.bag.param1 = target;
        l.bag.param2 = Boxes.of(delivery);
        l.bag.param3 = packet;
        send(GameManager.ATTACK_TO_TARGET, l);
    }

    /// <summary><see cref="GameManager.COLLECT_DAMAGE_INFO"/>: a damage record of the attacker's kind and table id.</summary>
    public static void publishDamage(int fighterType, int fighterId, float damage)
    {
        var l = lend();
        var record = l.record;
        record.fighterType = fighterType;
        record.fighterId = fighterId;
        record.damage = damage;
        l.bag.param1 = record;
        send(GameManager.COLLECT_DAMAGE_INFO, l);
    }

    /// <summary><see cref="GameManager.FIGHTER_HURT"/>: the victim's kind and id, the damage taken and where.</summary>
    public static void publishHurt(int kind, int gid, float damage, Vector2 at)
    {
        var l = lend();
        l.bag.param1 = Boxes.of(kind);
        l.bag.param2 = l.box(gid);
        l.bag.param3 = l.box(damage);
        l.bag.param4 = l.box(at);
        send(GameManager.FIGHTER_HURT, l);
    }

    /// <summary><see cref="GameManager.FIGHTER_DIE"/>: the kind, the fighter and where it fell.</summary>
    public static void publishDie(int kind, BaseFighter fighter, Vector2 at)
    {
        var l = lend();
        l.bag.param1 = Boxes.of(kind);
        l.bag.param2 = fighter;
        l.bag.param3 = l.box(at);
        send(GameManager.FIGHTER_DIE, l);
    }

    private static Lent lend()
    {
        if (_depth == _lent.Count) _lent.Add(new Lent());
        return _lent[_depth++];
    }

    private static void send(string eventType, Lent l)
    {
        try
        {
            RynEvent.Event(eventType, scope, l.bag);
        }
        finally
        {
            // Emptied, so a lent bag keeps no unit or packet from going.
            var bag = l.bag;
            bag.param1 = bag.param2 = bag.param3 = bag.param4 = null;
            _depth--;
        }
    }

    public static void Reset()
    {
        _lent.Clear();
        _depth = 0;
    }

    /// <summary>A bag with its own boxes, changed in place for each announcement it carries.</summary>
    private sealed class Lent
    {
        public readonly ParamSender bag = new();
        public readonly DamageCollectData record = new(0, 0, 0);
        private readonly object _int = 0, _float = 0f, _vector = Vector2.Zero;

        public object box(int value)
        {
            Unsafe.Unbox<int>(_int) = value;
            return _int;
        }

        public object box(float value)
        {
            Unsafe.Unbox<float>(_float) = value;
            return _float;
        }

        public object box(Vector2 value)
        {
            Unsafe.Unbox<Vector2>(_vector) = value;
            return _vector;
        }
    }
}

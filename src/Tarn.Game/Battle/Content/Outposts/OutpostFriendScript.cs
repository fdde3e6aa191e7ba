using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle.Content.Heroes;
using Tarn.Game.Battle.Content.Weapons;

namespace Tarn.Game.Battle.Content.Outposts;

/// <summary>
/// An archer of the outpost: it stands on the wall and shoots the nearest walker with a one-hit arrow
/// every few seconds, walking towards one that is out of reach. It replaces the hero's behaviour on a
/// pooled archer and is stepped by <see cref="Outpost"/>, never by the battle.
/// </summary>
public sealed class OutpostFriendScript : Friend
{
    public const float ArrowDamage = 999;
    public const float Reach = 500;
    public const float AttackInterval = 8;
    /// <summary>The cooldown after a shot is a whole number of seconds in [MinCooldown, MaxCooldown).</summary>
    public const int MinCooldown = 3, MaxCooldown = 9;

    private readonly PendingBlow _blow;
    // The walker aimed at was this unit when it became the target; a pooled walker taken again is another.
    private int _targetGid;

    public OutpostFriendScript() => _blow = new PendingBlow(shoot);

    public override void init2()
    {
        base.init2();
        damage = ArrowDamage;
        range = Reach;
        if (vo != null) vo.AtkSpeed = AttackInterval;
    }

    public override void mUpdate()
    {
        if (isDie) return;
        float dt = Time.deltaTime;
        var target = targetFighter;
        // A target that fell to another arrow (or left for its pool and came back as a new walker) is
        // dropped at once: chasing it would turn the archer towards a unit that is no longer there.
        if (target != null && (target.isDie || target.Gid != _targetGid || !target.IsAlive()))
        {
            targetFighter = target = null;
            find();
            target = targetFighter;
        }
        if (target != null)
        {
            if (Vector2.Distance(pos, target.pos) > range) run();
            else if (AtkSpeed <= 0)
            {
                AtkSpeed = Outpost.ins.random.Range(MinCooldown, MaxCooldown);
                if (target.hp > 0) doAttack();
                else
                {
                    idle();
                    targetFighter = null;
                    find();
                }
            }
            else idle();
        }
        else
        {
            idle();
            find_delay -= dt;
            if (find_delay <= 0)
            {
                find_delay = SearchInterval;
                find();
            }
        }
        AtkSpeed -= dt;
    }

    /// <summary>The nearest walker becomes the target, and the archer faces it.</summary>
    public override void find()
    {
        targetFighter = Outpost.ins.find(2, pos) as Enemy;
        if (targetFighter == null) return;
        _targetGid = targetFighter.Gid;
        faceTowards(targetFighter.pos.X - pos.X);
    }

    /// <summary>The swing; its arrow leaves part-way into it.</summary>
    public override void doAttack()
    {
        base.doAttack();
        _blow.schedule(targetFighter, WindUp);
    }

    /// <summary>An arrow at the walker, flying among the outpost's walkers; silent.</summary>
    private void shoot(Enemy target)
    {
        var outpost = Outpost.ins;
        if (isDie || vo == null || !this.IsAlive() || outpost.root == null) return;
        var arrow = WeaponFactory.ins.create(Character_4.Arrow, outpost.root, pos, outpost.enemys);
        if (arrow == null) return;
        arrow.passCount = vo.passCount;
        var packet = AtkBuff.take(1, 1, vo.id, damage, 0, 0);
        packet.fighterGid = Gid;
        arrow.init(target.pos, packet);
    }

    public override void clear()
    {
        _blow.cancel();
        targetFighter = null;
        _targetGid = 0;
        base.clear();
    }
}

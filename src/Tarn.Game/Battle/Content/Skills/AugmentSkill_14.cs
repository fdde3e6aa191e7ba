using System.Collections.Immutable;
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Skills;

/// <summary>
/// The rolling log: it rolls up the field from the wall and strikes every enemy it passes over, at
/// most once a second each; a burning log also sets them alight. It ends when it leaves the top, or
/// with the battle.
/// </summary>
public sealed class AugmentSkill_14 : AugmentSkill
{
    public const int ShortWidth = 180, LongWidth = 360, Height = 60;
    public const float Damage = 55, Speed = 500, TopY = 1024;
    /// <summary>The burn: a late-joining packet of this damage for 3 s, ticking every second (in milliseconds).</summary>
    public const float BurnDamage = 22;
    public const int BurnTime = 3000, BurnTick = 1000, LogHurtPause = 1;
    /// <summary>The kind of attacker the log's packets carry: an augment effect.</summary>
    public const int AugmentAttacker = 3;

    /// <summary>The animations by state: (burning ? 2 : 0) + (long ? 1 : 0).</summary>
    public static readonly ImmutableArray<string> stateArr = ["1_yuanmu_duan", "1_yuanmu_chang", "2_huo_yuanmu_duan", "2_huo_yuanmu_chang"];

    private const int DirectDelivery = 0;

    public Node? entity;
    public SkeletonAnimation? entityAni;
    public Vector2 pos;
    public List<Enemy>? enemys;
    public int width = ShortWidth;
    public int height = Height;
    public float damage = Damage;
    public bool isLong;
    public bool isBurning;

    public override void init(int id)
    {
        base.init(id);
        entity = Node;
        entityAni = GetComponent<SkeletonAnimation>();
        pos = Node.AnchoredPosition;
        enemys = TarnGame.ins?.enemys;
        setState(false, false);
    }

    /// <summary>Long logs are twice as wide; the animation shows the length and whether it burns.</summary>
    public void setState(bool isLong, bool isBurning)
    {
        this.isLong = isLong;
        this.isBurning = isBurning;
        width = isLong ? LongWidth : ShortWidth;
        AnimUtil.PlayeName2(entityAni, stateArr[(isBurning ? 2 : 0) + (isLong ? 1 : 0)], true, 1, "default");
    }

    protected override void Update() => mUpdate();

    public override void mUpdate()
    {
        if (isDie) return;
        // The log belongs to its battle: once that is decided or cleared away, it goes with it.
        if (TarnGame.ins is not { isGameOver: false, tower: not null })
        {
            clear();
            return;
        }
        pos.Y += Time.deltaTime * Speed;
        Node.AnchoredPosition = pos;
        if (pos.Y > TopY)
        {
            clear();
            return;
        }
        if (enemys == null) return;
        int halfW = width / 2, halfH = height / 2;
        // From the last: a hit that kills takes the enemy out of the list.
        for (int i = enemys.Count - 1; i >= 0; i--)
        {
            if (i >= enemys.Count) continue;
            var e = enemys[i];
            if (e.isDie || e.isLogHurt) continue;
            var at = e.pos;
            if (MathF.Abs(at.X - pos.X) >= halfW || MathF.Abs(at.Y - pos.Y) >= halfH) continue;
            strike(e);
        }
    }

    /// <summary>
    /// One hit, then the pause and the burn, but only on the same living enemy: a hit that killed it
    /// sent it back to its pool, and what is set on it now would fall on its next life.
    /// </summary>
    private void strike(Enemy e)
    {
        int gid = e.Gid;
        BattleEvents.publishAttack(e, DirectDelivery, AtkBuff.take(1, AugmentAttacker, id, damage, 0, 0));
        if (e.isDie || e.Gid != gid) return;
        e.setLogHurtTimeout(LogHurtPause);
        if (isBurning) e.setBuff(AtkBuff.take(4, AugmentAttacker, id, BurnDamage, BurnTime, BurnTick));
    }

    /// <summary>The log is gone: it takes no more part and its node goes.</summary>
    public override void clear()
    {
        if (isDie) return;
        isDie = true;
        enemys = null;
        entityAni = null;
        entity = null;
        Node.Destroy();
    }
}

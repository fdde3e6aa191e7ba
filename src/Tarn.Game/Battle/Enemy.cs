using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Engine.UI;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>
/// An enemy on the battlefield: the common behaviour the roster refines. It walks down the field,
/// turns on a hero or the wall in reach, and strikes 0.4 s into its attack animation
/// (Enemy.Attack.cs); hits arrive through Enemy.Hurt.cs; stuns, freezing and thunder stop it
/// (Enemy.Control.cs). The battle controller steps it through <see cref="mUpdate"/>.
/// </summary>
public partial class Enemy : BaseFighter
{
    /// <summary>Seconds between target searches, before and after the movement step.</summary>
    public const float FindDelayBefore = 0.3f, FindDelayAfter = 0.5f;

    public EnemyVo? vo;
    public EnemyLoItem? lo;
    /// <summary>Layout units per millisecond.</summary>
    public float speed = 0.1f;
    /// <summary>Seconds left until the next attack may start (a countdown, not a rate).</summary>
    public float AtkSpeed;
    /// <summary>Health-bar frame and fill (children "bbg" and "blood"), hidden until the first hit.</summary>
    public Image? bbg, blood;
    /// <summary>Attack reach in layout units.</summary>
    public float range = 60;
    public Node? entity;
    public SkeletonAnimation? entityAni;
    /// <summary>Whether the enemy takes part (is searched for and stepped); a roster enemy may still be making its entrance.</summary>
    public bool isReady;
    public BaseFighter? targetFighter;
    /// <summary>Set while the rolling log may not hit this enemy again.</summary>
    public bool isLogHurt;
    public int barWidth = 50;
    /// <summary>Time scale of the walking animation.</summary>
    public float ani_run_speed = 0.3f;
    public string defaultSkinName = "default";
    public Vector2 dir = new(0, 1);
    /// <summary>The animation last set: 1 idle, 2 walking, 3 attacking (0 none since the unit was set up).</summary>
    public int ani_state;

    public override void init(EnemyVo vo)
    {
        initFighter();
        this.vo = vo;
        find_delay = 0;
        type = 2;
        lo = ConfigManager.getConfig<EnemyLo>().getDataById(vo.id);
        range = (lo?.Range ?? 0) * 100;
        findParts();
        bbg?.Node.SetActive(false);
        blood?.Node.SetActive(false);
        hp = vo.maxHP;
        speed = (lo?.MoveSpeed ?? 0) / 25;
        defaultSkinName = "default";
        isReady = true;
        passable = true;
        // A unit taken again from its pool starts clean: the venom of its last life, its cooldown
        // and its last animation do not carry over.
        weakeningVenom = 1;
        AtkSpeed = 0;
        ani_state = 0;
        readCritRates();
    }

    /// <summary>The child nodes the enemy drives, looked up once per unit (the unit is reused from its pool).</summary>
    private void findParts()
    {
        if (entity != null) return;
        entity = child(Node, "entity");
        entityAni = entity?.GetComponent<SkeletonAnimation>();
        bbg = child(Node, "bbg")?.GetComponent<Image>();
        blood = child(Node, "blood")?.GetComponent<Image>();
    }

    /// <summary>A direct child by name; a plain loop, as path look-ups cost an allocation.</summary>
    protected static Node? child(Node parent, string name)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Name == name && !children[i].IsDestroyed) return children[i];
        return null;
    }

    public override void mUpdate()
    {
        if (stepHeld()) return;
        float dt = Time.deltaTime;
        find_delay -= dt;
        if (find_delay <= 0)
        {
            find_delay = FindDelayBefore;
            find();
        }
        var target = targetFighter;
        if (target != null)
        {
            if (distanceTo(target) > range) run();
            else if (AtkSpeed <= 0)
            {
                AtkSpeed = attackInterval();
                if (target.hp > 0) doAttack();
                else
                {
                    idle();
                    targetFighter = null;
                }
            }
        }
        else run2();
        find_delay -= dt;
        if (find_delay <= 0)
        {
            find_delay = FindDelayAfter;
            find();
        }
        if (AtkSpeed > 0) AtkSpeed -= dt;
    }

    /// <summary>
    /// The part of the step that works on the enemy whatever it does: its damage over time and the
    /// thunder mark's flicker. True when it may not move or attack this frame: not ready yet, dead,
    /// thundering, stunned or frozen.
    /// </summary>
    protected bool stepHeld()
    {
        if (!isReady) return true;
        base.mUpdate();
        if (isDie) return true;
        if (isThundering)
        {
            thunderUpdate();
            return true;
        }
        return is_stuns || isIceFrozen;
    }

    /// <summary>The nearest hero (or the scarecrow, or the wall) within reach, from the battle controller.</summary>
    public void find() => targetFighter = TarnGame.ins?.find(1, pos, (int)range);

    /// <summary>
    /// The distance that decides between walking and striking. The wall spans the whole field, so for
    /// it only the height counts: the horizontal part is the wall's own x (0), not the gap to it.
    /// </summary>
    public float distanceTo(BaseFighter target)
    {
        var p = pos;
        var t = target.pos;
        float dx = target is TowerWall ? t.X : t.X - p.X;
        return new Vector2(dx, t.Y - p.Y).Length();
    }

    /// <summary>Walks towards the target.</summary>
    public virtual void run()
    {
        if (targetFighter != null) dirToMonster(targetFighter);
        step();
    }

    /// <summary>Without a target: walks straight down the field.</summary>
    public void run2()
    {
        var p = pos;
        float angle = MathF.Atan2(-900 - p.Y, 0);
        dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        step();
    }

    private void step()
    {
        Node.AnchoredPosition = pos + dir * (speed * Time.deltaTime * 1000);
        if (ani_state == 2) return;
        ani_state = 2;
        aniSetting(ActionName.RUN, true, ani_run_speed, null, null);
    }

    /// <summary>
    /// Turns towards <paramref name="monster"/> (who becomes the target) and returns the angle. The
    /// art faces left, so facing right mirrors the entity; only the sign of its x scale changes, so
    /// a size given at creation is kept.
    /// </summary>
    public float dirToMonster(BaseFighter monster)
    {
        targetFighter = monster;
        var p = pos;
        var t = monster.pos;
        float x = monster is TowerWall ? 0 : p.X;
        float angle = MathF.Atan2(t.Y - p.Y, t.X - x);
        dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        if (entity != null)
        {
            var s = entity.LocalScale;
            float sx = MathF.Abs(s.X);
            entity.LocalScale = new Vector2(t.X > x ? -sx : sx, s.Y);
        }
        return angle;
    }

    /// <summary>The enemy leaves the field (death or the end of the battle) and goes back to its pool.</summary>
    public override void clear()
    {
        base.clear();
        GameManager.remDelay(DelayAtkCb);
        GameManager.remDelay(LogHurtEndCb);
        GameManager.remDelay(ClearStunsCb);
        isLogHurt = false;
        dropWindUp();
        dropAniComplete();
        clearThunderState();
        unFrozen();
        entityAni?.StopAllCoroutines();
        targetFighter = null;
        _clearStuns();
        // Only a unit that was set up goes back, and only once.
        if (vo != null) Pools.recycleEnemy(vo.id, this);
        vo = null;
    }
}

using System.Collections;
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Engine.UI;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>
/// A hero on the battlefield: it walks up the field, fights the nearest enemy and is collected into
/// gold when it reaches the top. Each hero id's roster class decides what an attack does.
/// </summary>
public partial class Friend : BaseFighter
{
    /// <summary>Seconds into the swing at which a blow lands, unless the attack interval is shorter.</summary>
    public const float WindUp = 0.4f;
    /// <summary>How far below the enemies' entry line a hero is collected.</summary>
    public const float TopMargin = 120;
    public const float SearchInterval = 0.3f;
    public const float WalkAnimSpeed = 0.3f;
    /// <summary>A collected hero leaves its pool entry this long after it announced its end.</summary>
    public const float ClearDelay = 0.001f;

    public FriendVo? vo;
    public CharacterLoItem? lo;
    /// <summary>Layout units per millisecond.</summary>
    public float MoveSpeed = 0.1f;
    /// <summary>Seconds left until the next attack may start.</summary>
    public float AtkSpeed;
    public int offsetAngle;
    /// <summary>Attack reach in layout units.</summary>
    public float range = 60;
    public Node? entity;
    public SkeletonAnimation? entityAni;
    public string skin = "default";
    /// <summary>The height at which the hero is collected.</summary>
    public float topY;
    public Node? thisRect;
    public Image? img_pc;
    public Image? img_footsnow;
    public Node? iceCrystalsProtection;
    public Enemy? targetFighter;
    public Vector2 dir = new(0, 1);
    /// <summary>The animation last set: 1 idle, 2 walking, 3 attacking.</summary>
    public int ani_state;
    /// <summary>Called once when the current non-looping animation completes.</summary>
    public Action? m_complete;
    /// <summary>An attack animation is running.</summary>
    public bool atking;

    private Action<TrackEntry>? _aniComplete;
    private Action? _atkDone;
    private Action<TrackEntry> AniComplete => _aniComplete ??= onAniComplete;
    protected Action AtkDone => _atkDone ??= atkcb2Idle;

    /// <summary>Seconds from the start of a swing to the blow: never longer than the attack interval, or the next swing would restart it before it lands.</summary>
    public float windUpTime => MathF.Min(WindUp, vo?.AtkSpeed ?? WindUp);

    public override void init(FriendVo vo)
    {
        base.init(vo);
        this.vo = vo;
        type = 1;
        lo = ConfigManager.getConfig<CharacterLo>().getDataById(vo.id);
        // The record's hit points are the hero's computed maximum (levels, artifacts, augments).
        hp = vo.hp;
        topY = GameManager.enemyWallY - TopMargin;
        skin = "default";
        thisRect = Node;
        entity = Node.Find("entity");
        entityAni = entity?.GetComponent<SkeletonAnimation>();
        MoveSpeed = vo.MoveSpeed;
        range = vo.range;
        // A hero taken again from its pool starts over.
        AtkSpeed = 0;
        find_delay = 0;
        ani_state = 0;
        atking = false;
        dir = new Vector2(0, 1);
        weakeningVenom = 1;
        hurtColorType = 1;
        if (vo.iceCrystalsProtection)
        {
            clearProtectionCover();
            addIceCrystalsProtection();
        }
        else if (vo.protectionCount > 0)
        {
            addProcectionCover();
        }
    }

    public override void mUpdate()
    {
        base.mUpdate();
        if (isDie) return;
        var target = targetFighter;
        if (target != null)
        {
            if (Vector2.Distance(pos, target.pos) > range) run();
            else if (AtkSpeed <= 0)
            {
                AtkSpeed = vo!.AtkSpeed;
                if (target.hp > 0) doAttack();
                else
                {
                    idle();
                    targetFighter = null;
                    find_delay = 0;
                }
            }
            else idle();
        }
        else
        {
            run2();
            find_delay = 0;
        }
        // An attack may end the hero at once (a roster blow that kills it).
        if (isDie) return;
        float dt = Time.deltaTime;
        find_delay -= dt;
        if (find_delay <= 0)
        {
            find_delay = SearchInterval;
            find();
        }
        if (AtkSpeed > 0) AtkSpeed -= dt;
        if (vo!.wudiTime > 0) vo.wudiTime -= dt;
        checkTopLimit();
    }

    /// <summary>The nearest ready enemy becomes the target, and the hero turns to it.</summary>
    public virtual void find()
    {
        targetFighter = TarnGame.ins?.find(2, pos, (int)range) as Enemy;
        if (targetFighter != null) dirToMonster(targetFighter);
    }

    /// <summary>Walks towards the target.</summary>
    public void run()
    {
        if (targetFighter != null) dirToMonster(targetFighter);
        step();
        walkAnimation();
    }

    /// <summary>Walks straight up the field, towards the top limit.</summary>
    public void run2()
    {
        var here = pos;
        var to = new Vector2(here.X, topY) - here;
        if (to.LengthSquared() > 0) dir = Vector2.Normalize(to);
        step();
        walkAnimation();
        atking = false;
    }

    private void step() => Node.AnchoredPosition += dir * (MoveSpeed * Time.deltaTime * 1000);

    private void walkAnimation()
    {
        if (ani_state == 2) return;
        ani_state = 2;
        aniSetting(ActionName.RUN, true, WalkAnimSpeed, "", null);
    }

    /// <summary>
    /// Makes <paramref name="monster"/> the target, points the walking direction at it and faces it.
    /// Only the sign of the entity's x scale changes, so a hero drawn larger keeps its size.
    /// </summary>
    public void dirToMonster(Enemy monster)
    {
        targetFighter = monster;
        var to = monster.pos - pos;
        if (to.LengthSquared() > 0) dir = Vector2.Normalize(to);
        faceTowards(to.X);
    }

    /// <summary>The entity faces right (mirrored) for a positive <paramref name="dx"/>, else left; only the sign of its x scale changes.</summary>
    public void faceTowards(float dx)
    {
        if (entity == null) return;
        var s = entity.LocalScale;
        float x = MathF.Abs(s.X);
        entity.LocalScale = new Vector2(dx > 0 ? -x : x, s.Y);
    }

    /// <summary>The swing: the roster class adds what the swing does.</summary>
    public override void doAttack()
    {
        atking = true;
        ani_state = 3;
        aniSetting(ActionName.ATTACK, false, 1, "", AtkDone);
    }

    public virtual void idle() => _idle();

    public void _idle()
    {
        if (atking || ani_state == 1) return;
        ani_state = 1;
        aniSetting(ActionName.IDLE, true, 1, "", null);
    }

    /// <summary>The attack animation has completed.</summary>
    public void atkcb2Idle() => atking = false;

    /// <summary>
    /// Plays <paramref name="aniName"/> on the entity from the start (an empty skin name keeps the
    /// current skin); <paramref name="complete"/> is called once when it completes.
    /// </summary>
    public void aniSetting(string aniName, bool isLoop, float speed, string skinName, Action? complete)
    {
        if (skinName.Length > 0) skin = skinName;
        m_complete = complete;
        AnimUtil.PlayeName2(entityAni, aniName, isLoop, speed, skin);
        // The restart above dropped every completion handler.
        if (complete != null && entityAni?.state != null) entityAni.state.Complete += AniComplete;
    }

    private void onAniComplete(TrackEntry _)
    {
        if (entityAni?.state != null) entityAni.state.Complete -= AniComplete;
        var cb = m_complete;
        m_complete = null;
        cb?.Invoke();
    }

    /// <summary>A hero that reached the top of the field is collected into gold.</summary>
    public void checkTopLimit()
    {
        if (pos.Y < topY) return;
        forceDie();
        BattleEvents.publish(GameManager.CHARACTER_COLLECT_TO_GOLD);
    }

    /// <summary>Takes the hero off the field without a kill: its end is announced now and it is cleared a moment later.</summary>
    public void forceDie()
    {
        if (isDie) return;
        isDie = true;
        BattleEvents.publishDie(1, this, pos);
        StartCoroutine(clearSoon());
    }

    private IEnumerator clearSoon()
    {
        yield return new WaitForSeconds(ClearDelay);
        clear();
    }

    /// <summary>The hero leaves the field and goes back to its pool, once.</summary>
    public override void clear()
    {
        if (vo == null) return;
        base.clear();
        clearProtectionCover();
        clearIceCrystalsProtection();
        if (entityAni != null)
        {
            entityAni.StopAllCoroutines();
            if (entityAni.state != null) entityAni.state.Complete -= AniComplete;
        }
        targetFighter = null;
        m_complete = null;
        Pools.recycleFriend(vo.id, this);
        entity = null;
        entityAni = null;
        thisRect = null;
        vo = null;
    }
}

using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Skills;

/// <summary>
/// The scarecrow decoy of augments 19–21: a fighter on the heroes' side that enemies near it turn on
/// (the battle controller's search puts it first). It springs up, stands for 10 seconds, and is gone
/// then or when it is beaten down. Form 20 carries a stun mark and, when its time runs out, taunts:
/// the controller stuns the enemies around it. Form 21 is sturdier and dressed in iron.
/// </summary>
public sealed class AugmentSkill_192021 : BaseFighter
{
    public const int Taunting = TarnGame.AugStunningScarecrow, Sturdy = TarnGame.AugSturdyScarecrow;
    public const float Lifetime = 10;
    public const float PlainHp = 1000, SturdyHp = 2000;
    public const string PlainSkin = "1", SturdySkin = "2";
    public const string EntityName = "entity";
    public static readonly Vector2 StunMarkAt = new(0, 68);

    public Node? entity;
    public SkeletonAnimation? entityAni;
    /// <summary>The form: 19, 20 or 21.</summary>
    public int id;
    /// <summary>The stun mark over form 20.</summary>
    public AugmentSkill? aug17;
    /// <summary>The entrance has finished.</summary>
    public bool isReady;
    /// <summary>What runs when the current animation completes (the end of the entrance).</summary>
    public Action? m_complete;
    /// <summary>Told the scarecrow's place when its time runs out (form 20 only).</summary>
    public Action<Vector2>? tocb;
    /// <summary>Told once when the scarecrow is gone.</summary>
    public Action? ccb;

    private string _skin = PlainSkin;
    private bool _cleared;
    private Action? _onTimeoutCb, _enteredCb;
    private Action<TrackEntry>? _aniCompleteCb;

    private Action OnTimeoutCb => _onTimeoutCb ??= onTimeout;
    private Action EnteredCb => _enteredCb ??= entered;
    private Action<TrackEntry> AniCompleteCb => _aniCompleteCb ??= onAniComplete;

    /// <summary>Set up like every fighter (a new id, alive, no packets), then its parts.</summary>
    public override void init2()
    {
        initFighter();
        entity = Node.Find(EntityName);
        entityAni = entity?.GetComponent<SkeletonAnimation>();
    }

    /// <summary>Takes form <paramref name="augId"/>, starts the entrance and the 10-second time-out.</summary>
    public void setState(int augId)
    {
        id = augId;
        _skin = augId == Sturdy ? SturdySkin : PlainSkin;
        hp = augId == Sturdy ? SturdyHp : PlainHp;
        if (augId == Taunting)
        {
            aug17 = SkillFactory.ins.create(Enemy.StunMarkId, Node);
            if (aug17 != null) aug17.Node.AnchoredPosition = StunMarkAt;
        }
        isReady = false;
        AnimUtil.PlayeName2(entityAni, ActionName.CHUXIAN, true, 1, _skin);
        m_complete = EnteredCb;
        if (entityAni?.state is { } state) state.Complete += AniCompleteCb;
        GameManager.addDelay(Lifetime, OnTimeoutCb);
    }

    private void onAniComplete(TrackEntry _)
    {
        var cb = m_complete;
        m_complete = null;
        cb?.Invoke();
    }

    /// <summary>The entrance is over: it stands, idling in its skin (starting afresh drops the completion handler).</summary>
    private void entered()
    {
        AnimUtil.PlayeName2(entityAni, ActionName.IDLE, true, 1, _skin);
        isReady = true;
    }

    /// <summary>Its time is up: form 20 taunts from where it stands, then it goes.</summary>
    public void onTimeout()
    {
        if (id == Taunting) tocb?.Invoke(pos);
        clear();
    }

    // Nobody else steps the scarecrow: its damage over time runs here.
    protected override void Update() => mUpdate();

    /// <summary>Ends the scarecrow, once: dead, its packets ended, its mark and node gone, and the controller told.</summary>
    public override void clear()
    {
        if (_cleared) return;
        _cleared = true;
        isDie = true;
        base.clear();
        m_complete = null;
        if (entityAni?.state is { } state) state.Complete -= AniCompleteCb;
        entityAni?.StopAllCoroutines();
        entityAni = null;
        entity = null;
        GameManager.remDelay(OnTimeoutCb);
        if (aug17 != null)
        {
            aug17.clear();
            aug17.Node.Destroy();
            aug17 = null;
        }
        tocb = null;
        Node.Destroy();
        var gone = ccb;
        ccb = null;
        gone?.Invoke();
    }
}

using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>
/// What stops an enemy while its damage over time keeps working: stuns (with the stun mark),
/// freezing (with a block of ice) and the thunder state (a flickering mark). Also the rolling log's
/// pause between two hits.
/// </summary>
public partial class Enemy
{
    public const string FrozenSprite = "ui2/imgfrozen";
    /// <summary>Augment effect that marks a stunned enemy.</summary>
    public const int StunMarkId = 17;
    /// <summary>Seconds between two flickers of the thunder mark.</summary>
    public const float ThunderFlicker = 0.1f;

    public bool is_stuns;
    public AugmentSkill? skill_17;
    public bool isThundering;
    /// <summary>The thunder mark from its pool while thundering, with its images "f" and "d".</summary>
    public Node? ET;
    public Image? fff, ddd;
    public float th_time;
    public Color th_bai = Color.White;
    public Color th_hei = Color.Black;
    public bool isIceFrozen;
    public Image? img_frozen;

    private Action? _clearStunsCb, _unFrozenCb, _logHurtEndCb;

    protected Action ClearStunsCb => _clearStunsCb ??= _clearStuns;
    private Action UnFrozenCb => _unFrozenCb ??= unFrozen;
    private Action LogHurtEndCb => _logHurtEndCb ??= endLogHurt;

    /// <summary>Stuns for <paramref name="second"/> seconds (a stun in progress ends first) and shows the stun mark above the head.</summary>
    public virtual void setStuns(float second)
    {
        _clearStuns();
        is_stuns = true;
        GameManager.addDelay(second, ClearStunsCb);
        skill_17 = SkillFactory.ins.create(StunMarkId, Node);
        if (skill_17 != null) skill_17.Node.AnchoredPosition = new Vector2(0, 50);
    }

    /// <summary>Ends the stun, with or without a mark to remove.</summary>
    public void _clearStuns()
    {
        is_stuns = false;
        GameManager.remDelay(ClearStunsCb);
        if (skill_17 == null) return;
        skill_17.clear();
        skill_17.Node.Destroy();
        skill_17 = null;
    }

    /// <summary>Freezes for <paramref name="sec"/> seconds; while frozen only a forced freeze restarts the time.</summary>
    public virtual void iceFrozen(int sec, bool force)
    {
        if (isIceFrozen && !force) return;
        unFrozen();
        isIceFrozen = true;
        GameManager.addDelay(sec, UnFrozenCb);
        if (img_frozen != null) return;
        var ice = new Node("img_frozen") { SizeDelta = new Vector2(45, 90) };
        ice.SetParent(Node);
        img_frozen = ice.AddComponent<Image>();
        img_frozen.sprite = LoaderManager.loadLocalRes<Sprite>(FrozenSprite);
        img_frozen.raycastTarget = false;
    }

    public void unFrozen()
    {
        isIceFrozen = false;
        GameManager.remDelay(UnFrozenCb);
        if (img_frozen == null) return;
        img_frozen.Node.Destroy();
        img_frozen = null;
    }

    public override void addThunderState()
    {
        if (ET == null)
        {
            ET = Pools.getEffectThunder();
            if (ET != null)
            {
                fff = child(ET, "f")?.GetComponent<Image>();
                ddd = child(ET, "d")?.GetComponent<Image>();
                ET.SetParent(Node);
                ET.AnchoredPosition = Vector2.Zero;
            }
        }
        isThundering = true;
    }

    /// <summary>Ends the thunder state; the mark goes back to its pool once, and only when there is one.</summary>
    public override void clearThunderState()
    {
        isThundering = false;
        fff = ddd = null;
        if (ET == null) return;
        Pools.recycleEffectThunder(ET);
        ET = null;
    }

    /// <summary>Flickers the thunder mark: every 0.1 s "d" turns white or black, shifts and turns at random, and "f" turns.</summary>
    public void thunderUpdate()
    {
        th_time += Time.deltaTime;
        if (th_time <= ThunderFlicker) return;
        th_time = 0;
        if (ddd != null)
        {
            ddd.color = GameRandom.value < 0.5f ? th_bai : th_hei;
            ddd.Node.AnchoredPosition = new Vector2(GameRandom.Range(0, 5), GameRandom.Range(0, 5));
            ddd.Node.LocalRotation = GameRandom.Range(0, 360);
        }
        if (fff != null) fff.Node.LocalRotation = GameRandom.Range(0, 360);
    }

    /// <summary>Keeps the rolling log off this enemy for <paramref name="sec"/> seconds.</summary>
    public void setLogHurtTimeout(int sec)
    {
        isLogHurt = true;
        GameManager.addDelay(sec, LogHurtEndCb);
    }

    private void endLogHurt() => isLogHurt = false;
}

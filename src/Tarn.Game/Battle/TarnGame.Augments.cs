using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle.Content.Skills;

namespace Tarn.Game.Battle;

/// <summary>
/// What the controller needs from the augment registry for the augments it handles itself (the
/// rolling log, its two upgrades, the scarecrow) and for every other augment it passes on. The
/// registry plugs in through <see cref="TarnGame.augments"/>.
/// </summary>
public interface IBattleAugments
{
    /// <summary>Releases a rolling log into the battle layer (augment 14).</summary>
    void releaseRollingLog(Node sceneRoot);

    /// <summary>Later logs burn (15) or are long (16).</summary>
    void set_augment14(int id);

    /// <summary>Applies any other bought augment to the heroes on the field and to the battle's stored state.</summary>
    void applyAugment(int id, List<Friend> friends);

    /// <summary>
    /// A scarecrow decoy of form <paramref name="form"/> (19, 20 or 21) in the battle layer, not yet
    /// placed: it calls <paramref name="onTaunt"/> with its place when its time runs out, and
    /// <paramref name="onGone"/> once when it is gone. Null when there is none to make.
    /// </summary>
    BaseFighter? createScarecrow(Node sceneRoot, int form, Action<Vector2> onTaunt, Action onGone);
}

/// <summary>Augments bought in battle, and the three that keep coming back: the rolling log, the stun wave and the scarecrow.</summary>
public sealed partial class TarnGame
{
    public const int AugLog = 14, AugBurningLog = 15, AugLongLog = 16, AugScarecrow = 19, AugStunningScarecrow = 20, AugSturdyScarecrow = 21;
    public const float RollingLogPeriod = 20, StunPeriod = 30, ScarecrowPeriod = 20;
    /// <summary>A taunting scarecrow stuns the enemies this near for this long.</summary>
    public const float TauntReach = 100, TauntStun = 2;

    /// <summary>The augment registry; without one, the augments it carries out have no effect.</summary>
    public IBattleAugments? augments;

    public bool is_roll_log;
    public float roll_log_counter;
    public bool is_stuns;
    public float stuns_counter;
    public bool isshowScarecrow;
    public float scarecrow_counter;
    /// <summary>Which form (19, 20 or 21) the next scarecrow takes.</summary>
    public int aug_192021_id;
    /// <summary>The scarecrow decoy while one stands.</summary>
    public BaseFighter? scarecrow;

    private Action<Vector2>? _tryStuns;
    private Action? _clearScarecrow;

    /// <summary>A bought augment: the controller starts the rolling log and the scarecrow itself and hands every other one to the registry.</summary>
    private void appendAugment(int id)
    {
        switch (id)
        {
            case AugLog:
                releaseRollingLog();
                is_roll_log = true;
                break;
            case AugBurningLog or AugLongLog:
                augments?.set_augment14(id);
                break;
            case AugScarecrow:
                aug_192021_id = id;
                showScarecrow();
                isshowScarecrow = true;
                break;
            case AugStunningScarecrow or AugSturdyScarecrow:
                aug_192021_id = id;
                break;
            default:
                augments?.applyAugment(id, friends);
                break;
        }
    }

    private void releaseRollingLog()
    {
        if (sceneRoot != null) augments?.releaseRollingLog(sceneRoot);
    }

    // Each counter is tested against its period before it grows by this frame's time.
    private void updateAugments(float dt)
    {
        if (is_roll_log)
        {
            if (roll_log_counter > RollingLogPeriod)
            {
                roll_log_counter = 0;
                releaseRollingLog();
            }
            roll_log_counter += dt;
        }
        if (is_stuns)
        {
            if (stuns_counter > StunPeriod)
            {
                stuns_counter = 0;
                showStuns();
            }
            stuns_counter += dt;
        }
        if (isshowScarecrow)
        {
            if (scarecrow_counter > ScarecrowPeriod)
            {
                scarecrow_counter = 0;
                showScarecrow();
            }
            scarecrow_counter += dt;
        }
    }

    /// <summary>Switches the stun wave on and stuns every living enemy for the registry's stun time.</summary>
    public void showStuns()
    {
        is_stuns = true;
        float sec = SkillFactory.ins.stunsSecond;
        foreach (var e in enemys)
            if (!e.isDie) e.setStuns(sec);
    }

    /// <summary>
    /// Places a scarecrow below the lowest enemy (100 below, or 20 when that enemy is already near the
    /// wall). One stands at a time: the one standing ends first, so its end cannot take the new one with it.
    /// </summary>
    public void showScarecrow()
    {
        if (augments == null || sceneRoot == null) return;
        clearScarecrow();
        var decoy = augments.createScarecrow(sceneRoot, aug_192021_id, _tryStuns ??= tryStuns, _clearScarecrow ??= clearScarecrow);
        if (decoy == null) return;
        var at = findEnemyMinY();
        at.Y -= at.Y > -300 ? 100 : 20;
        decoy.Node.AnchoredPosition = at;
        scarecrow = decoy;
    }

    /// <summary>Every living enemy within reach of <paramref name="point"/> is stunned for 2 seconds.</summary>
    public void tryStuns(Vector2 point)
    {
        foreach (var e in enemys)
            if (!e.isDie && Vector2.Distance(e.pos, point) < TauntReach) e.setStuns(TauntStun);
    }

    /// <summary>Ends and forgets the scarecrow.</summary>
    public void clearScarecrow()
    {
        var decoy = scarecrow;
        scarecrow = null;
        if (decoy.IsAlive()) decoy!.clear();
    }
}

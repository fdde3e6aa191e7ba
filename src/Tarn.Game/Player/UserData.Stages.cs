using Tarn.Game.Config;
using Tarn.Game.Core;

namespace Tarn.Game.Player;

/// <summary>
/// Stage progress and the three first-clear states of each stage: entry 0 cleared, 1 cleared with
/// the wall at half health or more, 2 cleared with the wall intact; each 0 not earned, 1 earned, 2 claimed.
/// </summary>
public sealed partial class UserData
{
    /// <summary>First-clear states by stage, in the order the stages were first recorded.</summary>
    public Dictionary<int, int[]> _stage_fcr = new();

    /// <summary>Records a won stage; true when it opened the next stage.</summary>
    public bool stageLevelUp(int fightStageLv, float wallHpPer)
    {
        var s = stageFCR_get(fightStageLv);
        var changed = Earn(s, 0, true) | Earn(s, 1, wallHpPer >= 0.5f) | Earn(s, 2, wallHpPer >= 1f);
        if (changed)
        {
            stageFCR_set(fightStageLv, s);
            GameManager.addDelay(0.1f, NotifyFcrUpdate);
        }
        if (fightStageLv != stageLv || fightStageLv >= maxStageLv) return false;
        stageLv = fightStageLv + 1;
        DataManager.setInt(SaveKeys.StageLv, stageLv);
        stageClearedHook?.Invoke(stageLv - 1);
        return true;
    }

    private static bool Earn(int[] s, int idx, bool earned)
    {
        if (!earned || s[idx] != 0) return false;
        s[idx] = 1;
        return true;
    }

    private void NotifyFcrUpdate() => PlayerEvents.publish(GameManager.FCR_UPDATE);

    /// <summary>A copy of the stage's states; all zero for a stage with none recorded.</summary>
    public int[] stageFCR_get(int lv) => _stage_fcr.TryGetValue(lv, out var s) ? (int[])s.Clone() : new int[3];

    public void stageFCR_set(int lv, int[] states)
    {
        var s = new int[3];
        Array.Copy(states, s, Math.Min(3, states.Length));
        _stage_fcr[lv] = s;
        stageFCR_save();
    }

    /// <summary>Sets one state; the first-clear reward screen sets 2 when a reward is claimed.</summary>
    public void stageFCR_set(int lv, int idx, int state)
    {
        if (idx < 0 || idx > 2) return;
        if (!_stage_fcr.TryGetValue(lv, out var s)) _stage_fcr[lv] = s = new int[3];
        s[idx] = state;
        stageFCR_save();
    }

    public void stageFCR_save() =>
        DataManager.setString(SaveKeys.StageFCR, string.Join("|", _stage_fcr.Select(e => e.Key + "#" + string.Join(",", e.Value))));

    /// <summary>Some stage below <paramref name="lv"/> has a reward earned and not claimed.</summary>
    public bool stageFCR_redL(int lv) => _stage_fcr.Any(e => e.Key < lv && Array.IndexOf(e.Value, 1) >= 0);

    /// <summary>Some stage above <paramref name="lv"/> has a reward earned and not claimed.</summary>
    public bool stageFCR_redR(int lv) => _stage_fcr.Any(e => e.Key > lv && Array.IndexOf(e.Value, 1) >= 0);

    private void LoadStageFcr()
    {
        _stage_fcr = new Dictionary<int, int[]>();
        var text = SaveDefaults.readText(SaveKeys.StageFCR);
        if (text.Length == 0) return;
        var bad = 0;
        foreach (var entry in text.Split('|'))
        {
            var parts = entry.Split('#');
            if (parts.Length == 2 && StoredText.TryInts(parts[0], ',', 1, out var lv)
                && StoredText.TryInts(parts[1], ',', 3, out var states)
                && Array.TrueForAll(states, x => x is >= 0 and <= 2) && _stage_fcr.TryAdd(lv[0], states))
                continue;
            bad++;
        }
        StoredText.LogBad(SaveKeys.StageFCR, bad, "skipped");
    }
}

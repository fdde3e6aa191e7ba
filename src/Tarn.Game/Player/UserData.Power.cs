using Tarn.Game.Config;
using Tarn.Game.Core;

namespace Tarn.Game.Player;

/// <summary>
/// Stamina and its recovery: one point per period of 20 minutes up to 30, counted on the UTC wall
/// clock (<see cref="GameClock"/>), so time while the game is closed, paused or sped up counts the same.
/// </summary>
public sealed partial class UserData
{
    /// <summary>Recovery stops at this much stamina; rewards may raise it further.</summary>
    public const int POWER_CAP = 30;

    public int power;
    /// <summary>A recovery period is being timed.</summary>
    public bool power_timer_running;
    /// <summary>Start of the running period, ms since the Unix epoch (UTC).</summary>
    public long power_recovery_ts;
    /// <summary>Length of one recovery period, ms.</summary>
    public int power_recovery_step = 1_200_000;

    // Wall-clock time of the next countdown tick; ticks follow the clock, not the scaled frame time.
    private long _nextTickMs;

    /// <summary>Adds stamina past the cap, or takes it away for a negative amount; only a gain is shown.</summary>
    public void addPower(int val, bool showTips)
    {
        if (val == 0) return;
        Change(ref power, val, SaveKeys.Power, GameManager.POWER_CHANGE);
        if (val > 0 && showTips) PlayerEvents.tell(PlayerNoticeKind.StaminaGained, val);
    }

    /// <summary>Spends stamina and starts timing its recovery; nothing when the balance is short.</summary>
    public void subPower(int val)
    {
        if (power < val) return;
        Change(ref power, -(long)val, SaveKeys.Power, GameManager.POWER_CHANGE);
        checkPower();
    }

    /// <summary>Starts timing a recovery period when stamina is below the cap and none runs, first counting the periods that passed since the stored one began.</summary>
    public void checkPower()
    {
        if (power_timer_running) return;
        if (power >= POWER_CAP)
        {
            // A period left over from an earlier run must not refill stamina at the next spend.
            DataManager.DeleteKey(SaveKeys.PowerTs);
            return;
        }
        var now = GameClock.nowMs();
        // Saves of older builds hold a float; it reads as it is, to about two minutes.
        var ts = (long)SaveDefaults.readNumber(SaveKeys.PowerTs);
        var start = now;
        // A start in the future means the clock was set back: no period has passed, one begins now.
        if (ts > 0 && ts <= now)
        {
            var n = (now - ts) / power_recovery_step;
            power = (int)Math.Min(power + n, POWER_CAP);
            DataManager.setInt(SaveKeys.Power, power);
            if (power >= POWER_CAP)
            {
                DataManager.DeleteKey(SaveKeys.PowerTs);
                PlayerEvents.publish(GameManager.POWER_TIME_CHANGE, 0);
                return;
            }
            start = ts + n * power_recovery_step;
        }
        BeginPeriod(start, now);
    }

    private void BeginPeriod(long start, long now)
    {
        power_timer_running = true;
        power_recovery_ts = start;
        DataManager.setDouble(SaveKeys.PowerTs, start);
        _nextTickMs = now + 1000;
        GameManager.addLoop(PowerFrame);
        onTick();
    }

    // Runs every frame whatever the time scale; lets one tick through per second of wall-clock time.
    private void PowerFrame()
    {
        var now = GameClock.nowMs();
        if (now < _nextTickMs && now > _nextTickMs - 2000) return;
        _nextTickMs = now + 1000;
        onTick();
    }

    /// <summary>Grants the periods that have ended and publishes the seconds left in the running one (0 when none runs).</summary>
    public void onTick()
    {
        var now = GameClock.nowMs();
        if (power_timer_running)
        {
            var elapsed = now - power_recovery_ts;
            if (elapsed < 0)
            {
                // The clock was set back while a period ran: it restarts now rather than counting backwards.
                power_recovery_ts = now;
                DataManager.setDouble(SaveKeys.PowerTs, now);
            }
            else if (elapsed >= power_recovery_step)
            {
                var n = elapsed / power_recovery_step;
                // Never past the cap, but the period that was running always pays its point (a
                // reward may have raised stamina to the cap meanwhile).
                var gain = (int)Math.Max(1, Math.Min(n, POWER_CAP - power));
                var nextStart = power_recovery_ts + n * power_recovery_step;
                power_timer_running = false;
                GameManager.remLoop(PowerFrame);
                DataManager.DeleteKey(SaveKeys.PowerTs);
                addPower(gain, false);
                if (power < POWER_CAP)
                {
                    // The next period follows on from the end of the last one counted; it publishes the countdown.
                    BeginPeriod(nextStart, now);
                    return;
                }
            }
        }
        var left = power_timer_running ? (power_recovery_ts + power_recovery_step - now) / 1000 : 0;
        PlayerEvents.publish(GameManager.POWER_TIME_CHANGE, (int)left);
    }
}

/*
 * Checks how stamina is spent, recovers over time and is saved, against a clock that the tests
 * move by hand. A test moves Clock and then runs a Frame, in which the game compares wall time
 * with power_recovery_ts and pays a point for each period that has ended. Tests of a reopened game
 * write the save keys first and touch User only afterwards, because its first use loads the save
 * and settles the time away.
 */
using Tarn.Engine;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.Tests.Player;

public class StaminaTests : PlayerTest
{
    /// <summary>
    /// Milliseconds per recovered point: 20 minutes, which the countdown announces as 1200 seconds.
    /// </summary>
    private const long Period = 1_200_000;

    private long NowMs => Clock.Now.ToUnixTimeMilliseconds();

    /// <summary>Moves the wall clock on in steps, one frame per step, as a running game sees it.</summary>
    private void Live(TimeSpan span, int steps = 10)
    {
        for (var i = 0; i < steps; i++)
        {
            // The clock moves before the frame so that the frame sees the new time; ten minutes in
            // 10 steps are ten frames a minute apart.
            Clock.Advance(span / steps);
            Frame();
        }
    }

    [Fact]
    public void Spending_starts_a_period_that_pays_one_point_when_it_ends_and_the_next_follows_on()
    {
        var u = User;
        var start = NowMs;
        var left = Record<int>(GameManager.POWER_TIME_CHANGE);
        u.subPower(5);
        Assert.Equal(25, u.power);
        Assert.True(u.power_timer_running);
        Assert.Equal(start, Store.GetDouble("power_ts"));
        Assert.Equal(1200, left[^1]);

        // A second spend halfway must not restart the period. The start stays put, 23 still holds
        // at 19:59, and the point arrives at 20:00.
        Live(TimeSpan.FromMinutes(10));
        u.subPower(2);
        Assert.Equal(start, u.power_recovery_ts);
        Live(TimeSpan.FromMinutes(10) - TimeSpan.FromSeconds(1));
        Assert.Equal(23, u.power);
        Assert.Equal(1, left[^1]);

        Live(TimeSpan.FromSeconds(1), 1);
        Assert.Equal(24, u.power);
        Assert.Equal(24, Store.GetInt("power"));
        Assert.Equal(start + Period, u.power_recovery_ts);
        Assert.Equal(start + Period, Store.GetDouble("power_ts"));
        Assert.Equal(1200, left[^1]);
    }

    [Fact]
    public void The_countdown_ticks_once_a_second_of_wall_time_whatever_the_frame_rate()
    {
        User.subPower(1);
        // Recording begins after the spend, so the opening 1200 is not in the list. Sixty frames
        // of 50 ms make 3 seconds, hence three ticks.
        var left = Record<int>(GameManager.POWER_TIME_CHANGE);
        for (var i = 0; i < 60; i++)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(50));
            Frame();
        }
        Assert.Equal(new[] { 1199, 1198, 1197 }, left);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Recovery_follows_the_wall_clock_under_pause_and_double_speed(float timeScale)
    {
        User.subPower(10);
        Time.timeScale = timeScale;
        // Nineteen minutes end no period; with the next 21 the total is 40 minutes, which is
        // exactly two points at each time scale.
        Live(TimeSpan.FromMinutes(19), 50);
        Assert.Equal(20, User.power);
        Live(TimeSpan.FromMinutes(21), 50);
        Assert.Equal(22, User.power);
    }

    [Fact]
    public void A_gap_without_frames_pays_every_period_that_ended_in_it()
    {
        var start = NowMs;
        User.subPower(10);
        Clock.Advance(TimeSpan.FromMinutes(45));
        Frame();
        Assert.Equal(22, User.power);
        // The start moves on by the 40 minutes paid for, not to the present, so the other 5
        // minutes count towards the next point.
        Assert.Equal(start + 2 * Period, User.power_recovery_ts);
    }

    /// <summary>
    /// With 10 points and 65 minutes away, three periods have ended: 13 points, and the start moves
    /// on by 60 minutes. A null offset means the cap of 30 was reached and no period is left
    /// running.
    /// </summary>
    [Theory]
    [InlineData(10, 65, 13, 60)]
    [InlineData(10, 19, 10, 0)]
    [InlineData(29, 25, 30, null)]
    [InlineData(0, 601, 30, null)]
    public void Reopening_counts_the_periods_that_ended_while_the_game_was_closed(int power, int minutesAgo, int expected, int? periodOffsetMinutes)
    {
        // The save holds the start as a float, and present-day millisecond times are 131,072 apart
        // in that type. Rounding here first lets the expected start match exactly.
        var storedStart = (long)(float)(NowMs - minutesAgo * 60_000L);
        Store.SetInt("isNewUser", 0);
        Store.SetInt("power", power);
        Store.SetFloat("power_ts", storedStart);
        var left = Record<int>(GameManager.POWER_TIME_CHANGE);

        Assert.Equal(expected, User.power);
        Assert.Equal(expected, Store.GetInt("power"));
        if (periodOffsetMinutes is { } offset)
        {
            Assert.True(User.power_timer_running);
            Assert.Equal(storedStart + offset * 60_000L, User.power_recovery_ts);
        }
        else
        {
            Assert.False(User.power_timer_running);
            Assert.False(Store.HasKey("power_ts"));
            Assert.Equal(0, left.Single());
            Assert.Empty(GameManager.loopList);
        }
    }

    [Fact]
    public void A_clock_set_back_restarts_the_period_and_never_takes_stamina()
    {
        // Reopened with the clock before the stored start.
        Store.SetInt("isNewUser", 0);
        Store.SetInt("power", 10);
        Store.SetFloat("power_ts", NowMs + 30 * 60_000L);
        Assert.Equal(10, User.power);
        Assert.Equal(NowMs, User.power_recovery_ts);
        Assert.Equal(NowMs, Store.GetDouble("power_ts"));

        // Set back while a period runs.
        User.subPower(5);
        // The start now lies five hours ahead. It is pulled back to the present, so the next point
        // takes one period and not five hours more.
        Clock.Advance(TimeSpan.FromHours(-5));
        Frame();
        Assert.Equal(5, User.power);
        Assert.Equal(NowMs, User.power_recovery_ts);
        Live(TimeSpan.FromMinutes(20), 1);
        Assert.Equal(6, User.power);
    }

    [Fact]
    public void A_period_left_stored_at_full_stamina_does_not_refill_the_next_spend()
    {
        // Closed while a period ran after a reward had raised stamina to the cap.
        Store.SetInt("isNewUser", 0);
        Store.SetInt("power", 30);
        // Five periods seem to have ended since this start. Were it kept, the spend of 5 below
        // would be refunded at once.
        Store.SetFloat("power_ts", NowMs - 5 * Period);
        _ = User;
        Assert.False(Store.HasKey("power_ts"));
        User.subPower(5);
        Assert.Equal(25, User.power);
        Assert.Equal(NowMs, User.power_recovery_ts);
    }

    [Fact]
    public void A_reward_to_the_cap_lets_the_running_period_pay_one_more_point_then_recovery_stops()
    {
        // 30 - 5 + 10 gives 35, above the cap, yet the period already running still pays its point
        // and makes 36.
        User.subPower(5);
        User.addPower(10, false);
        Live(TimeSpan.FromMinutes(21), 2);
        Assert.Equal(36, User.power);
        Assert.False(User.power_timer_running);
        Assert.False(Store.HasKey("power_ts"));
        Assert.Empty(GameManager.loopList);

        User.subPower(10);
        Assert.Equal(26, User.power);
        Assert.Equal(NowMs, User.power_recovery_ts);
    }

    [Fact]
    public void Spending_more_than_is_held_changes_and_announces_nothing()
    {
        var changes = Count(GameManager.POWER_CHANGE);
        User.subPower(31);
        Assert.Equal(30, User.power);
        Assert.False(User.power_timer_running);
        Assert.Equal(0, changes());
        // Only subPower refuses to overdraw; addPower takes a negative amount as it comes, 30 - 40
        // = -10. Its flag decides whether the player gets a notice.
        User.addPower(-40, false);
        Assert.Equal(-10, User.power);
        Assert.Equal(-10, Store.GetInt("power"));
        User.addPower(3, true);
        Assert.Equal(new PlayerNotice(PlayerNoticeKind.StaminaGained, 3), Notices().Single());
    }
}

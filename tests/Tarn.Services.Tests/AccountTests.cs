/*
 * Tests registration, login and play-time reports through the service's HTTP answers, on a clock
 * that the tests set by hand. Each test gets its own fixture and so starts without accounts. An
 * answer has two levels: the code tells whether the request was accepted, and canPlay inside the
 * data tells whether the player may go on, so a minor turned away still gets code 0. A report
 * needs an open session, which only a login with canPlay true provides.
 */
using static Tarn.Services.Tests.ServiceFixture;

namespace Tarn.Services.Tests;

public sealed class AccountTests : IDisposable
{
    private readonly ServiceFixture _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The birthday is the fixture's own day, so the age is reached exactly on it: 18 gives someone
    /// who turns 18 that day. A negative number gives a birth date in the future.
    /// </summary>
    private static DateOnly BornYearsAgo(int years) => DateOnly.FromDateTime(Today.Date).AddYears(-years);

    [Fact]
    public async Task An_adult_registers_and_logs_in_at_any_hour()
    {
        Assert.Equal(0, Code(await _s.Register("adult", "pw-adult", Cards.Born(BornYearsAgo(30)))));
        // Three in the morning lies outside the hours open to minors, so the login shows that they
        // don't bind an adult.
        _s.Clock.SetTime(3);
        var login = await _s.Login("adult", "pw-adult");
        Assert.Equal(0, Code(login));
        var data = login.GetProperty("data");
        Assert.True(data.GetProperty("canPlay").GetBoolean());
        Assert.Equal(30, data.GetProperty("age").GetInt32());
        Assert.Equal(1001, data.GetProperty("user").GetProperty("gameid").GetInt32());
    }

    [Fact]
    public async Task Registration_refuses_a_taken_account_and_bad_identity_data()
    {
        var card = Cards.Born(BornYearsAgo(25));
        Assert.Equal(0, Code(await _s.Register("taken", "first", card)));
        Assert.Equal(Codes.Conflict, Code(await _s.Register("taken", "second", card)));
        // The first password still works and the second doesn't, so the refused registration left
        // the account as it was.
        Assert.Equal(0, Code(await _s.Login("taken", "first")));
        Assert.Equal(Codes.Refused, Code(await _s.Login("taken", "second")));

        // In turn: a check digit that doesn't fit, 31 February with a correct check digit, a birth
        // date a year ahead, and a number one digit short.
        foreach (var bad in new[] { "110105194912310021", "110105194902310026", Cards.Born(BornYearsAgo(-1)), "11010519491231002" })
        {
            var answer = await _s.Register("bad-card", "pw", bad);
            Assert.NotEqual(0, Code(answer));
            Assert.NotEqual("", answer.GetProperty("msg").GetString());
        }
        // Posted by hand because the Register helper takes no name, and here the name has to be
        // empty.
        var noName = await _s.Post("/api/v1/kvgame/register", new { account = "bad-card", pass = "pw", name = "", idcard = card, gameid = GameId });
        Assert.Equal(Codes.BadRequest, Code(noName));
        Assert.Equal(Codes.Refused, Code(await _s.Login("bad-card", "pw"))); // nothing was created
    }

    [Fact]
    public async Task Login_refuses_a_wrong_password_and_an_unknown_account_alike()
    {
        Assert.Equal(0, Code(await _s.Register("someone", "right", Cards.Born(BornYearsAgo(40)))));
        var wrong = await _s.Login("someone", "wrong");
        var unknown = await _s.Login("nobody", "right");
        Assert.Equal(Codes.Refused, Code(wrong));
        // The messages must be equal, or the answer would tell whether an account exists.
        Assert.Equal(wrong.GetProperty("msg").GetString(), unknown.GetProperty("msg").GetString());
    }

    /// <summary>
    /// The hour from 20:00 is open, its first minute included, and 21:00 is already outside.
    /// </summary>
    [Theory]
    [InlineData(20, 0, true)]
    [InlineData(20, 59, true)]
    [InlineData(19, 59, false)]
    [InlineData(21, 0, false)]
    [InlineData(9, 0, false)]
    public async Task A_minor_may_log_in_only_in_the_allowed_hours(int hour, int minute, bool canPlay)
    {
        Assert.Equal(0, Code(await _s.Register("minor", "pw-minor", Cards.Born(BornYearsAgo(17)))));
        _s.Clock.SetTime(hour, minute);
        var login = await _s.Login("minor", "pw-minor");
        Assert.Equal(0, Code(login));
        var data = login.GetProperty("data");
        Assert.Equal(17, data.GetProperty("age").GetInt32());
        Assert.Equal(canPlay, data.GetProperty("canPlay").GetBoolean());
        if (!canPlay)
        {
            Assert.Contains("20:00", login.GetProperty("msg").GetString());
            // With no session open, the report gets the same refusal as one without a login.
            Assert.Equal(Codes.Refused, Code(await _s.Report("minor"))); // a refused login opens no session
        }
    }

    [Fact]
    public async Task Play_time_reports_turn_a_minor_away_once_the_allowance_is_used_up()
    {
        _s.Clock.SetTime(20);
        Assert.True((await _s.Player("teen", 16)).GetProperty("data").GetProperty("canPlay").GetBoolean());
        // Each report adds a minute: these 59 make 3540 seconds, and the one after the loop
        // reaches 3600. The clock stays at 20:00 throughout, so the allowance and not the hour
        // turns the player away.
        for (int minute = 1; minute < 60; minute++)
        {
            var r = await _s.Report("teen");
            Assert.True(r.GetProperty("data").GetProperty("canPlay").GetBoolean(), $"minute {minute}");
        }
        var last = await _s.Report("teen");
        Assert.Equal(0, Code(last));
        Assert.False(last.GetProperty("data").GetProperty("canPlay").GetBoolean());
        Assert.Equal(3600, last.GetProperty("data").GetProperty("online").GetProperty("online").GetInt32());

        // The allowance is for the day: a new login the same evening is refused, the next evening allowed.
        Assert.False((await _s.Login("teen", "secret-1")).GetProperty("data").GetProperty("canPlay").GetBoolean());
        // Moves exactly one day, so the hour is still allowed and only the day's count starts
        // anew.
        _s.Clock.Now = _s.Clock.Now.AddDays(1);
        Assert.True((await _s.Login("teen", "secret-1")).GetProperty("data").GetProperty("canPlay").GetBoolean());
    }

    [Fact]
    public async Task A_report_after_the_allowed_hours_turns_a_minor_away_and_leaves_an_adult_playing()
    {
        _s.Clock.SetTime(20, 30);
        await _s.Player("late-teen", 17);
        // Eighteen is the first adult age. Both players log in while the hour is open, so both
        // have a session when the clock passes 21:00.
        await _s.Player("late-adult", 18);
        _s.Clock.SetTime(21, 1);
        Assert.False((await _s.Report("late-teen")).GetProperty("data").GetProperty("canPlay").GetBoolean());
        Assert.True((await _s.Report("late-adult")).GetProperty("data").GetProperty("canPlay").GetBoolean());
    }

    [Fact]
    public async Task Reports_need_a_login_and_a_sane_play_time()
    {
        Assert.Equal(0, Code(await _s.Register("idle", "pw", Cards.Born(BornYearsAgo(30)))));
        // The account exists but has not logged in; registering alone opens no session.
        Assert.Equal(Codes.Refused, Code(await _s.Report("idle")));
        Assert.Equal(Codes.Refused, Code(await _s.Report("ghost")));
        await _s.Login("idle", "pw");
        Assert.Equal(0, Code(await _s.Report("idle")));
        // Zero and one above the maximum are the nearest values outside the accepted range.
        Assert.Equal(Codes.BadRequest, Code(await _s.Report("idle", 0)));
        Assert.Equal(Codes.BadRequest, Code(await _s.Report("idle", AccountApi.ReportMax + 1)));

        // The session lasts a day after the last report.
        _s.Clock.Now = _s.Clock.Now.AddHours(23);
        Assert.Equal(0, Code(await _s.Report("idle")));
        // The report after 23 hours renewed the session, which is why it was alive until now. A
        // full 24 hours after that report it is over, so the limit itself no longer counts.
        _s.Clock.Now = _s.Clock.Now.AddHours(24);
        Assert.Equal(Codes.Refused, Code(await _s.Report("idle")));
    }
}

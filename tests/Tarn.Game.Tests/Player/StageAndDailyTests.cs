/*
 * Checks stage progress with its first-clear states, and the records tied to a calendar day: speed
 * videos, sign-in and free offers. Stage tests win a stage and compare the states, the opened
 * stage and the delayed announcement. Day tests rely on the fake clock, which starts on the 5th of
 * a month and moves only through Advance, so stored day numbers such as 5 mean today.
 */
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Player;

public class StageAndDailyTests : PlayerTest
{
    /// <summary>
    /// The wall share decides the states earned: 0.4 gives the first, 0.5 also the second, 1.0 all
    /// three. A state already at 2 is not lowered to 1. Stage 12 is the last, so winning it earns
    /// states but opens nothing.
    /// </summary>
    [Theory]
    // stage, stageLv before, wall share, states before, states after, stageLv after, result, FCR_UPDATE
    [InlineData(3, 3, 0.4f, "0,0,0", "1,0,0", 4, true, 1)]
    [InlineData(3, 4, 1.0f, "1,0,0", "1,1,1", 4, false, 1)]
    [InlineData(3, 4, 0.5f, "2,0,0", "2,1,0", 4, false, 1)]
    [InlineData(2, 4, 1.0f, "2,2,2", "2,2,2", 4, false, 0)]
    [InlineData(12, 12, 1.0f, "0,0,0", "1,1,1", 12, false, 1)]
    public void A_won_stage_earns_its_first_clear_states_and_opens_the_next_stage(
        int stage, int stageLv, float wall, string before, string after, int stageLvAfter, bool opened, int updates)
    {
        var u = User;
        u.stageLv = stageLv;
        if (before != "0,0,0") u.stageFCR_set(stage, before.Split(',').Select(int.Parse).ToArray());
        var cleared = new List<int>();
        Tarn.Game.Player.UserData.stageClearedHook = cleared.Add;
        var fcr = Count(GameManager.FCR_UPDATE);

        Assert.Equal(opened, u.stageLevelUp(stage, wall));
        Assert.Equal(after, string.Join(",", u.stageFCR_get(stage)));
        Assert.Equal(stageLvAfter, u.stageLv);
        Assert.Equal(opened ? new[] { stage } : Array.Empty<int>(), cleared);
        if (opened) Assert.Equal(stageLvAfter, Store.GetInt("stageLv"));
        // Three frames of 0.03 seconds pass without an announcement and the fourth brings it, so
        // changes of several states arrive as one event.
        Frames(0.09f, 0.03f);
        Assert.Equal(0, fcr());
        Frames(0.03f, 0.03f);
        Assert.Equal(updates, fcr());
    }

    [Fact]
    public void First_clear_states_of_unrecorded_stages_are_zero_and_the_marks_look_either_way()
    {
        var u = User;
        var fresh = u.stageFCR_get(9);
        // Writing into the returned array must not reach the stored states, and asking about an
        // unrecorded stage must not create a record.
        fresh[0] = 1;
        Assert.Equal(new[] { 0, 0, 0 }, u.stageFCR_get(9));
        Assert.Empty(u._stage_fcr);

        u.stageFCR_set(3, 0, 1);
        u.stageFCR_set(7, new[] { 2, 2, 2 });
        // Index 5 lies outside the three states and is ignored, so stage 7 stays 2,2,2.
        u.stageFCR_set(7, 5, 1);
        // Stage 3 holds a state of 1 and lies below 5, which sets the left mark. Stage 7 above has
        // only 2s, so the right one stays off. A stage does not count itself, as the query for 3
        // shows.
        Assert.True(u.stageFCR_redL(5));
        Assert.False(u.stageFCR_redR(5));
        Assert.False(u.stageFCR_redL(3));
        u.stageFCR_set(3, 0, 2);
        Assert.False(u.stageFCR_redL(5));
        Assert.Equal("3#2,0,0|7#2,2,2", Store.GetString("stageFCR"));
    }

    [Fact]
    public void The_speed_video_count_belongs_to_its_day_also_when_the_day_changes_during_a_run()
    {
        // The text is day of the month and count: two videos on the 5th. The third fills the day.
        Store.SetString("ingame_speed_vdorecord", "5_2");
        var u = User;
        Assert.Equal(2, u.ingameSpeed_vdoRecord_get());
        Assert.False(u.ingameSpeed_Full3());
        u.ingameSpeed_vdoRecord();
        Assert.Equal("5_3", Store.GetString("ingame_speed_vdorecord"));
        Assert.True(u.ingameSpeed_Full3());

        // The data is not reloaded here, so the day must be compared on each read and not just on
        // loading.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, u.ingameSpeed_vdoRecord_get());
        Assert.False(u.ingameSpeed_Full3());
        u.ingameSpeed_vdoRecord();
        Assert.Equal(("6_1", 1), (Store.GetString("ingame_speed_vdorecord"), u.ingameSpeed_vdoRecord_get()));
    }

    /// <summary>
    /// After day 7 the calendar starts again at 1. Days missed do not set it back: day 3, signed on
    /// the 1st, is followed by 4 on the 9th. A record from today keeps day 3 as signed.
    /// </summary>
    [Theory]
    // stored signDate, recordDate, signVal, days since then → signDate, signVal, signAgain
    [InlineData(0, 0, 0, 0, 1, false, true)]
    [InlineData(7, 4, 2, 1, 1, false, true)]
    [InlineData(3, 1, 2, 4, 4, false, true)]
    [InlineData(3, 5, 2, 0, 3, true, false)]
    public void The_sign_in_calendar_offers_the_next_day_only_on_a_new_day(
        int signDate, int recordDay, int signVal, int daysLater, int expectDate, bool expectSigned, bool expectAgain)
    {
        Store.SetInt("signDate", signDate);
        Store.SetInt("recordDate", recordDay);
        Store.SetInt("signVal", signVal);
        Clock.Advance(TimeSpan.FromDays(daysLater));
        var info = User.getSignInfo();
        Assert.Equal((expectDate, expectSigned, expectAgain), (info.signDate, info.signVal, info.signAgain));
    }

    [Fact]
    public void Signing_records_today_and_the_second_claim_is_open_until_used()
    {
        var u = User;
        var info = u.getSignInfo();
        u.sign(info.signDate);
        // The day of the month, 5, is stored with the calendar day, which is how a later call
        // knows that today is signed.
        Assert.Equal((1, 5, 2), (Store.GetInt("signDate"), Store.GetInt("recordDate"), Store.GetInt("signVal")));
        var again = u.getSignInfo();
        Assert.Equal((1, true, true), (again.signDate, again.signVal, again.signAgain));
        Assert.Equal(1, u.getSignAgainDay());
        u.clearSignAgain();
        Assert.False(u.getSignInfo().signAgain);

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((2, false), (u.getSignInfo().signDate, u.getSignInfo().signVal));
    }

    [Fact]
    public void An_early_write_of_the_free_offer_kinds_keeps_the_kinds_stored_before()
    {
        Store.SetString("ingameBFF1Dic", "1,5");
        // This is the first access to User, so the stored kinds 1 and 5 must be read before 3 is
        // written, or they would be lost.
        User.set_ingameBuffVdoF1(3);
        Assert.Equal("1,5,3", Store.GetString("ingameBFF1Dic"));
        Assert.True(User.get_ingameBuffVdoF1(5));
        Assert.False(User.get_ingameBuffVdoF1(2));
    }
}

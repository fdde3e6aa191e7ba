/*
 * Checks the seven-day sign-in calendar: which day can be claimed, what it pays and which items
 * carry a mark. Each test opens the screen from the home view, claims by clicking and, where days
 * matter, moves the date on with NextDay. Before the claim the screen shows the sign button;
 * afterwards the same day's reward can be had once more for a watched video.
 */
using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Player;
using Tarn.Game.UI;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Tests.UI;

public class SignInTests : CurrencyFixture
{
    private Node Sign => Screen(UIType.SignUI);
    private SignUI SignScreen => (SignUI)ui.GetBaseUI(UIType.SignUI)!;

    private void Open() => Tap(Main.Find(MainUI.SignName)!);

    private void Close() => Click(UIType.SignUI, BaseUI.CloseButtonName);

    /// <summary>
    /// One flag per calendar item, in day order: index 0 is day 1.
    /// </summary>
    private bool[] Marks() => SignUI.ItemNames.Select(n => Shown(Sign, n + "/" + SignItem.MarkName)).ToArray();

    [Fact]
    public void Seven_days_of_sign_in_pay_each_day_once_and_the_eighth_starts_the_calendar_again()
    {
        int gold = User.gold, diamonds = User.diamond;
        for (int day = 1; day <= 7; day++)
        {
            Open();
            Assert.Equal(day, SignScreen.getable_id);
            Assert.Equal(Enumerable.Range(1, 7).Select(d => d < day).ToArray(), Marks());
            if (day < 7) Assert.Equal("ui2/sign1", SpriteOf(Sign, SignUI.ItemNames[day - 1]));
            Assert.True(Shown(Sign, SignUI.SignName));
            Assert.False(Shown(Sign, SignUI.TipsName));

            Click(UIType.SignUI, SignUI.SignName);
            Assert.Equal(Enumerable.Range(1, 7).Select(d => d <= day).ToArray(), Marks());
            Assert.False(Shown(Sign, SignUI.SignName));
            Assert.True(Shown(Sign, SignUI.TipsName));
            // Zero means that nothing is left to claim today.
            Assert.Equal(0, SignScreen.getable_id);
            Close();
            NextDay();
        }
        // The gold days add up to 4500 and the diamond days to 500: seven amounts for seven
        // claims, so no day paid twice.
        Assert.Equal(gold + 1000 + 1500 + 2000, User.gold);
        Assert.Equal(diamonds + 60 + 90 + 120 + 230, User.diamond);

        Open();
        Assert.Equal(1, SignScreen.getable_id);
        Assert.All(Marks(), Assert.False);
        // The slice drops the four characters of the folder, as in ui2/.
        Assert.Equal(["sd_jinb_1", "qd_puzs", "qd_yidzs"], new[] { 0, 1, 6 }.Select(i => SpriteOf(Sign, SignUI.ItemNames[i] + "/icon")[4..]));
        Assert.Equal("第2天", TextOf(Sign, "SignItem2/lab_day"));
        Assert.Equal("x230", TextOf(Sign, "item7/lab_num"));
    }

    [Fact]
    public void A_day_without_sign_in_holds_the_calendar_and_a_claim_survives_a_restart_of_the_day()
    {
        Open();
        Click(UIType.SignUI, SignUI.SignName);
        Close();
        // Three days pass, yet day 2 is next and not day 4: the calendar moves by claims, not by
        // dates.
        NextDay(3);
        Open();
        Assert.Equal(2, SignScreen.getable_id);
        Click(UIType.SignUI, SignUI.SignName);
        Close();

        // Reopened the same day: taken, and the second claim by video is offered.
        Open();
        Assert.Equal(0, SignScreen.getable_id);
        Assert.Equal([true, true, false, false, false, false, false], Marks());
        Assert.True(Shown(Sign, SignUI.SignAgainName));
        Assert.Equal(2, DataManager.getInt(SaveKeys.SignDate, 0));
        Assert.Equal(8, DataManager.getInt(SaveKeys.RecordDate, 0));
    }

    [Fact]
    public void The_second_claim_pays_the_day_again_once_for_a_watched_video_only()
    {
        Open();
        Click(UIType.SignUI, SignUI.SignName);
        // Taken after the first claim, so the 1000 gained below comes from the video alone.
        var gold = User.gold;

        Click(UIType.SignUI, SignUI.SignAgainName);
        Click(UIType.SignUI, SignUI.SignAgainName);
        Assert.Single(Videos.pending);
        Videos.Answer(false);
        Assert.Equal(gold, User.gold);
        Assert.True(Shown(Sign, SignUI.SignAgainName));

        Click(UIType.SignUI, SignUI.SignAgainName);
        Videos.Answer(true);
        Assert.Equal(gold + 1000, User.gold);
        Assert.False(Shown(Sign, SignUI.SignAgainName));
        Assert.Equal(0, DataManager.getInt(SaveKeys.SignAgain, 0));
        // The repeated reward does not count as another day.
        Assert.Equal(1, SignScreen.info!.signDate);

        Close();
        Assert.Equal([false, true], MainViews.TakeLast(2));
    }
}

/*
 * Checks the requests the account client sends and how it acts on well-formed answers, using a
 * local server whose answer per path can be replaced in mid-test. Tests set an answer, drive the
 * client through a login or its start-up, step frames until the effect appears, then inspect the
 * recorded requests, the notices and the store. Uploads depend on an earlier download attempt, and
 * downloads on the check that RemoteSave holds, so several tests first bring the client into that
 * state.
 */
using System.Text;
using System.Text.Json;
using Tarn.Engine;
using Tarn.Engine.Tests;
using Tarn.Game.Config;
using Tarn.Game.Platform;

namespace Tarn.Game.Tests.Platform;

/// <summary>What the client sends and what it does with good answers: logins by age, reports on real time, the saved-state copy.</summary>
public sealed class AccountClientTests : AndroidTest, IDisposable
{
    private readonly LocalHttpServer _server = new();

    public AccountClientTests() => UseService(_server.Url(""));

    public void Dispose() => _server.Dispose();

    private void Answer(string path, string json) => _server.Answer(path, 200, Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Written by hand because bool.ToString would give "True", which is not JSON.
    /// </summary>
    private static string LoginAnswer(bool canPlay, int age) =>
        "{\"code\":0,\"msg\":\"\",\"data\":{\"canPlay\":" + (canPlay ? "true" : "false") + ",\"isCheck\":true,\"age\":" + age
        + ",\"online\":{\"uid\":1,\"online\":0,\"createDate\":\"\",\"updateTime\":\"\"},\"user\":{\"id\":1}}}";

    /// <summary>
    /// Matches on the path alone, so a download and an upload to the save path both count, in order
    /// of arrival.
    /// </summary>
    private List<LocalHttpServer.Received> Sent(string path) => _server.ReceivedRequests.Where(r => r.Path == path).ToList();

    /// <summary>
    /// Notice 1 goes with a minor who may play, notice 2 with one who may not; only the second
    /// makes the login fail. An adult sees neither.
    /// </summary>
    [Theory]
    [InlineData(true, 30, true, new int[0])]
    [InlineData(true, 17, true, new[] { 1 })]
    [InlineData(false, 15, false, new[] { 2 })]
    public void A_login_reports_its_outcome_and_opens_the_minors_notice_by_age(bool canPlay, int age, bool ok, int[] notices)
    {
        Answer(AccountRequests.LoginPath, LoginAnswer(canPlay, age));
        var a = NewAndroid();
        Assert.Equal(ok, Login(a, "玩家 a&b", "pa\"ss"));
        Assert.Equal(notices, Notices);
        Assert.Equal(age < 18, a.wcn);
        // The name is remembered even when a minor is turned away, since the service did accept
        // the account; an error code, as in the next test, stores nothing.
        Assert.Equal("玩家 a&b", DataManager.getString(AndroidGoogle.AccountKey, ""));

        var body = JsonDocument.Parse(Assert.Single(Sent(AccountRequests.LoginPath)).Body).RootElement;
        // Compares names and order, so an extra member in the login body fails too.
        Assert.Equal(["account", "pass", "gameid"], body.EnumerateObject().Select(p => p.Name));
        Assert.Equal("pa\"ss", body.GetProperty("pass").GetString());
        Assert.DoesNotContain("pa\"ss", Store());
    }

    [Fact]
    public void A_refused_login_shows_the_services_message_as_plain_text_and_remembers_nothing()
    {
        Answer(AccountRequests.LoginPath, """{"code":3,"msg":"密码错误<color=#f00>!</color>\n"}""");
        var a = NewAndroid();
        Assert.False(Login(a, "someone", "wrong"));
        // Only the opening bracket is swapped for its full-width form, which is enough to stop the
        // tag from being parsed; the trailing line break is gone.
        Assert.Equal(["密码错误＜color=#f00>!＜/color>"], Tips);
        Assert.False(DataManager.hasKey(AndroidGoogle.AccountKey));
    }

    [Fact]
    public void A_minors_play_time_is_reported_every_sixty_real_seconds_and_a_refusal_turns_them_away()
    {
        Answer(AccountRequests.LoginPath, LoginAnswer(true, 16));
        Answer(AccountRequests.OnlinePath, """{"code":0,"msg":"","data":{"canPlay":true,"online":{"uid":1,"online":60}}}""");
        var a = NewAndroid();
        a.use_rpt = false;
        Assert.True(Login(a, "小明 &x=1", "pw"));
        // Paused: game time stands still, real time does not.
        Time.timeScale = 0;
        // 59 steps of one second stay just short of the limit, and the two after them pass it.
        HeadlessHost.Step(59, 1f);
        Assert.Empty(Sent(AccountRequests.OnlinePath));
        HeadlessHost.Step(2, 1f);
        // The request travels in the background, so its arrival has to be waited for.
        Assert.True(StepUntil(() => Sent(AccountRequests.OnlinePath).Count == 1));
        var report = Sent(AccountRequests.OnlinePath)[0];
        Assert.Equal("GET", report.Method);
        // The name holds a space, "&" and "="; unescaped, "&x=1" would arrive as a parameter of
        // its own.
        Assert.Equal($"?uid={Uri.EscapeDataString("小明 &x=1")}&onlineTime=60&mobile={Uri.EscapeDataString(PlatformSettings.current.contactNumber)}", report.Query);
        // Still only the notice from the login: a report answered with canPlay true adds none.
        Assert.Equal([1], Notices);

        // The second minute is refused, which must add notice 2 to the one already shown.
        Answer(AccountRequests.OnlinePath, """{"code":0,"msg":"","data":{"canPlay":false,"online":{"uid":1,"online":120}}}""");
        HeadlessHost.Step(61, 1f);
        Assert.True(StepUntil(() => Notices.Count == 2));
        Assert.Equal([1, 2], Notices);
    }

    [Fact]
    public void The_upload_names_the_account_and_carries_every_member_an_absent_one_as_the_game_reads_it()
    {
        // "No copy" is a completed read, which opens the way for the upload; the answer is
        // replaced by a success before the upload is sent.
        Answer(AccountRequests.SavePath, """{"code":404,"msg":"没有存档"}""");
        var a = NewAndroid();
        var started = new List<bool>();
        a.init(started.Add);
        LoginRequests.Single().loggedIn();
        Assert.True(StepUntil(() => started.Count == 1));

        DataManager.setInt("gold", 77);
        DataManager.setString("gemList", "7_3_0");
        // Too large for a 32-bit integer, so it shows that this member travels as a double.
        DataManager.setDouble("power_ts", 1767000123456d);
        DataManager.setString("AG_account", "not part of the copy");
        DataManager.setString("ShareCount", "3"); // of the wrong type: the game reads it as absent
        Answer(AccountRequests.SavePath, """{"code":0,"msg":"存档已保存"}""");
        a.reportOnlineTime();
        // The first request to this path was the download at start-up, the second is the upload.
        Assert.True(StepUntil(() => Sent(AccountRequests.SavePath).Count == 2));
        var upload = Sent(AccountRequests.SavePath)[1];
        Assert.Equal("POST", upload.Method);
        Assert.Equal("?uid=", upload.Query);
        var body = JsonDocument.Parse(upload.Body).RootElement;
        // The exact list in order: strings, integers, then the doubles. The AG_account key stored
        // above is in none of them and so must not appear.
        Assert.Equal(RemoteSave.SK.Concat(RemoteSave.IK).Concat(RemoteSave.FK), body.EnumerateObject().Select(p => p.Name));
        Assert.Equal(1767000123456d, body.GetProperty("power_ts").GetDouble());
        Assert.Equal(77, body.GetProperty("gold").GetInt32());
        Assert.Equal("7_3_0", body.GetProperty("gemList").GetString());
        // Never stored here, so the values for absent keys apply: 1 for stageLv and is_music, 0
        // for the mistyped ShareCount, an empty string for stageFCR.
        Assert.Equal(1, body.GetProperty("stageLv").GetInt32());
        Assert.Equal(1, body.GetProperty("is_music").GetInt32());
        Assert.Equal(0, body.GetProperty("ShareCount").GetInt32());
        Assert.Equal("", body.GetProperty("stageFCR").GetString());
        // The upload must be readable by the same code that checks a download, or the copy could
        // not be restored.
        Assert.NotNull(RemoteSave.read(body, out _));

        // Without the values for absent keys a partial copy would go: none goes.
        ExpectLog("upload: skipped, no values for absent keys are installed");
        ExpectLog("\"ShareCount\" holds");
        RemoteSave.absentValue = null;
        a.reportOnlineTime();
        // Nothing can be waited for when no request is expected, so a fixed number of frames
        // passes before the count is checked.
        HeadlessHost.Step(30);
        Assert.Equal(2, Sent(AccountRequests.SavePath).Count);
    }

    [Fact]
    public void No_upload_follows_a_download_that_failed()
    {
        ExpectLog("download: no readable answer");
        // An empty body is no readable answer. Unlike "no copy", it leaves open whether a remote
        // state exists, and an upload could then overwrite one the game has not seen.
        Answer(AccountRequests.SavePath, "");
        var a = NewAndroid();
        var started = new List<bool>();
        a.init(started.Add);
        LoginRequests.Single().loggedIn();
        // Start-up continues in spite of the failure; only uploading stays blocked.
        Assert.True(StepUntil(() => started.Count == 1));
        a.reportOnlineTime();
        HeadlessHost.Step(30);
        Assert.Single(Sent(AccountRequests.SavePath));
        Assert.Contains(Logged, l => l.Contains("upload: skipped"));
    }

    /// <summary>
    /// A record that passes the content check: every integer is 1 except gold, and the list members
    /// have the shape the player data loads. A test passes its own gemList to break just that one.
    /// </summary>
    private static string Record(string gemList = "7_3_0", double powerTs = 1767000123456d)
    {
        var o = new Dictionary<string, object>();
        foreach (var k in RemoteSave.SK) o[k] = "";
        foreach (var k in RemoteSave.IK) o[k] = 1;
        o["gemList"] = gemList;
        o["enableRoles"] = "1_4,3_2";
        o["stageFCR"] = "1#2,1,0";
        o["gold"] = 900;
        o["power_ts"] = powerTs;
        return JsonSerializer.Serialize(o);
    }

    /// <summary>
    /// Runs a whole start-up against the given answer and returns remoteRead, which is true only if
    /// the copy was accepted.
    /// </summary>
    private bool Download(string answer)
    {
        Answer(AccountRequests.SavePath, answer);
        var a = NewAndroid();
        var started = new List<bool>();
        a.init(started.Add);
        LoginRequests.Single().loggedIn();
        Assert.True(StepUntil(() => started.Count == 1));
        return a.remoteRead;
    }

    [Fact]
    public void A_whole_sound_copy_is_written_under_its_keys()
    {
        Assert.True(Download(Record()));
        Assert.Equal(900, DataManager.getInt("gold", 0));
        Assert.Equal("7_3_0", DataManager.getString("gemList", ""));
        Assert.Equal("1_4,3_2", DataManager.getString("enableRoles", ""));
        Assert.Equal(1767000123456d, DataManager.getDouble("power_ts", 0));
        // Counts the keys present after the download: every member must be written, the empty
        // strings included.
        Assert.Equal(RemoteSave.MemberCount, RemoteSave.SK.Concat(RemoteSave.IK).Concat(RemoteSave.FK).Count(DataManager.hasKey));
    }

    /// <summary>
    /// Each entry needs three numeric parts: here one part is not a number, one holds a zero in
    /// second place, and one is missing.
    /// </summary>
    [Theory]
    [InlineData("7_x_0")]
    [InlineData("7_0_0")]
    [InlineData("7_3")]
    public void A_copy_the_player_data_would_not_load_whole_writes_nothing(string gemList)
    {
        ExpectLog("the saved state was not written: gemList");
        DataManager.setInt("gold", 5);
        var before = Store();
        Assert.False(Download(Record(gemList)));
        // The record's gold of 900 is valid, yet the stored 5 must stay: one bad member rejects
        // the whole copy.
        Assert.Equal(before, Store());
    }

    [Fact]
    public void Without_the_player_datas_check_installed_a_copy_is_not_written()
    {
        ExpectLog("no check of the saved state is installed");
        // The record is the same one that is accepted above, so the missing check alone causes the
        // refusal.
        RemoteSave.contentCheck = null;
        Assert.False(Download(Record()));
        Assert.False(DataManager.hasKey("gold"));
    }
}

/*
 * Runs each account call against each kind of unusable answer and checks that the stored data and
 * the notices stay untouched. One theory does it all: it prepares the client against a working
 * server, points the service at the port that fits the fault, snapshots the store, makes the call
 * and waits for that call's own sign of failure. The order matters, because an upload is possible
 * only after a first successful read of the remote state.
 */
using System.Text;
using Tarn.Engine.Tests;
using Tarn.Game.Platform;

namespace Tarn.Game.Tests.Platform;

/// <summary>
/// Every call of the account service against answers it must survive: the game goes on, the store
/// is as it was, the login reports failure, a registration does not succeed, a download writes
/// nothing and start-up still continues, and no notice turns the player away.
/// </summary>
public sealed class AccountBadAnswerTests : AndroidTest, IDisposable
{
    public enum Call { Login, Register, Online, Upload, Download }

    public enum Bad { Empty, Garbage, Truncated, WrongTypes, MissingMembers, CodeNotZero, CodeZeroWithoutData, Huge, ErrorStatus, Refused, Slow }

    private readonly LocalHttpServer _server = new();
    private readonly SilentServer _silent = new();

    public void Dispose()
    {
        _server.Dispose();
        _silent.Dispose();
    }

    /// <summary>
    /// Five calls times eleven faults, less the two pairs skipped below, makes 53 cases.
    /// </summary>
    public static TheoryData<Call, Bad> Cases()
    {
        var data = new TheoryData<Call, Bad>();
        foreach (var call in Enum.GetValues<Call>())
            foreach (var bad in Enum.GetValues<Bad>())
                // A registration and an upload carry no data: code 0 alone is their success.
                if (!(bad == Bad.CodeZeroWithoutData && call is Call.Register or Call.Upload)) data.Add(call, bad);
        return data;
    }

    /// <summary>
    /// Builds a saved state that would be accepted as it stands, so a case can spoil exactly one
    /// thing: keep drops members, and goldValue is pasted in as raw JSON, so a quoted "120" turns
    /// the number into a string.
    /// </summary>
    private static string FullRecord(Func<string, bool>? keep = null, string goldValue = "120")
    {
        var members = new List<string>();
        foreach (var k in RemoteSave.SK) members.Add($"\"{k}\":\"\"");
        foreach (var k in RemoteSave.IK) members.Add($"\"{k}\":{(k == "gold" ? goldValue : k is "stageLv" or "myLevel" ? "1" : "0")}");
        members.Add("\"power_ts\":0");
        return "{" + string.Join(",", members.Where(m => keep == null || keep(m))) + "}";
    }

    /// <summary>
    /// A download is spoiled in the record itself, the other calls in the code/msg/data envelope.
    /// Refused and Slow fall through to an empty body, since their requests go to another port.
    /// </summary>
    private static byte[] BodyOf(Call call, Bad bad) => Encoding.UTF8.GetBytes(bad switch
    {
        Bad.Empty => "",
        Bad.Garbage => "<html><body>502 bad gateway</body></html>",
        Bad.Truncated => call == Call.Download ? FullRecord()[..40] : """{"code":0,"msg":"ok","data":{"canPlay":tr""",
        Bad.WrongTypes => call == Call.Download ? FullRecord(goldValue: "\"120\"") : """{"code":"0","msg":5,"data":{"canPlay":"yes","age":"17"}}""",
        Bad.MissingMembers => call == Call.Download ? FullRecord(m => !m.StartsWith("\"gold\"")) : """{"msg":"ok","data":{"canPlay":true}}""",
        Bad.CodeNotZero => """{"code":7,"msg":"<color=#ff0000>服务暂停</color>"}""",
        Bad.CodeZeroWithoutData => """{"code":0,"msg":"ok"}""",
        Bad.Huge => new string('x', 8 << 20),
        // An error status with what would otherwise read as a success.
        Bad.ErrorStatus => call == Call.Download ? FullRecord() : """{"code":0,"msg":"ok","data":{"canPlay":false,"age":12}}""",
        _ => "",
    });

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_answer_leaves_the_game_playable_and_the_store_unchanged(Call call, Bad bad)
    {
        // Not required, because only some of the calls write these lines.
        ExpectLog("SaveResult:", required: false);
        ExpectLog("download:", required: false);
        int port = bad switch { Bad.Refused => LocalHttpServer.FreePort(), Bad.Slow => _silent.Port, _ => _server.Port };
        var path = call switch
        {
            Call.Login => AccountRequests.LoginPath,
            Call.Register => AccountRequests.RegisterPath,
            Call.Online => AccountRequests.OnlinePath,
            _ => AccountRequests.SavePath,
        };
        // A working address first: the upload case must read the remote state before the service
        // is switched to the faulty port.
        UseService(_server.Url(""));
        var a = NewAndroid();
        // One second keeps the timeout well inside the ten seconds the waits below allow.
        if (bad == Bad.Slow) a.limits = a.limits with { Timeout = TimeSpan.FromSeconds(1) };
        if (call == Call.Upload) ReadNoRemoteCopy(a);
        UseService($"http://127.0.0.1:{port}");
        // Must follow ReadNoRemoteCopy, which sets an answer for the same save path; this one
        // replaces it.
        _server.Answer(path, bad == Bad.ErrorStatus ? 500 : 200, BodyOf(call, bad));
        // Differs from the 120 in FullRecord, so a download written by mistake would show in the
        // store.
        Tarn.Game.Config.DataManager.setInt("gold", 55);
        var before = Store();

        switch (call)
        {
            case Call.Login:
                Assert.False(Login(a, "player", "secret"));
                Assert.Single(Tips);
                // The CodeNotZero message carries colour markup, which must not reach the tip as a
                // live tag.
                Assert.DoesNotContain("<color", Tips[0]);
                break;
            case Call.Register:
                bool registered = false;
                a.register("player", "secret", "张三", "110101194912310018", () => registered = true);
                // The tip is the sign that the answer was handled; only then does an unset flag
                // prove that the success callback was not run.
                Assert.True(StepUntil(() => Tips.Count > 0, 10));
                Assert.False(registered);
                break;
            case Call.Online:
                // With these flags reportOnlineTime ends in the "online" log line; the upload case
                // calls the same method without setting them and waits for "upload".
                a.wcn = true;
                a.use_rpt = false;
                a.reportOnlineTime();
                Assert.True(StepUntil(() => Logged.Any(l => l.Contains("SaveResult: online")), 10));
                break;
            case Call.Upload:
                a.reportOnlineTime();
                Assert.True(StepUntil(() => Logged.Any(l => l.Contains("SaveResult: upload")), 10));
                break;
            case Call.Download:
                var started = new List<bool>();
                a.init(started.Add);
                Assert.Single(LoginRequests).loggedIn();
                // The start callback must come even though the download failed, while remoteRead
                // stays false.
                Assert.True(StepUntil(() => started.Count > 0, 10));
                Assert.False(a.remoteRead);
                break;
        }
        // A few more frames let a late write or notice show up before the comparison.
        Tarn.Engine.HeadlessHost.Step(5);
        Assert.Equal(before, Store());
        Assert.Empty(Notices);
    }

    // The upload needs a read remote copy first: the service said there is none.
    private void ReadNoRemoteCopy(AndroidGoogle a)
    {
        // The 404 is the code inside the JSON; the HTTP status is 200. That counts as a completed
        // read, so remoteRead becomes true.
        _server.Answer(AccountRequests.SavePath, 200, """{"code":404,"msg":"没有存档"}"""u8.ToArray());
        var started = new List<bool>();
        a.init(started.Add);
        LoginRequests.Single().loggedIn();
        Assert.True(StepUntil(() => started.Count > 0, 10));
        Assert.True(a.remoteRead);
    }
}

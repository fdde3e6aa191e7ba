/*
 * Crosses four game-user calls with a list of named faults and runs one test for each pair. Table
 * builds the pairs, Case turns a pair into a reply and a way of delivering it, and Path tells the
 * server which route to spoil. The test first signs in and loads a good world list, then records
 * the state, makes the call against the bad answer and compares. Since the faulty replies carry
 * values unlike the recorded ones, any that slip through show up as a difference.
 */
using System.Text;
using Tarn.Engine;
using Tarn.Engine.Net;
using Tarn.Engine.Tests;
using Tarn.Game.Platform;

namespace Tarn.Game.Tests.Platform;

/// <summary>
/// Every game-user call against every way an answer can go wrong: the caller hears back once, the
/// frames go on without a fault, and the profile, the lists and the store stay as they were.
/// </summary>
public class BadAnswerTests : GameUserFixture
{
    /// <summary>
    /// These names are the keys of the data tables below as well as test arguments, so a new call
    /// needs entries there and a branch in Path and in the test's switch.
    /// </summary>
    public const string Read = "read profile", Save = "save profile", World = "world ranking", Provinces = "province counts";

    /// <summary>
    /// Valid data, used where the fault lies elsewhere in the answer. The truncated case keeps the
    /// first half, so the save's "{}" becomes "{" and the outer object stays open too.
    /// </summary>
    private static readonly Dictionary<string, string> GoodData = new()
    {
        [Read] = """{"name":"服务名","power":4,"rankNum":7,"imageUrl":"https://img/a.png","openId":"x","province":"广东"}""",
        [Save] = "{}",
        [World] = """{"pageNum":1,"pageSize":50,"total":1,"list":[{"id":1,"name":"新","power":3,"imageUrl":""}]}""",
        [Provinces] = """[{"id":1,"province":"广东","total":9}]""",
    };

    /// <summary>
    /// Texts stand where numbers belong and the reverse, and the province answer is an object
    /// instead of a list. Save has no entry, so looking it up would throw; Table never pairs it
    /// with this case.
    /// </summary>
    private static readonly Dictionary<string, string> WrongTypes = new()
    {
        [Read] = """{"name":5,"power":"4","rankNum":"7","province":1}""",
        [World] = """{"list":[{"id":"1","name":5,"power":"3"}]}""",
        [Provinces] = """{"province":"广东","total":9}""",
    };

    /// <summary>
    /// The profile lacks its name, the world answer its list and the province entry its province.
    /// Save is absent here as well.
    /// </summary>
    private static readonly Dictionary<string, string> MissingMembers = new()
    {
        [Read] = """{"power":4,"imageUrl":""}""",
        [World] = """{"pageNum":1,"pageSize":50,"total":0}""",
        [Provinces] = """[{"id":1,"total":9}]""",
    };

    private static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>
    /// No misbehaviour: the reply is delivered whole and without delay, leaving its content or
    /// status as the only fault.
    /// </summary>
    private static readonly LocalHttpServer.Misbehaviour Behaves = new();

    /// <summary>The answer of each case for one call and how it comes; null for a connection that is refused.</summary>
    private static (LocalHttpServer.Reply reply, LocalHttpServer.Misbehaviour how)? Case(string call, string name) => name switch
    {
        "empty" => (new(200, []), Behaves),
        "garbage" => (new(200, Utf8("<html>服务维护中</html>")), Behaves),
        "no JSON object" => (new(200, Utf8("[1,2,3]")), Behaves),
        "truncated JSON" => (new(200, Utf8("""{"code":0,"msg":"ok","data":""" + GoodData[call][..(GoodData[call].Length / 2)])), Behaves),
        "code of the wrong type" => (new(200, Utf8("""{"code":"0","msg":"ok","data":""" + GoodData[call] + "}")), Behaves),
        "members of the wrong type" => (new(200, Utf8("""{"code":0,"msg":"ok","data":""" + WrongTypes[call] + "}")), Behaves),
        "missing members" => (new(200, Utf8("""{"code":0,"msg":"ok","data":""" + MissingMembers[call] + "}")), Behaves),
        "code not 0" => (new(200, Utf8("""{"code":500,"msg":"<color=red>服务器错误</color>","data":""" + GoodData[call] + "}")), Behaves),
        "code 0 without data" => (new(200, Utf8("""{"code":0,"msg":"ok"}""")), Behaves),
        "code 0 with null data" => (new(200, Utf8("""{"code":0,"msg":"ok","data":null}""")), Behaves),
        "huge body" => (new(200, Utf8("{\"code\":0,\"msg\":\"" + new string('x', 300_000) + "\",\"data\":" + GoodData[call] + "}")), Behaves),
        "error status" => (new(500, Utf8("""{"code":0,"msg":"ok","data":""" + GoodData[call] + "}")), Behaves),
        "body cut short" => (new(200, Utf8("""{"code":0,"msg":"ok","data":""" + GoodData[call] + "}")), new(CutShort: true)),
        "slower than the time-out" => (new(200, Utf8("""{"code":0,"msg":"ok","data":""" + GoodData[call] + "}")), new(Delay: TimeSpan.FromSeconds(2))),
        "refused connection" => null,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Each name must match a branch of Case exactly, as an unknown one throws; a branch whose name
    /// is missing here would never be run.
    /// </summary>
    private static readonly string[] Cases =
    [
        "empty", "garbage", "no JSON object", "truncated JSON", "code of the wrong type", "members of the wrong type",
        "missing members", "code not 0", "code 0 without data", "code 0 with null data", "huge body", "error status",
        "body cut short", "slower than the time-out", "refused connection",
    ];

    /// <summary>The save reads no member of its answer's data, so only the cases about the answer as a whole apply to it.</summary>
    public static TheoryData<string, string> Table()
    {
        var t = new TheoryData<string, string>();
        // Four calls times fifteen cases, less the two that do not apply to the save, make 58
        // rows.
        foreach (var call in new[] { Read, Save, World, Provinces })
            foreach (var name in Cases)
                if (call != Save || name is not ("members of the wrong type" or "missing members")) t.Add(call, name);
        return t;
    }

    /// <summary>
    /// Reading and saving the profile share one path, so their routes carry the method in front;
    /// the two lists are told apart by path alone.
    /// </summary>
    private static string Path(string call) => call switch
    {
        Read => "GET " + RankManager.getUserInfoUrl,
        Save => SavePath,
        World => RankManager.worldListUrl,
        _ => RankManager.provinceListUrl,
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void A_bad_answer_changes_nothing_and_the_caller_hears_back_once(string call, string name)
    {
        // All four prefixes are allowed in the log, but only the one of the call under test has to
        // appear.
        ExpectLog("GetUserInfo:", required: call == Read);
        ExpectLog("SaveResult:", required: call == Save);
        ExpectLog("WorldList:", required: call == World);
        ExpectLog("Province:", required: call == Provinces);
        // Shortened to one second so that the reply delayed by two is sure to miss it, well within
        // the wait in Call.
        RankManager.limits = RankManager.ServiceLimits with { Timeout = TimeSpan.FromSeconds(1) };
        SignIn();
        // Puts a known entry in the world list before anything goes wrong, so a bad answer that
        // clears or replaces the list is noticed.
        server.Answer(RankManager.worldListUrl, 200, Utf8("""{"code":0,"msg":"","data":{"list":[{"id":1,"name":"旧","power":2}]}}"""));
        RankManager.loginToService(false, () => { });
        Assert.Equal(1, Call(cb => RankManager.getWorldList(cb)));

        var answer = Case(call, name);
        // A refused connection has no reply to set up; instead the client is pointed at a free
        // port.
        if (answer is not { } a) PointAt($"http://127.0.0.1:{LocalHttpServer.FreePort()}");
        else
        {
            server.Answer(Path(call), a.reply, a.how);
            // The profile read is spoiled for the save too, so that a read made along the way
            // cannot bring in good data.
            if (call is Read or Save) server.Answer("GET " + RankManager.getUserInfoUrl, a.reply, a.how);
        }
        // Taken after the sign-in and the first list, so what those wrote belongs to the baseline.
        var store = Store;
        var me = RankManager.userInfo!;
        // The tuple copies the values, because me is the live object and would show any change on
        // both sides of the comparison.
        var profile = (me.nickName, me.headUrl, me.province, me.sort, me.level);

        switch (call)
        {
            case Read:
                RankManager.loginToService(true, () => { });
                Assert.Equal(1, Call(cb => RankManager.getUserInfo(cb, false)));
                break;
            case Save:
                RankManager.loginToService(true, () => { });
                RankManager.saveUserInfo(true);
                // saveUserInfo takes no callback, so its log line marks the end; the frames after
                // it let any late effect happen.
                Assert.True(StepUntil(() => Logged.Any(l => l.Contains("SaveResult:")), 10));
                HeadlessHost.Step(10);
                break;
            case World:
                Assert.Equal(1, Call(cb => RankManager.getWorldList(cb)));
                break;
            default:
                Assert.Equal(1, Call(cb => RankManager.getProvinceList(cb)));
                break;
        }
        // Gives a late callback or fault time to surface before the state is compared.
        HeadlessHost.Step(30);

        Assert.Equal(store, Store);
        Assert.Equal(profile, (me.nickName, me.headUrl, me.province, me.sort, me.level));
        // Still the entry loaded at the start, not the "新" of the faulty answers; the provinces
        // were never loaded and must stay empty.
        Assert.Equal(["旧"], RankManager.worldListInfos.Select(l => l.name));
        Assert.Empty(RankManager.provinceInfos);
        // The log may hold neither the player's openid nor content from the answer: the name comes
        // from the profile data, the run of x from the huge body.
        Assert.DoesNotContain(Logged, l => l.Contains(OpenId) || l.Contains("服务名") || l.Contains("xxxxxxxx"));
    }
}

/*
 * Runs RankManager end to end against a ServiceHost whose database sits in a temporary folder
 * owned by the test instance. The constructor starts the host and then points PlatformSettings at
 * its address, so the client's later calls go there. Player writes an identity into the local
 * store, Upload saves that identity's profile through the client, and Wait turns a callback into a
 * bounded wait. Each test first puts players into the service, then compares what the client reads
 * back.
 */
using System.Net.Http.Json;
using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Core;
using Tarn.Game.Platform;
using Tarn.Services;

namespace Tarn.Game.Tests.Platform;

/// <summary>The game-user client against the local services, started in process on a loopback port.</summary>
public sealed class GameUserServiceTests : Fresh, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tarn-gameuser-").FullName;
    private readonly ServiceHost _host;

    public GameUserServiceTests()
    {
        _host = ServiceHost.Start(Path.Combine(_folder, "services.db"));
        Scene.Root.AddChild(new Node("boot")).AddComponent<LoaderManager>();
        // The host's address is known only after it has started, so this override has to follow
        // ServiceHost.Start.
        PlatformSettings.load($$"""{ "gameUserBaseUrl": "{{_host.BaseUrl}}", "appId": "tarn-test" }""");
    }

    public void Dispose()
    {
        // The database file lies in the folder, so the host is stopped first; deleting a folder
        // with an open file can fail.
        _host.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>A player on this device: the store holds the openid, the name and the stage reached.</summary>
    private static void Player(string openId, string name, int stageLv)
    {
        // RankManager keeps the profile in static state, so it is reset before the store describes
        // another player.
        RankManager.Reset();
        DataManager.setString(RankManager.OpenIdKey, openId);
        DataManager.setString(RankManager.NickNameKey, name);
        DataManager.setString(RankManager.HeadUrlKey, "");
        DataManager.setInt("stageLv", stageLv);
    }

    private static void Wait(Action<Action> start)
    {
        bool done = false;
        start(() => done = true);
        Assert.True(StepUntil(() => done, 10));
    }

    /// <summary>Saves the player's profile and waits for the service to have taken it.</summary>
    private void Upload(string openId, string name, int cleared)
    {
        // Counted before the save, so the wait below ends on this save's log line and not on one
        // from an earlier upload.
        int saved = Saved();
        // The store holds the stage reached, one above the stage cleared: cleared 6 is stored as
        // 7.
        Player(openId, name, cleared + 1);
        RankManager.loginToService(true, () => { });
        RankManager.uploadGameLevel(cleared);
        Assert.True(StepUntil(() => Saved() > saved, 10));
    }

    private int Saved() => Logged.Count(l => l.StartsWith("SaveResult: code 0"));

    [Fact]
    public void A_saved_profile_reads_back_with_its_rank_and_another_players_record_stays_apart()
    {
        ExpectLog("GetUserInfo: code", required: false); // a player the service does not know yet
        Upload("open-a", "阿甲", 6);
        Upload("open-b", "<i>乙</i>", 9);

        // With the local name left empty, the name asserted below can only have come from the
        // service.
        Player("open-a", "", 7);
        RankManager.loginToService(true, () => { });
        Wait(cb => RankManager.getUserInfo(cb, false));
        var me = RankManager.userInfo!;
        // Rank 2, because the other player's 9 stands above this player's 6.
        Assert.Equal(("阿甲", 2), (me.nickName, me.sort));
        Assert.Equal("阿甲", DataManager.getString(RankManager.NickNameKey, ""));
    }

    [Fact]
    public void The_world_ranking_lists_the_players_by_highest_stage_and_the_page_shows_them()
    {
        ExpectLog("GetUserInfo: code", required: false);
        Upload("open-a", "阿甲", 3);
        Upload("open-b", "<i>乙</i>", 9);
        Upload("open-c", "丙", 5);
        Wait(cb => RankManager.getWorldList(cb));
        Assert.Equal([("<i>乙</i>", 9), ("丙", 5), ("阿甲", 3)], RankManager.worldListInfos.Select(l => (l.name, l.power)));
    }

    [Fact]
    public async Task Province_counts_come_from_the_service_and_place_the_players_province()
    {
        using var http = new HttpClient();
        foreach (var (openId, province) in new[] { ("p1", "广东"), ("p2", "广东"), ("p3", "内蒙古") })
        {
            var sent = await http.PostAsJsonAsync(_host.BaseUrl + RankManager.saveUserInfoUrl,
                new { openId, name = openId, power = 1, appId = "tarn-test", imageUrl = "", province });
            sent.EnsureSuccessStatusCode();
        }
        Player("p3", "p3", 2);
        RankManager.loginToService(true, () => { });
        Wait(cb => RankManager.getUserInfo(cb, false));
        Wait(cb => RankManager.getProvinceList(cb));
        Assert.Equal([("广东", 2), ("内蒙古", 1)], RankManager.provinceInfos.Select(p => (p.province, p.total)));
        Assert.Equal("内蒙古", RankManager.userInfo!.province);
        // The rank is a zero-based index into provinceInfos, so the second province gives 1.
        Assert.Equal(1, RankManager.getMyProvinceRank());
    }
}

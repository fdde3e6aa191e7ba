using System.Text;
using System.Text.Json;
using Tarn.Engine;
using Tarn.Engine.Storage;
using Tarn.Engine.Tests;
using Tarn.Game.Config;
using Tarn.Game.Core;
using Tarn.Game.Platform;

namespace Tarn.Game.Tests.Platform;

/// <summary>The game-user client over a loopback server, signed in as a player with a stored openid.</summary>
public abstract class GameUserFixture : Fresh, IDisposable
{
    public const string OpenId = "o id/&?=甲";
    protected readonly LocalHttpServer server = new();

    protected GameUserFixture()
    {
        Scene.Root.AddChild(new Node("boot")).AddComponent<LoaderManager>();
        PointAt(server.Url(""));
    }

    public void Dispose() => server.Dispose();

    protected static void PointAt(string baseUrl) =>
        PlatformSettings.load($$"""{ "gameUserBaseUrl": "{{baseUrl}}", "appId": "app id&x" }""");

    protected static void SignIn(string nick = "本地名", string head = "https://img/local.png")
    {
        DataManager.setString(RankManager.OpenIdKey, OpenId);
        DataManager.setString(RankManager.NickNameKey, nick);
        DataManager.setString(RankManager.HeadUrlKey, head);
        DataManager.setInt("stageLv", 5);
    }

    protected static string Store => KeyValueStore.Current.Snapshot();

    protected static byte[] Json(object value) => Encoding.UTF8.GetBytes(JsonSerializer.Serialize(value));

    protected static object UserAnswer(string name = "服务名", string imageUrl = "https://img/a.png", int rankNum = 7, string province = "广东") =>
        new { code = 0, msg = "ok", data = new { name, power = 4, rankNum, imageUrl, openId = OpenId, province } };

    /// <summary>Runs <paramref name="start"/> with a callback and waits until it was called; returns how often it was.</summary>
    protected static int Call(Action<Action> start)
    {
        int calls = 0;
        start(() => calls++);
        Assert.True(StepUntil(() => calls > 0, 10), "the callback never came");
        HeadlessHost.Step(5);
        return calls;
    }

    /// <summary>What was sent to <paramref name="path"/>; reading and saving the profile share a path and differ by method.</summary>
    protected IEnumerable<LocalHttpServer.Received> Sent(string path, string method = "GET") =>
        server.ReceivedRequests.Where(r => r.Path == path && r.Method == method);

    protected const string SavePath = "POST " + RankManager.saveUserInfoUrl;
}

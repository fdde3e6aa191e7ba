/*
 * Pins down what RankManager sends and how it merges the answers, using a test server that returns
 * prepared answers by path and records the requests it receives. A test signs in through the
 * store, prepares the answers, calls loginToService and steps until a value from the answer shows
 * in userInfo. Only then does it inspect the store, the events and the recorded requests. The
 * client's state is static, so a second sign-in within one test needs a Reset first.
 */
using System.Text;
using System.Text.Json;
using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Core;
using Tarn.Game.Platform;

namespace Tarn.Game.Tests.Platform;

/// <summary>The game-user client's rules for the profile, the lists and what goes over the wire.</summary>
public class RankManagerTests : GameUserFixture
{
    [Fact]
    public void Without_a_stored_openid_no_request_is_sent_and_saving_goes_nowhere()
    {
        RankManager.loginToService(true, () => { });
        RankManager.uploadGameLevel(3);
        // Frames are stepped so that a request sent by mistake has time to arrive; checking at
        // once could pass too early.
        HeadlessHost.Step(10);
        Assert.Empty(server.ReceivedRequests);
        Assert.Contains(RankManager.InvalidOpenId, Logged);
    }

    [Fact]
    public void The_profile_takes_the_services_record_stores_it_and_every_value_in_the_address_is_escaped()
    {
        // Empty local values leave nothing to compete with the service's name and picture, so
        // those must fill both the profile and the store.
        SignIn(nick: "", head: "");
        server.Answer(RankManager.getUserInfoUrl, 200, Json(UserAnswer()));
        int changes = 0;
        RynEvent.AddEventListener(RankManager.EVENT_USERINFO_CHANGE, PlatformEvents.scope, () => changes++);
        RankManager.loginToService(true, () => { });
        // The rank is taken from the prepared answer, so seeing 7 means the answer has been
        // merged.
        Assert.True(StepUntil(() => RankManager.userInfo!.sort == 7));
        var me = RankManager.userInfo!;
        Assert.Equal(("服务名", "https://img/a.png", "广东", 4), (me.nickName, me.headUrl, me.province, me.level));
        Assert.Equal(("服务名", "https://img/a.png", "广东"),
            (DataManager.getString("nick_name", ""), DataManager.getString("head_url", ""), DataManager.getString("province", "")));
        Assert.Equal(1, changes);
        // Nothing local differed, so nothing is saved back.
        HeadlessHost.Step(10);
        Assert.Empty(Sent(RankManager.saveUserInfoUrl, "POST"));
        var read = server.ReceivedRequests.Single();
        Assert.Equal(RankManager.getUserInfoUrl, read.Path);
        // The openid holds a space, a slash, an ampersand, a question mark, an equals sign and a
        // Chinese character, the last escaped as its three UTF-8 bytes. An unescaped ampersand in
        // either value would start a new query parameter.
        Assert.Equal("?openId=o%20id%2F%26%3F%3D%E7%94%B2&appId=app%20id%26x", read.Query);
        // The openid and the name are the player's data, so neither may appear in the log.
        Assert.DoesNotContain(Logged, l => l.Contains(OpenId) || l.Contains("服务名"));
    }

    [Fact]
    public void An_empty_name_keeps_the_local_one_and_with_both_empty_the_default_name_is_saved_back()
    {
        SignIn(nick: "本地名");
        server.Answer(RankManager.getUserInfoUrl, 200, Json(UserAnswer(name: "", imageUrl: "")));
        server.Answer(SavePath, 200, Json(new { code = 0, msg = "ok", data = new { } }));
        RankManager.loginToService(true, () => { });
        Assert.True(StepUntil(() => RankManager.userInfo!.sort == 7));
        Assert.Equal("本地名", RankManager.userInfo!.nickName);
        Assert.Equal("https://img/local.png", RankManager.userInfo.headUrl);
        // The service lacked the name the player has, so the profile goes back to it.
        Assert.True(StepUntil(() => Sent(RankManager.saveUserInfoUrl, "POST").Count() == 1));
        using (var first = JsonDocument.Parse(Sent(RankManager.saveUserInfoUrl, "POST").Single().Body))
            Assert.Equal("本地名", first.RootElement.GetProperty("name").GetString());

        // The prepared answer with its empty name still stands, so emptying the local name leaves
        // both sides without one. The server keeps its earlier requests, which is why the wait
        // below is for a second POST.
        RankManager.Reset();
        SignIn(nick: "");
        RankManager.loginToService(true, () => { });
        Assert.True(StepUntil(() => Sent(RankManager.saveUserInfoUrl, "POST").Count() == 2));
        Assert.Equal(RankManager.DefaultNickName, RankManager.userInfo!.nickName);
        var body = Encoding.UTF8.GetString(Sent(RankManager.saveUserInfoUrl, "POST").Last().Body);
        using var doc = JsonDocument.Parse(body);
        // Names are compared in full and in order, so an extra member in the body, such as the
        // province, would fail.
        Assert.Equal(["openId", "name", "power", "appId", "imageUrl"], doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal((OpenId, RankManager.DefaultNickName, 4, "app id&x"),
            (doc.RootElement.GetProperty("openId").GetString(), doc.RootElement.GetProperty("name").GetString(),
             doc.RootElement.GetProperty("power").GetInt32(), doc.RootElement.GetProperty("appId").GetString()));
        Assert.Equal("application/json", Sent(RankManager.saveUserInfoUrl, "POST").Last().ContentType);
    }

    [Fact]
    public void Lists_replace_the_last_ones_names_are_cut_and_the_province_counts_come_once_per_run()
    {
        // The first name is 40 characters long and the second is null with no picture, to cover
        // both cutting and missing values.
        server.Answer(RankManager.worldListUrl, 200, Json(new { code = 0, msg = "", data = new { pageNum = 1, pageSize = 50, total = 2,
            list = new object[] { new { id = 1, name = new string('长', 40), power = 9, imageUrl = "https://a" }, new { id = 2, name = (string?)null, power = 8 } } } }));
        server.Answer(RankManager.provinceListUrl, 200, Json(new { code = 0, msg = "", data = new[] { new { id = 1, province = "广东", total = 9 }, new { id = 2, province = "内蒙古", total = 3 } } }));
        Assert.Equal(1, Call(cb => RankManager.getWorldList(cb)));
        Assert.Equal([(new string('长', ShownText.MaxName), 9), ("", 8)], RankManager.worldListInfos.Select(l => (l.name, l.power)));
        Assert.Equal(1, Call(cb => RankManager.getProvinceList(cb)));
        // The second call must still reach its callback, although the check below allows only one
        // request.
        Assert.Equal(1, Call(cb => RankManager.getProvinceList(cb)));
        Assert.Single(Sent(RankManager.provinceListUrl));

        RankManager.loginToService(false, () => { });
        // The profile built from the store has no province, so no entry matches and the rank is
        // -1. Once the province is set, its zero-based place in the list is 1.
        Assert.Equal(-1, RankManager.getMyProvinceRank());
        RankManager.userInfo!.province = "内蒙古";
        Assert.Equal(1, RankManager.getMyProvinceRank());
    }

    /// <summary>
    /// The whole suffix goes, including the part that names a people: 广西壮族自治区 loses five
    /// characters. A name without a suffix and an empty name come back as they are.
    /// </summary>
    [Theory]
    [InlineData("内蒙古自治区", "内蒙古")]
    [InlineData("广西壮族自治区", "广西")]
    [InlineData("浙江省", "浙江")]
    [InlineData("北京", "北京")]
    [InlineData("", "")]
    public void Province_names_shorten_to_their_common_form(string name, string shortName) =>
        Assert.Equal(shortName, RankManager.toShortProvinceName(name));
}

/*
 * Drives the ranking page frame by frame against a loopback HTTP server that hands out canned
 * answers. The constructor points the game's user service at that server, and each test registers
 * its answers before it opens the page, since opening is what sends the request. OpenWorld then
 * shows the popup, switches to the world tab and steps frames until rows exist. From there the
 * tests read the node tree: texts, sprites and active flags. Closing the page empties its rows, so
 * a test that opens it twice gets a new set to look at.
 */
using System.Text;
using System.Text.Json;
using Tarn.Engine;
using Tarn.Engine.Tests;
using Tarn.Engine.UI;
using Tarn.Game.Platform;
using Tarn.Game.UI;
using Tarn.Window.Tests;

namespace Tarn.Game.Tests.UI;

/// <summary>The ranking page of the WeChat build against a loopback server: rows, medals, names and avatars.</summary>
public sealed class WXRankUITests : HomeFixture, IDisposable
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the server already exists when the
    /// constructor body asks for its address.
    /// </summary>
    private readonly LocalHttpServer _server = new();

    public WXRankUITests() : base("https://host/?plat=wechat")
    {
        // The server's address is known only at run time, so the settings are written here. With
        // two dollar signs only double braces interpolate, and the single ones stay part of the
        // JSON.
        PlatformSettings.load($$"""{ "gameUserBaseUrl": "{{_server.Url("")}}", "appId": "app" }""");
    }

    public void Dispose() => _server.Dispose();

    private WXRankUI Rank => (WXRankUI)ui.GetBaseUI(UIType.WXRankUI)!;

    /// <summary>
    /// A ready object array becomes the list itself and not a single entry of it, which lets a test
    /// pass the result of ToArray. The total always matches the number of entries.
    /// </summary>
    private void AnswerWorld(params object[] list) =>
        _server.Answer(RankManager.worldListUrl, 200, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { code = 0, msg = "ok", data = new { pageNum = 1, pageSize = 50, total = list.Length, list } })));

    /// <summary>
    /// Power falls as the index rises, so entries made in index order are already ranked: entry 0
    /// has 20 and entry 3 has 17.
    /// </summary>
    private static object Entry(int i, string? name = null, string imageUrl = "") => new { id = i, name = name ?? "玩家" + i, power = 20 - i, imageUrl };

    /// <summary>Opens the page on the world tab and waits for the list.</summary>
    private WXRankUI OpenWorld()
    {
        ui.showPopup(UIType.WXRankUI);
        Rank.onWorld();
        // Rows also appear after an answer that can't be read, all of them inactive, so the
        // failure test can use the same wait.
        Assert.True(StepUntil(() => Rank.rows.Count > 0));
        return Rank;
    }

    [Fact]
    public void Twelve_entries_fill_twelve_of_the_fifty_rows_with_gold_silver_and_bronze_for_the_first_three()
    {
        AnswerWorld(Enumerable.Range(0, 12).Select(i => Entry(i)).ToArray());
        var rank = OpenWorld();
        Assert.Equal(WXRankUI.RowCount, rank.rows.Count);
        // The page makes its full set of rows whatever the answer holds and activates just those
        // that have an entry.
        Assert.Equal(12, rank.rows.Count(r => r.Node.ActiveSelf));
        // The fourth row is taken along to show where the medals stop: it has the node too, but
        // inactive.
        var medals = rank.rows.Take(4).Select(r => r.Node.Find(WXWorldRankItem.MedalName)!).ToList();
        Assert.Equal(["wx/phb_jin", "wx/phb_yin", "wx/phb_tong"], medals.Take(3).Select(m => m.GetComponent<Image>()!.sprite!.Name));
        Assert.All(medals.Take(3), m => Assert.True(m.ActiveSelf));
        Assert.False(medals[3].ActiveSelf);
        Assert.Equal("4", TextOf(rank.rows[3].Node, WXWorldRankItem.IdxName));
        // Entry 3 has power 20 - 3 = 17, which the row shows as its level.
        Assert.Equal(("玩家3", "第17关"), (TextOf(rank.rows[3].Node, WXWorldRankItem.NameName), TextOf(rank.rows[3].Node, WXWorldRankItem.LevelName)));
        Assert.False(rank.Node.Find(WXRankUI.TipsName)!.ActiveSelf);
        var self = rank.Node.Find(WXRankUI.SelfName)!;
        Assert.True(self.ActiveSelf);
        Assert.Equal(RankManager.DefaultNickName, TextOf(self, WXWorldRankItem.NameName));

        // Closing drops the rows; the next opening fetches the list again.
        rank.onClose();
        // OpenWorld waits for a non-empty list, so rows left over here would end the second wait
        // before the new answer came.
        Assert.Empty(rank.rows);
        OpenWorld();
        Assert.Equal(2, _server.ReceivedRequests.Count(r => r.Path == RankManager.worldListUrl));
    }

    [Fact]
    public void Names_show_as_plain_text_without_line_breaks_and_cut_to_a_sane_length()
    {
        const string tagged = "<color=#ff0000>红</color>";
        // The three names cover markup, excess length (twenty characters, of which twelve stay)
        // and control characters, where the line break and the NUL both vanish.
        AnswerWorld(Entry(0, tagged), Entry(1, "一二三四五六七八九十一二三四五六七八九十"), Entry(2, "a\nb\u0000c"));
        var rows = OpenWorld().rows;
        var label = rows[0].Node.Find(WXWorldRankItem.NameName)!.GetComponent<Text>()!;
        // With rich text off the label draws the tag as ordinary characters, and the length limit
        // cuts through it like any other text.
        Assert.False(label.richText);
        Assert.Equal(tagged[..ShownText.MaxName], label.PlainText);
        Assert.Equal("一二三四五六七八九十一二", TextOf(rows[1].Node, WXWorldRankItem.NameName));
        Assert.Equal("abc", TextOf(rows[2].Node, WXWorldRankItem.NameName));
    }

    [Fact]
    public void A_failed_list_leaves_the_loading_state_with_a_line_that_says_so()
    {
        ExpectLog("WorldList: the answer is no JSON");
        // The status is 200, so it is the body that makes the list fail, not the HTTP result.
        _server.Answer(RankManager.worldListUrl, 200, "<html>"u8.ToArray());
        var rank = OpenWorld();
        Assert.All(rank.rows, r => Assert.False(r.Node.ActiveSelf));
        Assert.Equal(WXRankUI.NoEntries, TextOf(rank.Node, WXRankUI.TipsName));
        Assert.True(rank.Node.Find(WXRankUI.SelfName)!.ActiveSelf);
    }

    /// <summary>Records whether the window's copy of a picture was freed.</summary>
    private sealed class Uploaded : IDisposable
    {
        public bool disposed;
        public void Dispose() => disposed = true;
    }

    [Fact]
    public void Avatars_come_over_https_only_within_their_caps_and_their_textures_are_freed_when_the_page_closes()
    {
        var png = PngFile.Encode(64, 64, (_, _) => 0x3366CCFFu);
        _server.Answer("/ok.png", 200, png, "image/png");
        // The real picture comes first and the padding alone fills the byte limit, so the total
        // exceeds it by exactly the length of the picture.
        _server.Answer("/big.png", 200, [.. png, .. new byte[RankManager.AvatarMaxBytes]], "image/png");
        // One pixel over the side limit but only 8 high, so this picture is refused for its
        // dimensions and not for its bytes.
        _server.Answer("/wide.png", 200, PngFile.Encode(RankManager.AvatarMaxSide + 1, 8, (_, _) => 0xFFFFFFFFu), "image/png");
        AnswerWorld(Entry(0, imageUrl: _server.Url("/ok.png")), Entry(1, imageUrl: _server.Url("/big.png")),
            Entry(2, imageUrl: _server.Url("/wide.png")), Entry(3, imageUrl: "javascript:alert(1)"));

        // Over plain http nothing is fetched.
        var rows = OpenWorld().rows;
        // That no request comes can't be waited for, so a fixed 30 frames give a wrong one time to
        // show up.
        HeadlessHost.Step(30);
        Assert.DoesNotContain(_server.ReceivedRequests, r => r.Path.EndsWith(".png"));
        Rank.onClose();

        // The loopback server speaks plain http, so the https rule has to be lifted before the
        // size limits can be reached at all.
        RankManager.avatarsOverHttpsOnly = false;
        rows = OpenWorld().rows;
        // The function captures the variable, not its value, so it reads the rows of the second
        // opening.
        Sprite? Icon(int i) => rows[i].Node.Find(WXWorldRankItem.IconName)!.GetComponent<Image>()!.sprite;
        Assert.True(StepUntil(() => Icon(0)?.Name.EndsWith("/ok.png") == true));
        // The oversized pictures are requested as well: they are turned down by what comes back,
        // so the test waits for three requests before it checks that the default icon stayed.
        Assert.True(StepUntil(() => _server.ReceivedRequests.Count(r => r.Path.EndsWith(".png")) == 3));
        HeadlessHost.Step(30);
        Assert.Equal((64f, 64f), (Icon(0)!.Width, Icon(0)!.Height));
        Assert.All(new[] { 1, 2, 3 }, i => Assert.Equal(WXWorldRankItem.DefaultIcon, Icon(i)!.Name));

        // The texture is kept in a local because closing drops the row that leads to it. The
        // planted object plays the window's copy, so its flag shows whether closing frees it.
        var texture = Icon(0)!.Texture;
        var copy = new Uploaded();
        texture.BackendData = copy;
        Rank.onClose();
        Assert.True(copy.disposed);
        Assert.Null(texture.BackendData);
    }

    [Fact]
    public void Without_permission_the_world_tab_waits_for_the_authorisation_and_the_friends_tab_shows_the_cloud_record()
    {
        AnswerWorld(Entry(0));
        var wechat = (Wechat)PlatformManager.instance;
        wechat.saveToCloud(4);
        ui.showPopup(UIType.WXRankUI);
        // Before authorisation the page opens on the friends view, whose node exists only while
        // that view shows; the level 4 saved above comes back in its text.
        var openData = Rank.Node.Find(WXRankUI.RawImageName + "/" + Wechat.OpenDataName)!;
        Assert.True(openData.ActiveSelf);
        Assert.Contains("第4关", openData.Find("self")!.GetComponent<Text>()!.PlainText);

        var world = Rank.Node.Find(WXRankUI.WorldName)!;
        var auth = world.Find(Wechat.AuthName)!;
        // One tap grants the permission, removes the cover and switches to the world tab. The list
        // then loads without a call to onWorld.
        Tap(auth);
        Assert.True(wechat.isAuth());
        Assert.Null(world.Find(Wechat.AuthName));
        Assert.True(Rank.Node.Find(WXRankUI.WorldViewName)!.ActiveSelf);
        Assert.Null(Rank.Node.Find(WXRankUI.RawImageName + "/" + Wechat.OpenDataName));
        Assert.True(StepUntil(() => Rank.rows.Count > 0));

        // Authorised once, the page opens without the cover.
        Rank.onClose();
        ui.showPopup(UIType.WXRankUI);
        Assert.Null(Rank.Node.Find(WXRankUI.WorldName + "/" + Wechat.AuthName));
    }
}

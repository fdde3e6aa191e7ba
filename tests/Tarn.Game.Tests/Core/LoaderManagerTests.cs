/*
 * Sends real HTTP requests from LoaderManager to a server inside the test process and checks what
 * its callbacks receive. The constructor registers the answers before any request is made. Results
 * arrive only while frames are stepped, so each test starts a request, steps until the callback or
 * the end of the work, and then looks at the answers. Request wraps this for text, and the picture
 * tests do it themselves.
 */
using System.Numerics;
using System.Text;
using Tarn.Engine;
using Tarn.Engine.Tests;
using Tarn.Window.Tests;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Core;

public sealed class LoaderManagerTests : Fresh, IDisposable
{
    private readonly LocalHttpServer _server = new();
    private readonly LoaderManager _loader;

    public LoaderManagerTests()
    {
        foreach (var (path, status, body) in new[]
        {
            ("/ok", 200, "hello 世界"), ("/empty", 200, ""), ("/missing", 404, "not here"),
            ("/broken", 500, "oops"), ("/echo", 200, "echoed"), ("/notpng", 200, "no picture"),
        })
            _server.Answer(path, status, Encoding.UTF8.GetBytes(body));
        // The sides differ, 6 by 4, so swapped width and height would show in the sprite test.
        _server.Answer("/png", 200, PngFile.Encode(6, 4, (_, _) => 0xC83232FFu), "image/png");
        _loader = Scene.Root.AddChild(new Node("boot")).AddComponent<LoaderManager>();
    }

    public void Dispose() => _server.Dispose();

    /// <summary>Runs one request and returns every answer the callback got, and the frame of the first.</summary>
    private (List<string> answers, int frame) Request(string url, RequestType type = RequestType.GET, string? data = null)
    {
        var answers = new List<string>();
        int startFrame = Time.frameCount, frame = -1;
        _loader.request(url, s => { answers.Add(s); if (frame < 0) frame = Time.frameCount; }, type, data);
        // The callback must not run inside the call itself, not even for a request that fails at
        // once.
        Assert.Empty(answers);
        Assert.True(StepUntil(() => answers.Count > 0));
        // Five more frames give a wrong second callback time to show up in the list.
        HeadlessHost.Step(5);
        Assert.True(frame > startFrame);
        return (answers, frame);
    }

    [Theory]
    [InlineData("/ok", "hello 世界")]
    [InlineData("/empty", "")]
    [InlineData("/missing", "")]
    [InlineData("/broken", "")]
    public void A_GET_answers_the_body_or_empty_on_an_error_status_exactly_once(string path, string expected)
    {
        // The error paths do have bodies, "not here" and "oops", so an empty answer shows that the
        // status decides.
        var (answers, _) = Request(_server.Url(path));
        Assert.Equal(new[] { expected }, answers);
        // A GET carries no content type. Single also proves that one request reached the server,
        // with no retry.
        Assert.Null(_server.ReceivedRequests.Single().ContentType);
    }

    [Fact]
    public void A_failed_connection_answers_empty_once_in_a_later_frame()
    {
        // A free port is asked for so that nothing listens there and the connection is refused.
        // The malformed address must fail the same way, through the callback and not by throwing.
        var (answers, _) = Request($"http://127.0.0.1:{LocalHttpServer.FreePort()}/x");
        Assert.Equal(new[] { "" }, answers);
        (answers, _) = Request("not a url");
        Assert.Equal(new[] { "" }, answers);
    }

    [Theory]
    [InlineData("{\"code\":\"abc\"}")]
    [InlineData("")]
    [InlineData(null)]
    public void A_POST_sends_the_data_as_json(string? data)
    {
        // Null and empty data both arrive as an empty body, still marked as JSON.
        var (answers, _) = Request(_server.Url("/echo"), RequestType.POST, data);
        Assert.Equal(new[] { "echoed" }, answers);
        var got = _server.ReceivedRequests.Single();
        Assert.Equal("POST", got.Method);
        Assert.Equal("application/json", got.ContentType);
        Assert.Equal(data ?? "", Encoding.UTF8.GetString(got.Body));
    }

    [Fact]
    public void An_image_download_makes_a_centred_sprite_of_the_whole_picture()
    {
        Sprite? got = null;
        // A separate flag is needed because null is a possible answer and could not be told from
        // no answer.
        bool called = false;
        _loader.loadServiceSprite(_server.Url("/png"), s => { got = s; called = true; });
        Assert.True(StepUntil(() => called));
        Assert.NotNull(got);
        Assert.Equal((6f, 4f), (got!.Width, got.Height));
        Assert.Equal(new Vector2(0.5f, 0.5f), got.Pivot);
    }

    [Fact]
    public void A_picture_that_does_not_decode_gives_null_and_a_failed_connection_never_calls_back()
    {
        var calls = new List<Sprite?>();
        _loader.loadServiceSprite(_server.Url("/notpng"), calls.Add);
        // This callback must not run: null would throw, and a sprite would add a second entry to
        // the list.
        var refused = _loader.loadServiceSprite($"http://127.0.0.1:{LocalHttpServer.FreePort()}/x", s => calls.Add(s ?? throw new InvalidOperationException("called back")));
        // The refused download gives no callback to wait for, so its own IsDone tells when it has
        // ended.
        Assert.True(StepUntil(() => calls.Count > 0 && refused.IsDone));
        HeadlessHost.Step(5);
        // Exactly one null, from the undecodable picture.
        Assert.Equal(new Sprite?[] { null }, calls);
    }
}

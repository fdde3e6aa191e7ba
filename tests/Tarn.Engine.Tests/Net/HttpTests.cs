/*
 * Checks HTTP exchanges against a local server, and the decoding of the pictures they bring.
 * Requests start inside a component's update and are answered on another thread, so the helpers
 * step frames in real time until the exchange ends. The tests hold every such exchange to one
 * completion, and the basic ones also to the main thread and a later frame than the call. The rest
 * cover posted bodies, coroutines, engine resets, size and time limits, and texture creation and
 * release.
 */
using System.Text;
using Tarn.Engine.Net;

namespace Tarn.Engine.Tests.Net;

public sealed class HttpTests : EngineTest
{
    private readonly LocalHttpServer _server;

    public HttpTests() => _server = Own(new LocalHttpServer());


    /// <summary>Starts a request from a component's update, so it belongs to a frame, and watches its completions.</summary>
    private sealed class Caller : Component
    {
        public Func<HttpExchange>? Request;
        public HttpExchange? Exchange;
        public int CallFrame, DoneFrame, Completions, DoneThread;

        protected internal override void Update()
        {
            // Request is cleared once it has started, so later frames do not send it again.
            if (Request == null) return;
            Exchange = Request();
            Request = null;
            // Taken before OnDone is registered, so a callback run on the spot would give
            // DoneFrame equal to CallFrame and fail the later-frame checks.
            CallFrame = Time.frameCount;
            Exchange.OnDone(_ =>
            {
                Completions++;
                DoneFrame = Time.frameCount;
                DoneThread = Environment.CurrentManagedThreadId;
            });
        }
    }

    private static Caller Call(Func<HttpExchange> start)
    {
        var caller = Scene.Root.AddChild(new Node("caller")).AddComponent<Caller>();
        caller.Request = start;
        // Exchange stays null until the first Update has run, which the comparison with true
        // treats as not done.
        StepUntil(() => caller.Exchange?.IsDone == true);
        HeadlessHost.Step(5); // a second completion would show by now
        return caller;
    }

    /// <summary>Steps frames in real time: the answer comes from another thread.</summary>
    private static void StepUntil(Func<bool> done)
    {
        // A limit in real time, not in frames, turns an exchange that never ends into a failed
        // test instead of a hang.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the exchange never ended");
            HeadlessHost.Step();
            // Gives the answering thread time to work between frames.
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// An empty body with status 200 is still a success, and a 404 fails but keeps its text.
    /// </summary>
    public static TheoryData<string, int, string, bool> Answers => new()
    {
        { "/ok", 200, "你好 hello", true },
        { "/empty", 200, "", true },
        { "/missing", 404, "no such page", false },
        { "/broken", 500, "", false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void AnAnswerEndsTheExchangeOnceOnTheMainThreadInALaterFrame(string path, int status, string body, bool succeeded)
    {
        _server.Answer(path, status, Encoding.UTF8.GetBytes(body));
        var c = Call(() => Http.Get(_server.Url(path)));
        var ex = c.Exchange!;
        // ConnectionFailed is false even for 404 and 500: an error status is an answer, not a lost
        // connection.
        Assert.Equal((succeeded, false, status, body), (ex.Succeeded, ex.ConnectionFailed, ex.StatusCode, ex.Text));
        Assert.Equal(1, c.Completions);
        Assert.True(c.DoneFrame > c.CallFrame);
        Assert.Equal(Environment.CurrentManagedThreadId, c.DoneThread);
    }

    /// <summary>
    /// The last two could be turned down during the call itself, yet they must end like a refused
    /// connection, through the callback in a later frame.
    /// </summary>
    public static TheoryData<string, string> Unreachable => new()
    {
        { "refused", $"http://127.0.0.1:{LocalHttpServer.FreePort()}/x" },
        { "not an address", "not a url" },
        { "unsupported scheme", "ftp://127.0.0.1/x" },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void AFailedConnectionEndsTheExchangeOnceInALaterFrame(string what, string url)
    {
        var c = Call(() => Http.Get(url));
        Assert.True(c.Exchange!.ConnectionFailed, what);
        Assert.False(c.Exchange.Succeeded);
        Assert.Equal("", c.Exchange.Text);
        Assert.Equal(1, c.Completions);
        Assert.True(c.DoneFrame > c.CallFrame, what);
        Assert.Equal(Environment.CurrentManagedThreadId, c.DoneThread);
    }

    /// <summary>
    /// The first body holds a character that takes three bytes in UTF-8, so a wrong encoding
    /// changes the bytes received.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":\"abc\",\"名\":12}")]
    [InlineData("")]
    public void APostSendsItsBodyAndContentTypeAsGiven(string data)
    {
        _server.Answer("/post", 200, Encoding.UTF8.GetBytes("ok"));
        var c = Call(() => Http.Post(_server.Url("/post"), data));
        Assert.True(c.Exchange!.Succeeded);
        var got = Assert.Single(_server.ReceivedRequests);
        // The call names no content type, so this is the default; the exact match allows no
        // charset suffix, and it holds for an empty body too.
        Assert.Equal(("POST", "application/json"), (got.Method, got.ContentType));
        Assert.Equal(Encoding.UTF8.GetBytes(data), got.Body);
    }

    [Fact]
    public void ARoutineYieldingAnExchangeResumesWhenItEnds()
    {
        _server.Answer("/ok", 200, Encoding.UTF8.GetBytes("\uFEFFbody"));
        // Caller serves only as a component to own the routine; with no Request set, its Update
        // does nothing.
        var owner = Scene.Root.AddChild(new Node("owner")).AddComponent<Caller>();
        string? seen = null;
        owner.StartCoroutine(Fetch());
        StepUntil(() => seen != null);
        // The byte-order mark is not text.
        Assert.Equal("body", seen);

        System.Collections.IEnumerator Fetch()
        {
            var ex = Http.Get(_server.Url("/ok"));
            yield return ex;
            seen = ex.Text;
        }
    }

    [Fact]
    public void ExchangesFromBeforeAResetNeverComplete()
    {
        _server.Answer("/ok", 200, Encoding.UTF8.GetBytes("x"));
        var ex = Http.Get(_server.Url("/ok"));
        ResetEngine();
        // Lets the answer arrive after the reset, so that the steps below would deliver it if the
        // exchange were still tracked.
        Thread.Sleep(200);
        HeadlessHost.Step(3);
        Assert.False(ex.IsDone);
    }

    private const string RedPng = "iVBORw0KGgoAAAANSUhEUgAAAAQAAAACAQMAAABFZu8gAAAAA1BMVEX/AAAZ4gk3AAAADElEQVQI12NgYGAAAAAEAAEnNCcKAAAAAElFTkSuQmCC";
    private const string RedJpeg = "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAMCAgMCAgMDAwMEAwMEBQgFBQQEBQoHBwYIDAoMDAsKCwsNDhIQDQ4RDgsLEBYQERMUFRUVDA8XGBYUGBIUFRT/2wBDAQMEBAUEBQkFBQkUDQsNFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBT/wAARCAACAAQDAREAAhEBAxEB/8QAFAABAAAAAAAAAAAAAAAAAAAACP/EABQQAQAAAAAAAAAAAAAAAAAAAAD/xAAVAQEBAAAAAAAAAAAAAAAAAAAHCf/EABQRAQAAAAAAAAAAAAAAAAAAAAD/2gAMAwEAAhEDEQA/ADoDFU3/2Q==";

    [Theory]
    [InlineData("/a.png", RedPng, "image/png")]
    [InlineData("/a.jpg", RedJpeg, "image/jpeg")]
    public void ADownloadedPictureDecodesIntoATexture(string path, string base64, string type)
    {
        _server.Answer(path, 200, Convert.FromBase64String(base64), type);
        var c = Call(() => Http.Get(_server.Url(path)));
        // The body has to arrive as raw bytes, since passing a picture through text would damage
        // it.
        var tex = Texture.FromEncoded(path, c.Exchange!.Body);
        Assert.NotNull(tex);
        Assert.Equal((4, 2), (tex.Width, tex.Height));
        // Top-left pixel is red, give or take the lossy format.
        Assert.InRange(tex.Pixels[0], 230, 255);
        Assert.InRange(tex.Pixels[1], 0, 25);
        Assert.InRange(tex.Pixels[2], 0, 25);
        // Exact even for the JPEG, which carries no alpha: the decoder has to fill in full
        // opacity.
        Assert.Equal(255, tex.Pixels[3]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a picture at all")]
    [InlineData("\u0089PNG\r\n\u001a\n")]
    public void BytesThatAreNoPictureGiveNoTexture(string bytes)
    {
        // Latin-1 maps each character to one byte of the same value, so the last row becomes the
        // bare eight-byte PNG signature; UTF-8 would spend two bytes on the first character.
        Assert.Null(Texture.FromEncoded("x", Encoding.Latin1.GetBytes(bytes)));
    }
    /// <summary>
    /// Set against a cap of 1000 bytes and a time-out of 1 second. The second and third bodies are
    /// well under the cap, so they fail for their own cause.
    /// </summary>
    public static TheoryData<string, int, LocalHttpServer.Misbehaviour> PastTheLimits => new()
    {
        { "a body over the cap", 5000, new() },
        { "a body cut short", 100, new(CutShort: true) },
        { "an answer slower than the time-out", 10, new(Delay: TimeSpan.FromSeconds(3)) },
    };

    [Theory]
    [MemberData(nameof(PastTheLimits))]
    public void AnAnswerPastItsLimitsFailsOnceWithNoBody(string what, int bytes, LocalHttpServer.Misbehaviour how)
    {
        _server.Answer("/x", new(200, new byte[bytes]), how);
        var c = Call(() => Http.Get(_server.Url("/x"), new HttpLimits(TimeSpan.FromSeconds(1), 1000)));
        Assert.False(c.Exchange!.Succeeded, what);
        // What was received before the failure is not handed out, so a caller cannot mistake part
        // of a body for the whole.
        Assert.Empty(c.Exchange.Body);
        Assert.Equal(1, c.Completions);
    }

    [Fact]
    public void ABodyAtTheCapIsReadWhole()
    {
        _server.Answer("/x", 200, new byte[1000]);
        // 1000 bytes against a cap of 1000: the limit is inclusive.
        var c = Call(() => Http.Get(_server.Url("/x"), new HttpLimits(TimeSpan.FromSeconds(5), 1000)));
        Assert.True(c.Exchange!.Succeeded);
        Assert.Equal(1000, c.Exchange.Body.Length);
    }

    [Fact]
    public void APictureWiderOrTallerThanTheCallersBoundGivesNoTexture()
    {
        var png = Convert.FromBase64String(RedPng);
        // The picture is 4 by 2, so a bound of 4 just admits it and 3 fails on the width.
        Assert.NotNull(Texture.FromEncoded("x", png, maxSide: 4));
        Assert.Null(Texture.FromEncoded("x", png, maxSide: 3));
    }

    private sealed class Copy : IDisposable
    {
        /// <summary>
        /// A count and not a flag, because a flag would hide a second disposal.
        /// </summary>
        public int disposed;
        public void Dispose() => disposed++;
    }

    [Fact]
    public void ReleasingATexturesBackendCopyDisposesItOnce()
    {
        var tex = Texture.FromPixels("t", 1, 1, new byte[4]);
        var copy = new Copy();
        tex.BackendData = copy;
        tex.ReleaseBackend();
        // The first release also clears BackendData, which leaves this one nothing to dispose.
        tex.ReleaseBackend();
        Assert.Equal(1, copy.disposed);
        Assert.Null(tex.BackendData);
    }
}

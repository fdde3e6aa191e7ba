using Tarn.Engine;
using Tarn.Engine.Storage;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.Tests.Player;

/// <summary>A clock that stands still until a test moves it; local time is UTC.</summary>
public sealed class FakeClock : TimeProvider
{
    public DateTimeOffset Now = new(2026, 3, 5, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>
/// The base of the player-data tests: small tables as content, a fake clock, and helpers to step
/// frames and to count what the player data announces. No screen manager: the player data needs none.
/// </summary>
public abstract class PlayerTest : Fresh, IDisposable
{
    protected readonly FakeClock Clock = new();
    private readonly List<PlayerNotice> _notices = new();
    private readonly string _content = Path.Combine(Path.GetTempPath(), "tarn-player-" + Guid.NewGuid().ToString("N"));

    protected PlayerTest()
    {
        PlayerTables.WriteTo(_content);
        SetUp();
    }

    private void SetUp()
    {
        Resources.ContentRoot = _content;
        GameClock.provider = Clock;
        RynEvent.AddEventListener<PlayerNotice>(PlayerEvents.NOTICE, PlayerEvents.scope, _notices.Add);
    }

    public void Dispose()
    {
        try { Directory.Delete(_content, recursive: true); }
        catch (IOException) { }
    }

    protected static KeyValueStore Store => KeyValueStore.Current;

    protected static SingleDataMgr Data => SingleDataMgr.ins;

    protected static UserData User => SingleDataMgr.ins.userData;

    protected static ArtifactData Artifacts => SingleDataMgr.ins.artifactData;

    /// <summary>A later run of the game over the same store, tables and clock.</summary>
    protected override void Restart()
    {
        base.Restart();
        SetUp();
    }

    /// <summary>One engine frame, then the scheduler, as the start-up component drives them.</summary>
    protected static void Frame(float dt = 1f / 60f)
    {
        HeadlessHost.Step(1, dt);
        GameManager.update();
    }

    protected static void Frames(float seconds, float dt = 0.1f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += dt) Frame(dt);
    }

    /// <summary>Counts the publications of an event without payload from now on.</summary>
    protected static Func<int> Count(string eventType)
    {
        var n = 0;
        RynEvent.AddEventListener(eventType, PlayerEvents.scope, () => n++);
        return () => n;
    }

    /// <summary>Records the payloads of an event from now on.</summary>
    protected static List<T> Record<T>(string eventType)
    {
        var seen = new List<T>();
        RynEvent.AddEventListener<T>(eventType, PlayerEvents.scope, seen.Add);
        return seen;
    }

    /// <summary>What the player has been told so far.</summary>
    protected List<PlayerNotice> Notices() => _notices;
}

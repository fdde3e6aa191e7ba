/*
 * Tests the sprite cache behind GameUtils.cloneASprite, the hit test for taps outside a panel, and
 * the grey flag. The cache depends on two clocks: a scheduler timer starts the sweep in scaled
 * time, and GameClock tells how long a sprite has been idle. The tests move both by hand, together
 * through Run or apart where the difference matters.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Core;

public sealed class GameUtilsTests : Fresh, IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("tarn-sprites").FullName;
    /// <summary>
    /// Stands still until a test advances it, so idle times are exact.
    /// </summary>
    private readonly FixedClock _clock = new(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));

    public GameUtilsTests()
    {
        GameClock.provider = _clock;
        Resources.ContentRoot = _content;
        Directory.CreateDirectory(Path.Combine(_content, "ui2"));
        // The sprite loader reads a picture's size from its header and decodes only when drawn.
        byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 8, 0, 0, 0, 4];
        // The bytes end after the header's width of 8 and height of 4, the size the cache test
        // expects.
        File.WriteAllBytes(Path.Combine(_content, "ui2", "icon.png"), png);
        Scene.Root.AddChild(new Node("loader")).AddComponent<LoaderManager>();
    }

    public void Dispose() => Directory.Delete(_content, true);

    /// <summary>Scaled seconds through the engine and the scheduler, the real clock moving with them.</summary>
    private void Run(float seconds)
    {
        // A quarter second is exact in binary, so the sum does not drift: 29.5 seconds is exactly
        // 118 rounds.
        for (float t = 0; t < seconds; t += 0.25f)
        {
            HeadlessHost.Step(1, 0.25f);
            // The clock moves before the scheduler's update, so a sweep that comes due there sees
            // the current time.
            _clock.Advance(TimeSpan.FromSeconds(0.25));
            GameManager.update();
        }
    }

    [Fact]
    public void CacheHandsOutDistinctCopiesOfOneMaster()
    {
        var a = GameUtils.cloneASprite("ui2/icon")!;
        var b = GameUtils.cloneASprite("ui2/icon")!;
        Assert.NotSame(a, b);
        Assert.Same(a.Texture, b.Texture);
        Assert.Equal(new Vector2(8, 4), a.Size);
        // The cache must hold one entry, whose sprite is neither a copy handed out nor the one
        // Resources keeps.
        var master = Assert.Single(GameUtils._sprite_grp!).Value.sprite;
        Assert.NotSame(master, a);
        Assert.NotSame(master, Resources.Load<Sprite>("ui2/icon"));
        Assert.Null(GameUtils.cloneASprite("ui2/missing"));
        // A path that loads nothing leaves no entry, and several requests share a single scheduled
        // sweep.
        Assert.Single(GameUtils._sprite_grp!);
        Assert.Single(GameManager.delayList);
    }

    [Fact]
    public void SweepReleasesIdleSpritesAndDropsTheEmptyCache()
    {
        GameUtils.cloneASprite("ui2/icon");
        // The sweep comes 30 seconds after the first request: the cache is still there at 29.5 and
        // gone at 30.5.
        Run(29.5f);
        Assert.NotNull(GameUtils._sprite_grp);
        Run(1);
        Assert.Null(GameUtils._sprite_grp);
        Assert.False(GameUtils.trying);

        // Asking again after the cache was dropped must build it anew and schedule another sweep.
        GameUtils.cloneASprite("ui2/icon");
        Assert.Single(GameUtils._sprite_grp!);
        Assert.True(GameUtils.trying);
    }

    [Fact]
    public void SweepKeepsWhatWasUsedWithinTheLast60MsAndComesBack()
    {
        GameUtils.cloneASprite("ui2/icon");
        Run(29.75f);
        // The second request comes 50 ms of real time before the sweep, inside the 60 ms limit, so
        // the entry survives.
        _clock.Advance(TimeSpan.FromMilliseconds(200));
        GameUtils.cloneASprite("ui2/icon");
        _clock.Advance(TimeSpan.FromMilliseconds(50));
        // Run is not used here because it would also advance the clock by 250 ms and make the
        // sprite idle.
        HeadlessHost.Step(1, 0.25f);
        GameManager.update();
        Assert.NotNull(GameUtils._sprite_grp);
        Assert.True(GameUtils.trying);
        // The surviving entry needs a new sweep, which finds it idle and empties the cache.
        Run(30);
        Assert.Null(GameUtils._sprite_grp);
    }

    [Fact]
    public void TapOutsideIsAHitOnSomethingNotInThePanel()
    {
        var lower = Scene.Root.AddChild(new Node("lowerLayer"));
        var upper = Scene.Root.AddChild(new Node("upperLayer"));
        // The panel spans -200 to 200 on both axes and has no Image of its own, while the other
        // node spans 300 to 500 on X.
        var panel = upper.AddChild(new Node("panel") { SizeDelta = new Vector2(400, 400) });
        var button = panel.AddChild(new Node("btn") { SizeDelta = new Vector2(100, 100) });
        button.AddComponent<Image>();
        var other = lower.AddChild(new Node("other") { SizeDelta = new Vector2(200, 200), AnchoredPosition = new Vector2(400, 0) });
        other.AddComponent<Image>();

        // The first point hits nothing and counts as no outside tap, the second hits the button
        // within the panel, and the third hits the other node.
        Pointer.Feed(new Vector2(-300, 600), false);
        Assert.False(GameUtils.isClickOutside(panel));
        Pointer.Feed(Vector2.Zero, false);
        Assert.False(GameUtils.isClickOutside(panel));
        Pointer.Feed(new Vector2(400, 0), false);
        Assert.True(GameUtils.isClickOutside(panel));
    }

    [Fact]
    public void GrayFlagsTheImage()
    {
        var img = Scene.Root.AddChild(new Node("i")).AddComponent<Image>();
        // The second argument sets the state and does not toggle it.
        GameUtils.gray(img, true);
        Assert.True(img.grey);
        GameUtils.gray(img, false);
        Assert.False(img.grey);
    }
}

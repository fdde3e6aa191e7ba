/*
 * Exercises the static helpers of the game's core: text and time formatting, the offline stamp,
 * map parsing, geometry, conversions between UI spaces, and weighted choice. Each test calls the
 * helper directly and compares exact values, so the expected numbers are the contract. The time
 * tests share one fixed clock that moves only through Advance, and the geometry tests hang nodes
 * under the scene root.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Core;

public class UtilsTests : Fresh
{
    /// <summary>
    /// 1 March 2026 is a Sunday, which the weekday test relies on; moving this date breaks it.
    /// </summary>
    private readonly FixedClock _clock = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// The base constructor resets the services before this body runs, so the clock goes into the
    /// fresh state.
    /// </summary>
    public UtilsTests() => GameClock.provider = _clock;

    /// <summary>
    /// The sign counts towards the width: "-5" has two characters, so width 3 adds one zero in
    /// front of the minus. A longer number is never cut.
    /// </summary>
    [Theory]
    [InlineData(5, 2, "05")]
    [InlineData(123, 2, "123")]
    [InlineData(-5, 3, "0-5")]
    [InlineData(0, 0, "0")]
    public void IntToStrPadsInFrontOfTheSign(int value, int min, string expected) => Assert.Equal(expected, RynUtils.IntToStr(value, min));

    /// <summary>
    /// Minutes don't roll over into hours: 3600 seconds gives "60:00".
    /// </summary>
    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(3600, "60:00")]
    [InlineData(0, "00:00")]
    public void ToNormalTimeStr(int seconds, string expected) => Assert.Equal(expected, RynUtils.ToNormalTimeStr(seconds));

    [Fact]
    public void WeekdayCountsSundayAsSeven()
    {
        Assert.Equal(7, RynUtils.getDayOfWeek());
        _clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, RynUtils.getDayOfWeek());
    }

    [Fact]
    public void OfflineTimeIsTheGapBetweenStamps()
    {
        // With no stamp stored yet, the gap is 0 and the call leaves the first stamp behind.
        Assert.Equal(0, RynUtils.initOfflineTime());
        _clock.Advance(TimeSpan.FromSeconds(90.7));
        // 90.7 seconds come back as 90; the fraction is dropped, not rounded.
        Assert.Equal(90, RynUtils.initOfflineTime());
        _clock.Advance(TimeSpan.FromSeconds(-30));
        // Each call also moves the stamp: measured from the first one, the result would be 60. A
        // clock set back gives a negative gap, not a clamped zero.
        Assert.Equal(-30, RynUtils.initOfflineTime());
        RynUtils.refreshOfflineTime();
        _clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(5, RynUtils.initOfflineTime());
    }

    [Fact]
    public void DamagedOfflineStampCountsAsNoTimeAndIsRewritten()
    {
        ExpectLog("unreadable stamp \"yesterday\"");
        Tarn.Game.Config.DataManager.setString(RynUtils.OfflineTimeKey, "yesterday");
        Assert.Equal(0, RynUtils.initOfflineTime());
        Assert.Single(Logged);
        _clock.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal(3, RynUtils.initOfflineTime());
    }

    /// <summary>
    /// A comma separates values as well as entries, so only a piece holding the key separator opens
    /// a new entry: after 10 and 20, "2:30" starts key 2.
    /// </summary>
    [Theory]
    [InlineData("{1:10,20,2:30}", false)]
    [InlineData("{1_10,20,2_30}", true)]
    public void MapFormatsKeepCommasInsideValueLists(string text, bool underscore)
    {
        var map = underscore ? RynUtils.stringToDictionary2(text) : RynUtils.stringToDictionary(text);
        Assert.Equal([1, 2], map.Keys);
        Assert.Equal([10, 20], map[1]);
        Assert.Equal([30], map[2]);
    }

    [Fact]
    public void MapFormatsEdges()
    {
        Assert.Empty(RynUtils.stringToDictionary(""));
        Assert.Empty(RynUtils.stringToDictionary2(null));
        Assert.Equal([1], RynUtils.stringToDictionary("{5:1}")[5]);
        // A repeated key replaces the earlier list instead of adding to it.
        Assert.Equal([7], RynUtils.stringToDictionary("{5:1,5:7}")[5]);
        Assert.Throws<FormatException>(() => RynUtils.stringToDictionary("{1:a}"));
        Assert.Throws<FormatException>(() => RynUtils.stringToDictionary2("{x_1}"));
    }

    [Fact]
    public void QuadraticPointAndRectangles()
    {
        Vector2 a = new(0, 0), b = new(4, 8), c = new(8, 0);
        // At t = 0.5 the weights are 0.25, 0.5 and 0.25, which gives (4, 4).
        Assert.Equal(0.25f * a + 0.5f * b + 0.25f * c, RynUtils.getVec(0.5f, a, b, c));
        Assert.Equal(a, RynUtils.getVec(0, a, b, c));

        var left = Scene.Root.AddChild(new Node("l") { SizeDelta = new Vector2(100, 100) });
        var touching = Scene.Root.AddChild(new Node("t") { SizeDelta = new Vector2(100, 100), AnchoredPosition = new Vector2(100, 0) });
        var overlapping = Scene.Root.AddChild(new Node("o") { SizeDelta = new Vector2(100, 100), AnchoredPosition = new Vector2(99, 50) });
        Assert.Equal(new RectF(-50, -50, 100, 100), RynUtils.getWorldRect(left));
        // The left node spans x from -50 to 50 and this one starts at 50: a shared edge is no
        // intersection. The next node starts at 49 and overlaps by one unit.
        Assert.False(RynUtils.isRectranstromIntersectOther(left, touching));
        Assert.True(RynUtils.isRectranstromIntersectOther(left, overlapping));
    }

    [Fact]
    public void SpaceConversionsRoundTripThroughTheOverlay()
    {
        var panel = Scene.Root.AddChild(new Node("panel") { AnchoredPosition = new Vector2(100, 200), LocalScale = new Vector2(2, 2) });
        var local = new Vector2(10, -5);
        var global = RynUtils.localToGlobal(panel, local);
        // Scale comes before the offset: 10 * 2 + 100 = 120 and -5 * 2 + 200 = 190.
        Assert.Equal(new Vector2(120, 190), global);
        Assert.Equal(local, RynUtils.globalToLocal(panel, global));
        Assert.Equal(new Vector2(100, 200), RynTransform.testWorldPosition(panel));

        var child = panel.AddChild(new Node("c") { AnchoredPosition = new Vector2(7, 8) });
        var grandchild = child.AddChild(new Node("g") { AnchoredPosition = new Vector2(1, 1) });
        // Anchored positions are summed up to the root and the panel's scale of 2 is not applied:
        // 100 + 7 + 1 = 108.
        Assert.Equal(new Vector2(108, 209), RynTransform.toUIWorldPosition(Scene.Root, grandchild));
        // The given point takes the place of the grandchild's own position: 100 + 7 + 50 = 157.
        Assert.Equal(new Vector2(157, 258), RynTransform.toUIWorldPosition(Scene.Root, grandchild, new Vector2(50, 50)));
        Assert.Equal(new Vector2(50, 50), RynTransform.toUILocalPosition(Scene.Root, new Vector2(157, 258), child));
        Assert.Equal(new Vector2(3, 4), RynTransform.toUILocalPosition(Scene.Root, new Vector2(3, 4), Scene.Root));
    }

    [Fact]
    public void WeightedChoice()
    {
        Assert.Equal(-1, GameUtils.pro([]));
        // Without a positive total there is nothing to choose, hence -1 and not index 0.
        Assert.Equal(-1, GameUtils.pro([0, 0]));
        Assert.Equal(0, GameUtils.pro([5]));
        for (int seed = 0; seed < 50; seed++)
        {
            GameRandom.Seed(seed);
            float r = GameRandom.value;
            // Seeding again replays the draw just read, so the expected index comes from the same
            // number: weights 1 and 3 put the border at 1/4, which still belongs to index 0.
            GameRandom.Seed(seed);
            Assert.Equal(r <= 0.25f ? 0 : 1, GameUtils.pro([1, 3]));
        }
    }
}

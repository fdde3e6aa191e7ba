/*
 * Checks the frame clock through the headless host, and the game's random numbers for
 * repeatability and bounds. The random tests that draw many values seed first, so a failure can be
 * repeated.
 */
namespace Tarn.Engine.Tests.Timing;

public sealed class TimeAndRandomTests : EngineTest
{
    /// <summary>
    /// The raw delta is capped at a third of a second before scaling, so 1 s at scale 2 gives 2/3.
    /// A negative scale counts as 0, as does a negative or NaN delta.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 0.1f, 0.1f)]
    [InlineData(1f, 1f, 1f / 3f, 1f / 3f)]
    [InlineData(1f, 2f, 1f / 3f, 2f / 3f)]
    [InlineData(0.1f, 0f, 0.1f, 0f)]
    [InlineData(0.1f, -1f, 0.1f, 0f)]
    [InlineData(-0.5f, 1f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    public void TheFrameDeltaIsCappedAndScaled(float raw, float scale, float unscaled, float scaled)
    {
        Time.timeScale = scale;
        HeadlessHost.Step(2, raw);
        Assert.Equal(unscaled, Time.unscaledDeltaTime, 5);
        Assert.Equal(scaled, Time.deltaTime, 5);
        Assert.Equal(2 * scaled, Time.time, 5);
        // Real time adds the uncapped delta: two frames of 1 s give 2 s. NaN > 0 is false, so NaN
        // adds 0.
        Assert.Equal(2 * (raw > 0 ? raw : 0), Time.realtimeSinceStartup, 5);
        Assert.Equal(2, Time.frameCount);
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        static List<float> Draw(int seed)
        {
            GameRandom.Seed(seed);
            var values = new List<float>();
            // Alternates integers and floats, so the seed must govern both.
            for (int i = 0; i < 50; i++) values.Add(i % 2 == 0 ? GameRandom.Range(0, 1000) : GameRandom.value);
            return values;
        }
        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }

    [Theory]
    [InlineData(3, 6)]
    [InlineData(-2, -1)]
    [InlineData(0, 2)]
    public void IntegersComeFromTheHalfOpenRange(int min, int max)
    {
        GameRandom.Seed(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(GameRandom.Range(min, max));
        // Comparing whole sets proves both ends: 3 to 6 must yield 3, 4 and 5, and nothing else.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void AnEmptyOrHugeIntegerRangeStaysInBounds()
    {
        Assert.Equal(5, GameRandom.Range(5, 5));
        Assert.Equal(5, GameRandom.Range(5, 1));
        // The width of this range doesn't fit in an int. An empty or reversed range, as above,
        // gives min.
        for (int i = 0; i < 1000; i++) Assert.InRange(GameRandom.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3f, -2.9f)]
    [InlineData(5f, 1f)]
    [InlineData(2f, 2f)]
    public void FloatsComeFromTheClosedRange(float a, float b)
    {
        GameRandom.Seed(3);
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        for (int i = 0; i < 5000; i++) Assert.InRange(GameRandom.Range(a, b), lo, hi);
        Assert.InRange(GameRandom.value, 0f, 1f);
    }
}

using Tarn.Engine;

namespace Tarn;

/// <summary>
/// A wall clock that moves with the frames: the recorded start plus the frames stepped times the
/// fixed frame time, in the recorded time zone. A recorded run and its replay read the same dates
/// and times in the same frames, on any machine.
/// </summary>
internal sealed class FrameClock(long startUtcMs, int utcOffsetMinutes, float frameTime) : TimeProvider
{
    private readonly TimeZoneInfo _zone = TimeZoneInfo.CreateCustomTimeZone(
        "recorded", TimeSpan.FromMinutes(utcOffsetMinutes), "recorded", "recorded");

    public override DateTimeOffset GetUtcNow() =>
        DateTimeOffset.FromUnixTimeMilliseconds(startUtcMs).AddMilliseconds(Math.Round(Time.frameCount * (double)frameTime * 1000));

    public override TimeZoneInfo LocalTimeZone => _zone;
}

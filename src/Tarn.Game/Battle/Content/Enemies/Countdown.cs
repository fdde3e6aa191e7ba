using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>The clock of a notice an enemy sends at once and then every period of battle time.</summary>
internal static class Countdown
{
    /// <summary>Runs <paramref name="left"/> down by the frame; true when it ran out, and then it starts again at <paramref name="period"/>.</summary>
    public static bool due(ref float left, float period)
    {
        left -= Time.deltaTime;
        if (left > 0) return false;
        left = period;
        return true;
    }
}

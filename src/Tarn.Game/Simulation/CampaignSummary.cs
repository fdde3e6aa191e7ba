namespace Tarn.Game.Simulation;

/// <summary>
/// One stage over all the players of a campaign. <see cref="ArrivalRate"/> is the share of battles won
/// at the progression players had when they reached the stage (null when nobody reached it). The
/// attempt, day and progression figures are over the players who cleared it, null when none did.
/// </summary>
public sealed record StageSummary(int Stage, int Reached, int ArrivalRuns, int ArrivalWins, int Cleared, double ClearedShare,
    double? AttemptsMedian, double? AttemptsP90, double? DaysMedian, double? DaysP90,
    double? CastleMedian, double? HeroLevelMedian, double? ArtifactLevelMedian)
{
    public double? ArrivalRate => ArrivalRuns == 0 ? null : (double)ArrivalWins / ArrivalRuns;
}

/// <summary>
/// The figures of a campaign: a <see cref="StageSummary"/> per stage, and how many players cleared
/// the last stage and in how many days of play (min, median, max over those who did; null when none did).
/// </summary>
public sealed record CampaignSummary(int Players, IReadOnlyList<StageSummary> Stages, int ClearedAll,
    double? DaysToLastMin, double? DaysToLastMedian, double? DaysToLastMax)
{
    /// <summary>The stages a campaign plays.</summary>
    public const int StageCount = 12;

    /// <summary>
    /// Sums up <paramref name="runs"/>; a cleared share is over <paramref name="players"/> (the runs
    /// when not given), so a player that stopped before a stage counts against it.
    /// </summary>
    public static CampaignSummary Of(IReadOnlyList<CampaignRun> runs, int? players = null, int stages = StageCount)
    {
        int all = players ?? runs.Count;
        var rows = new List<StageSummary>();
        for (int stage = 1; stage <= stages; stage++)
        {
            var reached = runs.SelectMany(r => r.Stages).Where(s => s.Stage == stage).ToList();
            var clears = reached.Where(s => s.Cleared).ToList();
            double? Med(Func<StageClear, double> of) => Percentile(clears.Select(of), 50);
            rows.Add(new StageSummary(stage, reached.Count, reached.Sum(s => s.ArrivalRuns), reached.Sum(s => s.ArrivalWins),
                clears.Count, all == 0 ? 0 : (double)clears.Count / all,
                Med(s => s.Attempts), Percentile(clears.Select(s => (double)s.Attempts), 90),
                Med(s => s.Days), Percentile(clears.Select(s => s.Days), 90),
                Med(s => s.CastleLevel), Med(s => s.HeroLevel), Med(s => s.ArtifactLevel)));
        }
        var last = runs.SelectMany(r => r.Stages).Where(s => s.Stage == stages && s.Cleared).Select(s => s.Days).ToList();
        return new CampaignSummary(all, rows, last.Count,
            last.Count == 0 ? null : last.Min(), Percentile(last, 50), last.Count == 0 ? null : last.Max());
    }

    /// <summary>The nearest-rank percentile; null of nothing.</summary>
    public static double? Percentile(IEnumerable<double> values, int p)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0) return null;
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }
}

/*
 * Judges a campaign summary against fixed targets and words each result for the notes and the
 * console. Judge builds the list in a fixed order, leaving the two goals that compare several
 * stages to Band and Drops. Verdicts are taken on the unrounded values, with Slack in favour of
 * the goal, while the figures are rounded for reading. Chart draws its band and first-stage line
 * from the same constants.
 */
using System.Globalization;
using Tarn.Game.Simulation;

namespace Tarn.Balance;

/// <summary>One goal of the stage curve, the figure measured for it and whether it holds.</summary>
internal sealed record Goal(string Text, string Figure, bool Met);

/// <summary>
/// The goals the campaign is tuned to, judged on a <see cref="CampaignSummary"/>. A goal about a stage
/// nobody reached is not met: the runs cannot show it holds.
/// </summary>
internal static class Goals
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    /// <summary>
    /// The goal texts spell out 95, 40–85 and 25 as literals, so they must be edited along with
    /// these values; the two day limits below are formatted into their texts.
    /// </summary>
    public const double FirstStageLeast = 0.95, BandLow = 0.40, BandHigh = 0.85, LargestDrop = 0.25;
    public const double MostDays = 60, FewestDays = 7;
    // Shares are ratios of counts; a difference of two lands a hair off the bound it equals.
    private const double Slack = 1e-9;

    /// <summary>
    /// Needs at least two stages, since Drops compares neighbours. The count serves as the last
    /// stage's number, so stages must be numbered from 1 without gaps. A null first rate compares
    /// false and fails its goal; the last goal negates its comparison, so a missing minimum passes:
    /// nobody was too fast.
    /// </summary>
    public static IReadOnlyList<Goal> Judge(CampaignSummary c)
    {
        var first = c.Stages[0];
        var later = c.Stages.Skip(1).ToList();
        int last = c.Stages.Count;
        return
        [
            new("Stage 1 is won by a fresh save in at least 95 % of battles",
                first.ArrivalRate is { } r1 ? $"{Pct(r1)} ({first.ArrivalWins} of {first.ArrivalRuns})" : "not played",
                first.ArrivalRate >= FirstStageLeast - Slack),
            Band(later, last),
            Drops(c.Stages),
            new($"Every player clears stage {last} within {MostDays:0} days of play",
                c.ClearedAll == 0 ? $"cleared by none of {c.Players}"
                    : string.Create(Inv, $"cleared by {c.ClearedAll} of {c.Players}, the slowest in {c.DaysToLastMax:0.0} days"),
                c.Players > 0 && c.ClearedAll == c.Players && c.DaysToLastMax <= MostDays + Slack),
            new($"No player clears stage {last} in less than {FewestDays:0} days",
                c.ClearedAll == 0 ? "nobody cleared it" : string.Create(Inv, $"the fastest in {c.DaysToLastMin:0.0} days"),
                !(c.DaysToLastMin < FewestDays - Slack)),
        ];
    }

    private static Goal Band(List<StageSummary> later, int last)
    {
        var text = $"Stages 2–{last} are each won in 40–85 % of battles at arrival";
        var unreached = later.Where(s => s.ArrivalRate == null).Select(s => s.Stage).ToList();
        var measured = later.Where(s => s.ArrivalRate != null).ToList();
        var parts = new List<string>();
        if (measured.Count > 0)
        {
            var low = measured.MinBy(s => s.ArrivalRate)!;
            var high = measured.MaxBy(s => s.ArrivalRate)!;
            parts.Add($"lowest {Pct(low.ArrivalRate!.Value)} (stage {low.Stage}), highest {Pct(high.ArrivalRate!.Value)} (stage {high.Stage})");
            // Figures are rounded but the test is not: a rate of 0.8504 is listed as outside
            // although it prints as 85.0 %.
            var outside = measured.Where(s => !InBand(s.ArrivalRate!.Value))
                .Select(s => $"{s.Stage} ({Pct(s.ArrivalRate!.Value)})").ToList();
            if (outside.Count > 0) parts.Add("outside: stage " + string.Join(", ", outside));
        }
        if (unreached.Count > 0) parts.Add("not reached: stage " + string.Join(", ", unreached));
        // One unreached stage fails the goal, even when each measured rate lies in the band.
        return new(text, string.Join("; ", parts), unreached.Count == 0 && measured.All(s => InBand(s.ArrivalRate!.Value)));
    }

    private static Goal Drops(IReadOnlyList<StageSummary> stages)
    {
        const string text = "No stage is won more than 25 points below the one before";
        var pairs = stages.Zip(stages.Skip(1)).ToList();
        // Finds the first pair lacking a rate; the pairs before it are complete, so Largest can
        // read their values. With rates 0.95, 0.80 and none, the figure is "largest drop 15.0
        // points (stage 1 to 2); stage 3 not reached".
        int gapAt = pairs.FindIndex(p => p.First.ArrivalRate == null || p.Second.ArrivalRate == null);
        if (gapAt >= 0)
        {
            var gap = pairs[gapAt];
            var judged = pairs.Take(gapAt).ToList();
            var shown = judged.Count == 0 ? "" : Largest(judged) + "; ";
            // The first of the pair can be the missing one only at index 0; later on, the
            // preceding pair would already have matched.
            return new(text, shown + $"stage {(gap.First.ArrivalRate == null ? gap.First.Stage : gap.Second.Stage)} not reached", false);
        }
        var steep = pairs.Where(p => p.First.ArrivalRate!.Value - p.Second.ArrivalRate!.Value > LargestDrop + Slack).ToList();
        var figure = Largest(pairs);
        if (steep.Count > 0) figure += "; steeper than 25: " + string.Join(", ", steep.Select(p => $"{p.First.Stage} to {p.Second.Stage}"));
        return new(text, figure, steep.Count == 0);
    }

    /// <summary>
    /// Expects at least one pair, each with both rates: MaxBy throws on an empty list of tuples,
    /// hence the count check in Drops. A largest drop of zero or less means that no stage was won
    /// less often than its predecessor.
    /// </summary>
    private static string Largest(List<(StageSummary First, StageSummary Second)> pairs)
    {
        var (a, b) = pairs.MaxBy(p => p.First.ArrivalRate!.Value - p.Second.ArrivalRate!.Value);
        double drop = a.ArrivalRate!.Value - b.ArrivalRate!.Value;
        return drop <= 0 ? "no stage below the one before"
            : string.Create(Inv, $"largest drop {100 * drop:0.0} points (stage {a.Stage} to {b.Stage})");
    }

    /// <summary>
    /// Both ends belong to the band, so exactly 40 % or 85 % passes.
    /// </summary>
    private static bool InBand(double rate) => rate >= BandLow - Slack && rate <= BandHigh + Slack;

    public static string Pct(double share) => string.Create(Inv, $"{100 * share:0.0} %");
}

using System.Globalization;
using System.Text;
using Tarn.Game.Simulation;

namespace Tarn.Balance;

/// <summary>
/// The measured section of the balance notes: the text between <see cref="Start"/> and <see cref="End"/>,
/// written from a campaign's summary with nothing in it that changes between runs on the same data.
/// </summary>
internal static class MeasuredSection
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    public const string Start = "<!-- measured: written by tools/Balance -->";
    public const string End = "<!-- end of measured -->";
    public const string Heading = "## Measured";

    /// <summary>The lines between the markers, each ending in a line feed.</summary>
    public static string Body(CampaignSummary c, IReadOnlyList<int> seeds, int battles, string chart)
    {
        var b = new StringBuilder();
        void Line(string s = "") => b.Append(s).Append('\n');
        var from = seeds.Count == 1
            ? $"`dotnet run -c Release --project tools/Balance -- --players {c.Players} --seed {seeds[0]}`"
            : "`tools/Balance` on runs of the seeds " + string.Join(", ", seeds);
        Line($"Measured by {from}: {c.Players} fresh saves played through the campaign, {battles} battles in all.");
        Line("The arrival win is the share of battles won at the progression a player had on reaching the stage (its");
        Line("first attempt and the trial battles played beside it); the other figures are over the players who cleared");
        Line("the stage: median/90th percentile of the battles and of the days of play from the first battle to the first");
        Line("clear, and the medians of the castle level and the heroes' and artifacts' mean levels at the first clear.");
        Line();
        Line("| Stage | Reached | Arrival win | Cleared | Attempts med/p90 | Days med/p90 | Castle | Hero lv | Artifact lv |");
        Line("|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var s in c.Stages)
        {
            var arrival = s.ArrivalRate is { } r ? Goals.Pct(r) : "-";
            Line(s.Cleared == 0
                ? $"| {s.Stage} | {s.Reached} | {arrival} | 0 % | - | - | - | - | - |"
                : string.Create(Inv, $"| {s.Stage} | {s.Reached} | {arrival} | {100 * s.ClearedShare:0} % | {s.AttemptsMedian:0}/{s.AttemptsP90:0} | {s.DaysMedian:0.00}/{s.DaysP90:0.00} | {s.CastleMedian:0} | {s.HeroLevelMedian:0.0} | {s.ArtifactLevelMedian:0.0} |"));
        }
        Line();
        int last = c.Stages.Count;
        Line(c.ClearedAll == 0
            ? $"No player cleared stage {last}."
            : string.Create(Inv, $"Stage {last} was cleared by {c.ClearedAll} of {c.Players} players, in {c.DaysToLastMin:0.0} / {c.DaysToLastMedian:0.0} / {c.DaysToLastMax:0.0} days of play (least / median / most)."));
        Line();
        Line("| Goal | Measured | |");
        Line("|---|---|---|");
        foreach (var g in Goals.Judge(c)) Line($"| {g.Text} | {g.Figure} | {(g.Met ? "met" : "not met")} |");
        Line();
        Line($"![Arrival win rate, attempts and days per stage]({chart})");
        return b.ToString();
    }

    /// <summary>
    /// <paramref name="notes"/> with the text between the markers replaced by <paramref name="body"/> and
    /// every other byte kept. Notes without the markers get them, under <see cref="Heading"/>, before the
    /// first second-level heading (at the end when there is none). One marker alone, or the end before
    /// the start, is refused rather than guessed at.
    /// </summary>
    public static string Rewrite(string notes, string body)
    {
        int start = LineOf(notes, Start), end = LineOf(notes, End);
        if (start >= 0 && end > start)
        {
            int after = notes.IndexOf('\n', start);
            return notes[..(after + 1)] + body + notes[end..];
        }
        if (start >= 0 || end >= 0)
            throw new FormatException($"the notes hold {(start >= 0 && end >= 0 ? "the end marker before the start marker" : "only one of the markers")}; put back \"{Start}\" and \"{End}\" around the measured section");
        var block = $"{Heading}\n\n{Start}\n{body}{End}\n\n";
        int heading = LineOf(notes, "## ", whole: false);
        if (heading >= 0) return notes[..heading] + block + notes[heading..];
        var lead = notes.Length == 0 ? "" : notes.EndsWith('\n') ? "\n" : "\n\n";
        return notes + lead + block[..^1];
    }

    /// <summary>Where the first line that is <paramref name="text"/> (or, not whole, begins with it) starts; -1 when none.</summary>
    private static int LineOf(string notes, string text, bool whole = true)
    {
        for (int at = 0; at < notes.Length;)
        {
            int next = notes.IndexOf('\n', at);
            var line = (next < 0 ? notes[at..] : notes[at..next]).TrimEnd('\r');
            if (whole ? line == text : line.StartsWith(text, StringComparison.Ordinal)) return at;
            if (next < 0) break;
            at = next + 1;
        }
        return -1;
    }
}

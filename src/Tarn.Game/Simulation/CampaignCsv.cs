using System.Globalization;

namespace Tarn.Game.Simulation;

/// <summary>
/// A campaign as comma-separated rows, for tools to read back: a header line, then one row per player
/// and stage it reached, in invariant culture, with the seed of the campaign on every row. Numbers are
/// written to round-trip exactly.
/// </summary>
public static class CampaignCsv
{
    private static CultureInfo Inv => CultureInfo.InvariantCulture;

    public const string Header = "seed,player,least_stamina,stage,cleared,attempts,days,castle_level,hero_level,artifact_level,arrival_runs,arrival_wins";

    /// <summary>How many fields <see cref="StageFields"/> writes.</summary>
    public const int StageFieldCount = 9;

    public static IEnumerable<string> Lines(int seed, IEnumerable<CampaignRun> runs)
    {
        yield return Header;
        foreach (var r in runs)
            foreach (var s in r.Stages)
                yield return string.Join(',', seed.ToString(Inv), r.Player.ToString(Inv), r.LeastStaminaAtStart.ToString(Inv), StageFields(s));
    }

    /// <summary>One stage's figures, comma-separated, as the rows and the campaign workers' answers hold them.</summary>
    public static string StageFields(StageClear s) => string.Join(',',
        s.Stage.ToString(Inv), s.Cleared ? "1" : "0", s.Attempts.ToString(Inv), s.Days.ToString("R", Inv),
        s.CastleLevel.ToString(Inv), s.HeroLevel.ToString("R", Inv), s.ArtifactLevel.ToString("R", Inv),
        s.ArrivalRuns.ToString(Inv), s.ArrivalWins.ToString(Inv));

    /// <summary>Reads the <see cref="StageFieldCount"/> fields <see cref="StageFields"/> wrote; a <see cref="FormatException"/> when they are none.</summary>
    public static StageClear ReadStage(ReadOnlySpan<string> f) =>
        new(Int(f[0]), f[1] switch { "1" => true, "0" => false, _ => throw new FormatException("cleared is 0 or 1") },
            Int(f[2]), Real(f[3]), Int(f[4]), Real(f[5]), Real(f[6]), Int(f[7]), Int(f[8]));

    /// <summary>
    /// Reads rows written by <see cref="Lines"/> back into runs, one per seed and player, in the order they first appear;
    /// the seeds are those the rows name, in order. Blank lines are skipped; anything else that is not a
    /// row throws a <see cref="FormatException"/> naming its line.
    /// </summary>
    public static (IReadOnlyList<int> Seeds, IReadOnlyList<CampaignRun> Runs) Parse(IEnumerable<string> lines)
    {
        var seeds = new List<int>();
        var players = new List<(int Seed, int Player, int Least, List<StageClear> Stages)>();
        int number = 0;
        foreach (var line in lines)
        {
            number++;
            if (number == 1)
            {
                if (line.Trim() != Header) throw new FormatException($"line 1: expected the header \"{Header}\"");
                continue;
            }
            if (line.Trim().Length == 0) continue;
            var f = line.Split(',');
            if (f.Length != 3 + StageFieldCount) throw new FormatException($"line {number}: {f.Length} fields, expected {3 + StageFieldCount}");
            try
            {
                int seed = Int(f[0]), player = Int(f[1]), least = Int(f[2]);
                var clear = ReadStage(f.AsSpan(3));
                if (!seeds.Contains(seed)) seeds.Add(seed);
                int at = players.FindIndex(p => p.Seed == seed && p.Player == player);
                if (at < 0) players.Add((seed, player, least, [clear]));
                else players[at].Stages.Add(clear);
            }
            catch (FormatException e)
            {
                throw new FormatException($"line {number}: {e.Message}");
            }
        }
        if (number == 0) throw new FormatException("line 1: expected the header, found an empty file");
        return (seeds, players.Select(p => new CampaignRun(p.Player, p.Stages, p.Least)).ToList());
    }

    private static int Int(string s) => int.Parse(s, NumberStyles.AllowLeadingSign, Inv);
    private static double Real(string s) => double.Parse(s, NumberStyles.Float, Inv);
}

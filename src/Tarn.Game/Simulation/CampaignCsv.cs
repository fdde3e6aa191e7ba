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

    public static IEnumerable<string> Lines(int seed, IEnumerable<CampaignRun> runs)
    {
        yield return Header;
        foreach (var r in runs)
            foreach (var s in r.Stages)
                yield return string.Join(',', seed.ToString(Inv), r.Player.ToString(Inv), r.LeastStaminaAtStart.ToString(Inv),
                    s.Stage.ToString(Inv), s.Cleared ? "1" : "0", s.Attempts.ToString(Inv), s.Days.ToString("R", Inv),
                    s.CastleLevel.ToString(Inv), s.HeroLevel.ToString("R", Inv), s.ArtifactLevel.ToString("R", Inv),
                    s.ArrivalRuns.ToString(Inv), s.ArrivalWins.ToString(Inv));
    }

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
            if (f.Length != 12) throw new FormatException($"line {number}: {f.Length} fields, expected 12");
            try
            {
                int seed = Int(f[0]), player = Int(f[1]), least = Int(f[2]);
                var clear = new StageClear(Int(f[3]), f[4] switch { "1" => true, "0" => false, _ => throw new FormatException("cleared is 0 or 1") },
                    Int(f[5]), Real(f[6]), Int(f[7]), Real(f[8]), Real(f[9]), Int(f[10]), Int(f[11]));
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

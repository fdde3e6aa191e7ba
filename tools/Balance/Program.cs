using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Tarn.Game.Simulation;

namespace Tarn.Balance;

/// <summary>
/// Usage: Balance [--players P] [--seed N] [--out DIR] or Balance --from CSV [--out DIR]. Plays the campaign through the game
/// (P players, 50 when not given, on seed N, 1 when not given), or reads the rows of one played before,
/// then rewrites the measured section of DIR/balance.md and draws DIR/balance.png (DIR: the
/// repository's docs folder when not given). The same rows always give the same files.
/// </summary>
public static class Program
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    public const string Notes = "balance.md", ChartFile = "balance.png";
    private const string Usage = "usage: Balance [--players P] [--seed N] [--out DIR], or Balance --from CSV [--out DIR]";

    public static int Main(string[] args)
    {
        int players = 50, seed = 1;
        string? from = null, outDir = null;
        bool played = false;
        for (int i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            bool ok = (args[i], value) switch
            {
                ("--players", { } v) => played = int.TryParse(v, NumberStyles.None, Inv, out players) && players > 0,
                ("--seed", { } v) => played = int.TryParse(v, NumberStyles.AllowLeadingSign, Inv, out seed),
                ("--from", { } v) => (from = v) != null,
                ("--out", { } v) => (outDir = v) != null,
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
            i++;
        }
        if (played && from != null)
        {
            Console.Error.WriteLine("Balance: --from reports the rows as they were played; it does not go with --players or --seed.");
            return 2;
        }
        var root = RepoRoot();
        if (root == null && (from == null || outDir == null))
        {
            Console.Error.WriteLine("Balance: no Tarn.slnx above the working folder; pass --from CSV and --out DIR.");
            return 2;
        }
        outDir ??= Path.Combine(root!, "docs");
        var csv = from ?? Path.Combine(Path.GetTempPath(), $"tarn-balance-{Environment.ProcessId}.csv");
        try
        {
            if (from == null && Play(root!, players, seed, csv) is var code and not 0)
            {
                Console.Error.WriteLine($"Balance: the campaign ended with exit code {code}");
                return code;
            }
            var (seeds, runs) = CampaignCsv.Parse(File.ReadLines(csv));
            if (runs.Count == 0)
            {
                Console.Error.WriteLine($"Balance: {csv} holds no runs");
                return 1;
            }
            using var face = Face(root);
            foreach (var g in Write(seeds, runs, outDir, face))
                Console.WriteLine($"{(g.Met ? "met    " : "not met")}  {g.Text}: {g.Figure}");
            Console.WriteLine($"Balance: wrote {Path.Combine(outDir, Notes)} and {Path.Combine(outDir, ChartFile)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine($"Balance: {e.Message}");
            return 1;
        }
        finally
        {
            if (from == null) File.Delete(csv);
        }
    }

    /// <summary>Rewrites the measured section of the notes in <paramref name="outDir"/> and draws the chart beside them; gives the goals.</summary>
    internal static IReadOnlyList<Goal> Write(IReadOnlyList<int> seeds, IReadOnlyList<CampaignRun> runs, string outDir, SKTypeface face)
    {
        var summary = CampaignSummary.Of(runs);
        int battles = runs.Sum(r => r.Stages.Sum(s => s.Attempts));
        Directory.CreateDirectory(outDir);
        var notesPath = Path.Combine(outDir, Notes);
        var notes = File.Exists(notesPath) ? File.ReadAllText(notesPath) : "";
        var body = MeasuredSection.Body(summary, seeds, battles, ChartFile);
        File.WriteAllText(notesPath, MeasuredSection.Rewrite(notes, body));
        var title = $"Campaign of {summary.Players} players, seed {string.Join(", ", seeds)}: {battles} battles";
        File.WriteAllBytes(Path.Combine(outDir, ChartFile), Chart.Png(summary, title, face));
        return Goals.Judge(summary);
    }

    /// <summary>Plays the campaign in the game, its table shown as it prints, and its rows written to <paramref name="csv"/>.</summary>
    private static int Play(string root, int players, int seed, string csv)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = root, UseShellExecute = false };
        foreach (var a in new[] { "run", "-c", "Release", "--project", Path.Combine("src", "Tarn"), "--",
                     "--simulate-campaign", "--players", players.ToString(Inv), "--seed", seed.ToString(Inv), "--csv", csv })
            start.ArgumentList.Add(a);
        using var game = Process.Start(start) ?? throw new IOException("dotnet could not be started");
        game.WaitForExit();
        return game.ExitCode;
    }

    /// <summary>The game's own font, so the chart has its digits and letters on a machine with no fonts installed.</summary>
    internal static SKTypeface Face(string? root)
    {
        var file = root == null ? null : Path.Combine(root, "content", "fonts", "NotoSansSC-Subset.otf");
        return (file != null && File.Exists(file) ? SKTypeface.FromFile(file) : null) ?? SKTypeface.Default;
    }

    internal static string? RepoRoot()
    {
        foreach (var from in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var d = new DirectoryInfo(from); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Tarn.slnx"))) return d.FullName;
        return null;
    }
}

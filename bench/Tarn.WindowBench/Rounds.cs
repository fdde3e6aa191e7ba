using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>
/// Runs the node-tree bench and the plain sprite batch in turn, each in a fresh process of this
/// program (the window library does not open a second window in one process), and compares their
/// frame rates round by round, so a shared machine's drift falls on both halves alike.
/// </summary>
internal static partial class Rounds
{
    [GeneratedRegex(@": (?<fps>[0-9.]+) fps")]
    private static partial Regex FpsLine();

    public static int Run(int sprites, int frames, int rounds)
    {
        var ratios = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            // Which half goes first alternates, so neither always gets the cooler machine.
            bool treeFirst = round % 2 == 0;
            double? first = Half(treeFirst ? Tree(sprites, frames) : Plain(sprites, frames));
            double? second = Half(treeFirst ? Plain(sprites, frames) : Tree(sprites, frames));
            if (first is not double a || second is not double b) return 3;
            double ratio = treeFirst ? a / b : b / a;
            ratios.Add(ratio);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"round {round + 1}: {ratio:F2}"));
        }
        ratios.Sort();
        double median = ratios.Count % 2 == 1 ? ratios[ratios.Count / 2] : (ratios[ratios.Count / 2 - 1] + ratios[ratios.Count / 2]) / 2;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"renderer/raw: {median:F2} at {sprites} sprites"));
        return 0;
    }

    private static string[] Tree(int sprites, int frames) => [Text(sprites), "0", Text(frames)];

    private static string[] Plain(int sprites, int frames) => ["--plain", Text(sprites), Text(frames)];

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Runs one half and passes its lines on; its frame rate, or null when it failed.</summary>
    private static double? Half(string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Started through the shared host rather than this program's own launcher: name the assembly.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(Rounds).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        Console.Write(output);
        var match = FpsLine().Match(output);
        if (child.ExitCode != 0 || !match.Success)
        {
            Console.Error.WriteLine($"{string.Join(' ', args)} ended with {child.ExitCode} and no frame rate");
            return null;
        }
        return double.Parse(match.Groups["fps"].Value, CultureInfo.InvariantCulture);
    }
}

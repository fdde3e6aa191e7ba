namespace Tarn.Engine.Tests;

/// <summary>
/// Takes the log over for one test. Every line is kept for the test to read. A warning or an error
/// fails the test at its end unless the test declared it with <see cref="Expect"/>, and so does a
/// declaration that no line matched, so a test cannot pass over a fault the game forgave.
/// </summary>
public sealed class LogWatch
{
    private readonly List<(LogLevel Level, string Text)> _lines = new();
    private readonly List<(string Fragment, bool Required)> _expected = new();
    // Background work (an HTTP exchange, a file write) may log from another thread.
    private readonly Lock _gate = new();

    public LogWatch() => Listen();

    /// <summary>Takes the log over (again, after a reset in the middle of a test gave it back).</summary>
    public void Listen() => Log.Sink = Add;

    private void Add(LogLevel level, string text)
    {
        lock (_gate) _lines.Add((level, text));
    }

    /// <summary>Every line so far, information included, in order.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate) return _lines.Select(l => l.Text).ToList();
        }
    }

    /// <summary>
    /// Declares that warnings or errors containing <paramref name="fragment"/> are part of the test.
    /// At least one must come, unless <paramref name="required"/> is false (a line that only some
    /// runs give, such as a crash at a random moment).
    /// </summary>
    public void Expect(string fragment, bool required = true) => _expected.Add((fragment, required));

    /// <summary>Fails when a warning or an error came that nothing declared, or a declared line never came.</summary>
    public void Verify()
    {
        List<string> problems;
        lock (_gate) problems = _lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToList();
        var unexpected = problems.Where(p => !_expected.Any(x => p.Contains(x.Fragment))).ToList();
        var missing = _expected.Where(x => x.Required && !problems.Any(p => p.Contains(x.Fragment))).Select(x => x.Fragment).ToList();
        if (unexpected.Count == 0 && missing.Count == 0) return;
        var report = new List<string>();
        if (unexpected.Count > 0) report.Add("Unexpected log lines:\n  " + string.Join("\n  ", unexpected));
        if (missing.Count > 0) report.Add("Expected log lines that never came: " + string.Join(", ", missing.Select(m => $"\"{m}\"")));
        Assert.Fail(string.Join("\n", report));
    }
}

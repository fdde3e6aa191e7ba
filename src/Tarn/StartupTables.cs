using Tarn.Game.Config.Validation;

namespace Tarn;

/// <summary>
/// Every table, read and checked on a worker while the window opens: the two take about as long as
/// each other, so the check costs a start nothing. The game starts only once the tables are sound;
/// a damaged table stops the start with the checker's lines instead of a crash, now or mid-battle.
/// </summary>
internal sealed class StartupTables(string contentRoot)
{
    private readonly Task<IReadOnlyList<Problem>> _check = Task.Run(() => ContentValidator.LoadTables(contentRoot));

    /// <summary>Waits for the check (the game reads its tables from what it loaded).</summary>
    /// <exception cref="TableProblemsException">The tables have problems; the game must not start.</exception>
    public void Require()
    {
        var problems = _check.GetAwaiter().GetResult();
        if (problems.Count > 0) throw new TableProblemsException(problems, contentRoot);
    }
}

/// <summary>The tables under a content folder have problems: one line each, then what it means.</summary>
internal sealed class TableProblemsException(IReadOnlyList<Problem> problems, string contentRoot)
    : Exception($"the game cannot start: {problems.Count} problem(s) in the tables under {contentRoot} (--validate-content checks all of the content)")
{
    public void Print(TextWriter output)
    {
        foreach (var p in problems) output.WriteLine(p);
        output.WriteLine("Tarn: " + Message);
    }
}

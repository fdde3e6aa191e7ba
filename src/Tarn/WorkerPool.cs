using System.Diagnostics;
using System.Globalization;

namespace Tarn;

/// <summary>
/// Jobs numbered by an int, handed out to this executable started again as worker processes, one
/// per core at most. A worker reads a job number a line and answers each with one line starting with
/// its answer mark (the game's own report lines may come before it). The game's services are static,
/// so processes, not threads, keep the jobs apart.
/// </summary>
internal static class WorkerPool
{
    internal readonly record struct Failure(int Job, int ExitCode, string Stderr);

    /// <summary>
    /// Runs every job of <paramref name="jobs"/> and returns the answers decoded, in the order they came,
    /// and the failure of the lowest job whose worker ended without a readable answer (then that worker
    /// takes no more jobs), or null.
    /// </summary>
    public static (List<T> Answers, Failure? First) Run<T>(IReadOnlyList<string> workerArgs, IReadOnlyList<int> jobs,
        string answerMark, Func<string, T?> decode) where T : class
    {
        int next = 0;
        var answers = new List<T>();
        var failures = new List<Failure>();
        var gate = new object();
        var workers = Enumerable.Range(0, Math.Min(jobs.Count, Environment.ProcessorCount)).Select(_ => Task.Run(() =>
        {
            using var p = Process.Start(Simulator.WorkerStart(workerArgs))!;
            var stderr = p.StandardError.ReadToEndAsync();
            while (true)
            {
                int job;
                lock (gate)
                {
                    if (next >= jobs.Count) break;
                    job = jobs[next++];
                }
                p.StandardInput.WriteLine(job.ToString(CultureInfo.InvariantCulture));
                p.StandardInput.Flush();
                string? line;
                do line = p.StandardOutput.ReadLine();
                while (line != null && !line.StartsWith(answerMark, StringComparison.Ordinal));
                if (line == null || decode(line) is not { } answer)
                {
                    p.StandardInput.Close();
                    p.WaitForExit();
                    lock (gate) failures.Add(new Failure(job, p.ExitCode, stderr.Result.Trim()));
                    return;
                }
                lock (gate) answers.Add(answer);
            }
            p.StandardInput.Close();
            p.WaitForExit();
        })).ToArray();
        Task.WaitAll(workers);
        return (answers, failures.Count == 0 ? null : failures.MinBy(f => f.Job));
    }
}

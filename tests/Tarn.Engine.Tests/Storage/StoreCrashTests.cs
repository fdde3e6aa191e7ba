using System.Diagnostics;
using Tarn.Engine.Storage;

namespace Tarn.Engine.Tests.Storage;

/// <summary>
/// Kills a child process that writes the store as fast as it can, at random moments, and checks what
/// is left: the store, and the lock on its folder, which the child holds while it runs and which
/// ends with it.
/// </summary>
public sealed class StoreCrashTests : EngineTest
{
    private readonly TempDir _dir;

    public StoreCrashTests() => _dir = Own(new TempDir());

    [Fact]
    public void AKillAtAnyMomentLeavesTheOldOrTheNewValue()
    {
        var file = _dir.File("player.json");
        var random = new Random(1234);
        int lastSeen = 0;
        // A kill between the two renames of a write leaves only the backup, which is taken back.
        ExpectLog("restored the backup", required: false);
        for (int round = 0; round < 12; round++)
        {
            int reported = RunAndKill(file, random.Next(0, 60));
            using (var freed = SaveFolderLock.TryAcquire(_dir.Path)) Assert.True(freed!.Held);

            int linesBefore = Logged.Count;
            var store = KeyValueStore.OpenFile(file);
            int counter = store.GetInt("counter", -1);
            // Everything the child reported as written is there, and nothing it had not started.
            Assert.InRange(counter, Math.Max(lastSeen, reported), reported + 1);
            Assert.Equal(counter * 0.5f, store.GetFloat("half", -1));
            Assert.Equal(counter + ":" + new string('x', 200_000), store.GetString("echo"));
            Assert.True(Logged.Count - linesBefore <= 1, string.Join(" | ", Logged.Skip(linesBefore)));
            lastSeen = counter;
        }
        Assert.True(lastSeen > 8, $"the child made only {lastSeen} writes");
    }

    /// <summary>Starts the child, lets it write at least once plus a while, kills it; returns the last counter it reported.</summary>
    private static int RunAndKill(string file, int extraMilliseconds)
    {
        var helper = Path.Combine(AppContext.BaseDirectory, "Tarn.StoreHammer.dll");
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";
        var info = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(helper);
        info.ArgumentList.Add(file);
        using var child = Process.Start(info)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();

        int reported = 0;
        var firstWrite = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null || !int.TryParse(e.Data, out var n)) return;
            Volatile.Write(ref reported, n);
            firstWrite.Set();
        };
        child.BeginOutputReadLine();
        try
        {
            Assert.True(firstWrite.Wait(TimeSpan.FromSeconds(30)), "the child never wrote");
            Assert.Null(SaveFolderLock.TryAcquire(Path.GetDirectoryName(file)!));
            Thread.Sleep(extraMilliseconds);
        }
        finally
        {
            // SIGKILL on Unix: no chance to finish a write.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        return Volatile.Read(ref reported);
    }
}

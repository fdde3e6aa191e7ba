using System.Diagnostics;
using System.Globalization;
using Tarn.Engine;
using Tarn.Game;
using Tarn.Game.Battle.Content.Outposts;
using Tarn.Game.UI;

// Steps the home screen headless (no window) on the shipped content, as a player sees it after start,
// with the skirmish behind it running: the whole engine frame (the frame driver, the archers and
// walkers, their arrows and effects, the skeletons). After a minute of warm-up it reports the mean and
// 95th-percentile frame time and the bytes allocated per frame, then the same with the skirmish
// stopped, so the difference is what the skirmish costs.
//   dotnet run -c Release --project bench/Tarn.HomeBench -- [FRAMES]
int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 6000;
const float Dt = 1f / 60f;
const int Warmup = 3600;

GameRandom.Seed(1);
GameBoot.Start(null);
while (UIManager.instance?.GetBaseUI(UIType.MainUI) == null) HeadlessHost.Step(1, Dt);
if (!Outpost.ins.running) throw new InvalidOperationException("the home screen started no skirmish");

for (int i = 0; i < Warmup; i++) HeadlessHost.Step(1, Dt);
Report("home screen with the skirmish", Measure(frames));
Outpost.ins.clear();
for (int i = 0; i < 60; i++) HeadlessHost.Step(1, Dt);
Report("home screen without it", Measure(frames));
return 0;

static (double Mean, double P95, double BytesPerFrame) Measure(int frames)
{
    var ms = new double[frames];
    long bytes = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < frames; i++)
    {
        long t0 = Stopwatch.GetTimestamp();
        HeadlessHost.Step(1, Dt);
        ms[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }
    long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
    Array.Sort(ms);
    return (ms.Average(), ms[(int)(frames * 0.95)], (double)allocated / frames);
}

static void Report(string what, (double Mean, double P95, double BytesPerFrame) r) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{what}: {r.Mean:0.000} ms per frame (p95 {r.P95:0.000}), {r.BytesPerFrame:0.0} bytes allocated per frame"));

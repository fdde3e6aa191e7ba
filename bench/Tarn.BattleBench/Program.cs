using System.Diagnostics;
using System.Globalization;
using Tarn.BattleBench;

// Steps a running battle headless (no window) on the shipped content: 500 enemies and 100 heroes
// fighting, none of whom can die, and 300 projectiles kept in flight between them. Every frame is the
// whole engine frame (the frame driver, the battle, the weapons, the skeletons); after a warm-up it
// reports the mean and 95th-percentile frame time and the bytes allocated per frame. The warm-up lasts
// until the pools and scratch lists have grown to what the battle needs: the enemies close in on the
// heroes for the first half minute or so, and the crowds an arrow meets grow with them.
//   dotnet run -c Release --project bench/Tarn.BattleBench -- [FRAMES]
int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3000;
const int Warmup = 3000;

var battle = BenchBattle.Start();
for (int i = 0; i < Warmup; i++) battle.Step();

var ms = new double[frames];
long bytes = GC.GetAllocatedBytesForCurrentThread();
for (int i = 0; i < frames; i++)
{
    long t0 = Stopwatch.GetTimestamp();
    battle.Step();
    ms[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
}
long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;

var counts = battle.Counts();
if (counts != (BenchBattle.Enemies, BenchBattle.Heroes, BenchBattle.Projectiles))
    Console.WriteLine($"warning: the battle ended with {counts.Enemies} enemies, {counts.Heroes} heroes, {counts.Projectiles} projectiles");
Array.Sort(ms);
double mean = ms.Average(), p95 = ms[(int)(frames * 0.95)];
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"battle step: {BenchBattle.Enemies} enemies, {BenchBattle.Heroes} heroes, {BenchBattle.Projectiles} projectiles: {mean:0.000} ms per frame (p95 {p95:0.000}), {allocated / frames} bytes allocated per frame"));
return 0;

using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.MonoGame;
using Tarn.Engine.UI;

// Draws N moving 32-pixel sprites (64 reference units in the 540x960 window) and L labels of Chinese
// text, and reports the frame rate and the memory allocated per frame. Under Xvfb there is no vertical
// sync, so the frame rate is what the renderer can sustain.
//   xvfb-run -a dotnet run -c Release --project bench/Tarn.WindowBench -- SPRITES [LABELS] [FRAMES]
// With --raw the same sprites are also drawn by a plain sprite batch, the two in turn for a few rounds
// (3 unless given), and the last line is the median ratio of the two frame rates:
//   xvfb-run -a dotnet run -c Release --project bench/Tarn.WindowBench -- --raw SPRITES [FRAMES] [ROUNDS]
// --plain SPRITES [FRAMES] runs the plain batch alone.
string mode = args.Length > 0 && args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "";
var numbers = (mode == "" ? args : args[1..]).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray();
int sprites = numbers.Length > 0 ? numbers[0] : 3200;
if (mode == "--raw") return Rounds.Run(sprites, numbers.Length > 1 ? numbers[1] : 600, numbers.Length > 2 ? numbers[2] : 3);
if (mode == "--plain")
{
    var plain = RawBench.Run(sprites, numbers.Length > 1 ? numbers[1] : 600);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{sprites} sprites, plain sprite batch: {plain.Fps:F1} fps (mean {1000 / plain.Fps:F2} ms, p95 {plain.P95:F2} ms)"));
    return 0;
}
if (mode != "")
{
    Console.Error.WriteLine($"unknown option {mode}");
    return 2;
}
int labels = numbers.Length > 1 ? numbers[1] : 0;
int frames = numbers.Length > 2 ? numbers[2] : 600;

var failure = WindowHost.Run(new WindowHostOptions
{
    Title = "Tarn bench",
    Frames = frames,
    OnStart = () => Bench.Build(sprites, labels),
});
if (failure != null)
{
    Console.Error.WriteLine(failure);
    return 3;
}
Bench.Report(sprites, labels);
return 0;

internal sealed class Bench : Component
{
    public static readonly FrameTimes Times = new();
    private static long _allocated;
    private long _lastTicks;
    private long _lastBytes;
    private readonly List<Node> _nodes = new();

    public static void Build(int count, int labels)
    {
        var sprite = new Sprite(Texture.FromPixels("bench", BenchSprites.Side, BenchSprites.Side, BenchSprites.Pixels()));
        var root = Scene.Root.AddChild(new Node("bench"));
        root.StretchToParent();
        var bench = root.AddComponent<Bench>();
        var random = new Random(1);
        foreach (var place in BenchSprites.Places(count, random))
        {
            var n = root.AddChild(new Node("s" + bench._nodes.Count)
            {
                SizeDelta = new Vector2(BenchSprites.Size, BenchSprites.Size),
                AnchoredPosition = place,
            });
            n.AddComponent<Image>().sprite = sprite;
            bench._nodes.Add(n);
        }
        for (int i = 0; i < labels; i++)
        {
            var n = root.AddChild(new Node("t" + i)
            {
                SizeDelta = new Vector2(400, 60),
                AnchoredPosition = new Vector2(random.Next(-340, 340), random.Next(-930, 930)),
            });
            var text = n.AddComponent<Text>();
            text.fontSize = 36;
            text.text = $"关卡{i}<color=#f2c75c>体力不足</color>开始游戏";
            text.outlineColor = i % 2 == 0 ? Color.Black : Color.Clear;
        }
    }

    protected override void Update()
    {
        long now = Stopwatch.GetTimestamp(), bytes = GC.GetAllocatedBytesForCurrentThread();
        if (Time.frameCount > BenchSprites.Warmup && _lastTicks != 0)
        {
            Times.Add(Stopwatch.GetElapsedTime(_lastTicks, now).TotalMilliseconds);
            _allocated += bytes - _lastBytes;
        }
        _lastTicks = now;
        float t = Time.time;
        for (int i = 0; i < _nodes.Count; i++)
        {
            _nodes[i].AnchoredPosition = BenchSprites.Moved(_nodes[i].AnchoredPosition, t, i);
            _nodes[i].LocalRotation = BenchSprites.Rotation(t, i);
        }
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public static void Report(int sprites, int labels)
    {
        if (Times.Count == 0) { Console.WriteLine("no frames measured"); return; }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{sprites} sprites, {labels} labels: {Times.Fps:F1} fps (mean {1000 / Times.Fps:F2} ms, p95 {Times.P95:F2} ms), {_allocated / Math.Max(1, Times.Count)} bytes allocated per frame outside the sprites' own update"));
    }
}

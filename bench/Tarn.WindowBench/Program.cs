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
int sprites = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3200;
int labels = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
int frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 600;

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
    private const int Warmup = 60;
    private static readonly List<double> FrameMs = new();
    private static long _allocated;
    private static int _measured;
    private long _lastTicks;
    private long _lastBytes;
    private List<Node> _nodes = new();

    public static void Build(int count, int labels)
    {
        var pixels = new byte[32 * 32 * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int x = i / 4 % 32, y = i / 4 / 32;
            bool edge = x < 2 || y < 2 || x > 29 || y > 29;
            pixels[i] = (byte)(edge ? 40 : 200); pixels[i + 1] = (byte)(x * 8); pixels[i + 2] = (byte)(y * 8); pixels[i + 3] = 255;
        }
        var sprite = new Sprite(Texture.FromPixels("bench", 32, 32, pixels));
        var root = Scene.Root.AddChild(new Node("bench"));
        root.StretchToParent();
        var bench = root.AddComponent<Bench>();
        var random = new Random(1);
        for (int i = 0; i < count; i++)
        {
            var n = root.AddChild(new Node("s" + i)
            {
                SizeDelta = new Vector2(64, 64),
                AnchoredPosition = new Vector2(random.Next(-500, 500), random.Next(-900, 900)),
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
        if (Time.frameCount > Warmup && _lastTicks != 0)
        {
            FrameMs.Add(Stopwatch.GetElapsedTime(_lastTicks, now).TotalMilliseconds);
            _allocated += bytes - _lastBytes;
            _measured++;
        }
        _lastTicks = now;
        // Every sprite moves a little each frame, as units on a battlefield do.
        float t = Time.time;
        for (int i = 0; i < _nodes.Count; i++)
        {
            var p = _nodes[i].AnchoredPosition;
            _nodes[i].AnchoredPosition = p + new Vector2(MathF.Sin(t + i) * 0.5f, -0.5f);
            _nodes[i].LocalRotation = (t * 30 + i) % 360;
        }
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public static void Report(int sprites, int labels)
    {
        if (FrameMs.Count == 0) { Console.WriteLine("no frames measured"); return; }
        var sorted = FrameMs.Order().ToList();
        double mean = FrameMs.Average();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{sprites} sprites, {labels} labels: {1000 / mean:F1} fps (mean {mean:F2} ms, p95 {sorted[(int)(sorted.Count * 0.95)]:F2} ms), {_allocated / Math.Max(1, _measured)} bytes allocated per frame outside the sprites' own update"));
    }
}

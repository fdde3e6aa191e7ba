/*
 * Checks that an input session can be recorded, written to disk, read back and replayed with the
 * same outcome, and that an unusable tape is refused with a reason. The scene logs clicks and hot
 * keys with their frame and a random draw, so two runs match only when input, timing and random
 * sequence all agree. Order matters: seed and build the scene before recording, then reset the
 * engine and repeat both before the replay.
 */
using System.Numerics;
using Tarn.Engine.UI;

namespace Tarn.Engine.Tests.Input;

public sealed class InputTapeTests : EngineTest
{
    /// <summary>Two buttons and the hot keys, each writing what happened, in which frame, with a draw from the game's random sequence.</summary>
    private static List<string> BuildScene()
    {
        var log = new List<string>();
        foreach (var (name, x) in new[] { ("left", -200f), ("right", 200f) })
        {
            var n = Scene.Root.AddChild(new Node(name) { AnchoredPosition = new Vector2(x, 0), SizeDelta = new Vector2(100, 100) });
            n.AddComponent<Image>();
            // An entry consumes one draw, so a lost or extra event also shifts the draws of the
            // entries after it.
            n.AddComponent<Button>().onClick.AddListener(() => log.Add($"{name}@{Time.frameCount}:{GameRandom.Range(0, 1000)}"));
        }
        Keyboard.HotKeyPressed += k => log.Add($"{k}@{Time.frameCount}:{GameRandom.Range(0, 1000)}");
        return log;
    }

    private static void Frames(int n)
    {
        // The 3 + 5 + 2 + 4 = 14 feeds the session makes here repeat the current state, so the
        // recorder must drop them to arrive at 12 events.
        for (int i = 0; i < n; i++)
        {
            // The window feeds the pointer every frame, changed or not.
            Pointer.Feed(Pointer.position, Pointer.isDown);
            HeadlessHost.Step();
        }
    }

    [Fact]
    public void ARecordedSessionReplaysTheSameFrames()
    {
        using var dir = new TempDir();
        GameRandom.Seed(42);
        var recorded = BuildScene();
        InputRecorder.Start();
        Frames(3);
        Touch.Tap(-200, 0);
        Frames(5);
        // Press and release come with no frame between them, so sampling the pointer once a frame
        // would miss this click.
        Pointer.Feed(new Vector2(200, 0), true);
        Pointer.Feed(new Vector2(200, 0), false);
        Keyboard.FeedHotKey(HotKey.Digit4);
        Frames(2);
        Touch.Down(200, 0);
        // A move of 10.25 stays inside the button, which spans 150 to 250, so the release still
        // clicks.
        Touch.Move(210.25f, -3.125f);
        Touch.Up(210.25f, -3.125f);
        Pointer.Feed(Pointer.position, false, scroll: -1.5f);
        Keyboard.FeedChar('中');
        Keyboard.FeedKey(EditKey.Backspace);
        Keyboard.FeedHotKey(HotKey.Escape);
        Frames(4);
        var events = InputRecorder.Stop();
        // Left tap, right click, Digit4, right click, Escape; nothing in the scene logs the
        // scroll, the character or Backspace.
        Assert.Equal(5, recorded.Count);
        // Only the samples that change something are kept: 2 for each tap, 3 for the press that moves, the scroll, 4 keys.
        Assert.Equal(12, events.Count);

        new InputTape { Seed = 42, Args = ["--record", "x"], Save = "{}", Frames = Time.frameCount, Events = events }.Write(dir.File("t.json"));
        var tape = InputTape.Read(dir.File("t.json"));
        Assert.Equal(events, tape.Events);
        Assert.Equal((42, 1 / 60f, "--record x"), (tape.Seed, tape.FrameTime, string.Join(" ", tape.Args)));

        ResetEngine();
        GameRandom.Seed(tape.Seed);
        var replayed = BuildScene();
        new TapePlayer(tape).RunHeadless();
        Assert.Equal(recorded, replayed);
        Assert.Equal(tape.Frames, Time.frameCount);
    }

    /// <summary>
    /// Left open after the frame count, so that a row can append its own events and the closing
    /// brace.
    /// </summary>
    private const string Head = """{ "format": "tarn-input", "version": 1, "seed": 1, "frameTime": 0.016, "startUtcMs": 0, "utcOffsetMinutes": 0, "args": [], "save": "", "frames": 9,""";

    [Theory]
    [InlineData("""{ "format": "tarn-store", "version": 1 }""", "format")]
    [InlineData("""{ "format": "tarn-input", "version": 2 }""", "version 1")]
    [InlineData("not json", "no input tape")]
    [InlineData(Head + """ "events": [ { "f": 5, "hot": "Escape" }, { "f": 4, "hot": "Escape" } ] }""", "comes after one of frame 5")]
    [InlineData(Head + """ "events": [ { "f": 5, "hot": "F12" } ] }""", "F12")]
    [InlineData("""{ "format": "tarn-input", "version": 1, "seed": 1, "frameTime": 0, "startUtcMs": 0, "utcOffsetMinutes": 0, "args": [], "save": "", "frames": 9, "events": [] }""", "frame time")]
    public void ATapeThatCannotBeReplayedIsRefusedWithTheReason(string text, string reason)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("t.json"), text);
        var e = Assert.Throws<InputTapeException>(() => InputTape.Read(dir.File("t.json")));
        Assert.Contains(reason, e.Message);
        Assert.Contains("cannot read", Assert.Throws<InputTapeException>(() => InputTape.Read(dir.File("missing.json"))).Message);
    }
}

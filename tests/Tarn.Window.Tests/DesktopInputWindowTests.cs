/*
 * Drives the running game with X input from FakeInput and checks what it leaves on disk. RunActing
 * starts the game, sends the input, then waits for the process to end, so the tape, screenshot and
 * window.json are read only afterwards. Each test keeps its files and save folder under _dir,
 * which Dispose deletes.
 */
using Tarn.Engine;

namespace Tarn.Window.Tests;

/// <summary>The desktop's own input reaching a running game: a touchpad's quick tap, the full-screen key.</summary>
public sealed class DesktopInputWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tarn-desktop-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Hides System.IO.File inside this class, so file reads below spell out the full name.
    /// </summary>
    private string File(string name) => Path.Combine(_dir, name);

    /// <summary>Runs the game, does <paramref name="act"/> once its first screens are on their way, and waits for it to end.</summary>
    private static void RunActing(IEnumerable<string> args, Func<bool> act)
    {
        using var game = RunningGame.Start(args);
        Assert.True(act(), "no X test extension on this display");
        game.WaitForExit(TimeSpan.FromMinutes(2));
    }

    [WindowFact]
    public void A_tap_between_two_frames_and_the_hot_keys_are_recorded()
    {
        var tape = File("tap.json");
        // The && chain stops at the first input that cannot be sent; the key order is the one
        // asserted below.
        RunActing(["--record", tape, "--frames", "1500", "--save-dir", File("save")], () =>
            FakeInput.TapScreenCentre() && FakeInput.PressKey(FakeInput.Digit1) && FakeInput.PressKey(FakeInput.Digit4) && FakeInput.PressKey(FakeInput.Escape));

        var events = InputTape.Read(tape).Events;
        Assert.Equal([HotKey.Digit1, HotKey.Digit4, HotKey.Escape], events.Where(e => e.Kind == InputKind.HotKey).Select(e => e.HotKey));
        // Escape is recorded as both a hot key and an edit key, the digits as hot keys only.
        Assert.Equal([EditKey.Escape], events.Where(e => e.Kind == InputKind.EditKey).Select(e => e.EditKey));
        var pointer = events.Where(e => e.Kind == InputKind.Pointer).ToList();
        var press = pointer.FindIndex(e => e.Down);
        Assert.True(press >= 0, System.IO.File.ReadAllText(tape));
        Assert.False(pointer[press + 1].Down);
        // Press and release share a frame, so reading the button's state once per frame would miss
        // the tap.
        Assert.Equal(pointer[press].Frame, pointer[press + 1].Frame);
    }

    [WindowFact]
    public void F11_fills_the_screen_and_the_window_keeps_its_own_size_for_the_next_run()
    {
        var shot = File("full.png");
        RunActing(["--frames", "600", "--screenshot", shot, "--save-dir", File("save")], () => FakeInput.PressKey(FakeInput.F11));

        var picture = Picture.Load(shot);
        Assert.Equal(FakeInput.ScreenSize(), (picture.Width, picture.Height));
        // The run ends in full screen, yet the windowed size must be saved; the match includes
        // spacing.
        Assert.Contains("\"width\": 540, \"height\": 960", System.IO.File.ReadAllText(Path.Combine(File("save"), "window.json")));
    }
}

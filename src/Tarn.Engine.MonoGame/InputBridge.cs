using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using EngineKeyboard = Tarn.Engine.Keyboard;

namespace Tarn.Engine.MonoGame;

/// <summary>
/// Hands the window's mouse and keyboard to the engine: the pointer in reference space once a
/// frame, typed characters (composed ones from the input method too), pasted text (Ctrl+V), editing
/// keys and hot keys as they arrive. F11 belongs to the window
/// and never reaches the game.
/// </summary>
internal sealed class InputBridge : IDisposable
{
    private const float WheelNotch = 120f;
    private readonly GameWindow _window;
    private readonly bool _feedsGame;
    // The desktop repeats a held key; a hot key fires once per press.
    private readonly HashSet<Keys> _held = new();
    private readonly MouseButtonWatch _buttons = new();
    private int _lastWheel;
    private bool _wheelKnown;

    /// <param name="feedsGame">False while something else (a replay) feeds the engine: the window then only toggles full screen.</param>
    public InputBridge(GameWindow window, bool feedsGame, Action toggleFullScreen)
    {
        _window = window;
        _feedsGame = feedsGame;
        window.TextInput += (_, e) =>
        {
            // Control characters (backspace, enter, tab, escape) also come through here; keys handle those.
            if (_feedsGame && !char.IsControl(e.Character)) EngineKeyboard.FeedChar(e.Character);
        };
        window.KeyDown += (_, e) =>
        {
            bool first = _held.Add(e.Key);
            if (e.Key == Keys.F11)
            {
                if (first) toggleFullScreen();
                return;
            }
            if (!_feedsGame) return;
            if (e.Key == Keys.V && (_held.Contains(Keys.LeftControl) || _held.Contains(Keys.RightControl)))
            {
                Paste();
                return;
            }
            if (EditKeyOf(e.Key) is EditKey k) EngineKeyboard.FeedKey(k);
            if (first && HotKeyOf(e.Key) is HotKey h) EngineKeyboard.FeedHotKey(h);
        };
        window.KeyUp += (_, e) => _held.Remove(e.Key);
    }

    // Pasted text arrives as typing, so a field filters it as it does keys and a recording replays it.
    private static void Paste()
    {
        foreach (var c in Clipboard.Text())
            if (!char.IsControl(c)) EngineKeyboard.FeedChar(c);
    }

    internal static EditKey? EditKeyOf(Keys key) => key switch
    {
        Keys.Back => EditKey.Backspace,
        Keys.Enter => EditKey.Enter,
        Keys.Escape => EditKey.Escape,
        Keys.Left => EditKey.Left,
        Keys.Right => EditKey.Right,
        Keys.Home => EditKey.Home,
        Keys.End => EditKey.End,
        Keys.Delete => EditKey.Delete,
        _ => null,
    };

    internal static HotKey? HotKeyOf(Keys key) => key switch
    {
        Keys.Escape => HotKey.Escape,
        Keys.D1 or Keys.NumPad1 => HotKey.Digit1,
        Keys.D2 or Keys.NumPad2 => HotKey.Digit2,
        Keys.D3 or Keys.NumPad3 => HotKey.Digit3,
        Keys.D4 or Keys.NumPad4 => HotKey.Digit4,
        _ => null,
    };

    /// <summary>
    /// Feeds the pointer: each change of the button since the last frame where it happened, then
    /// where the mouse is now. The mouse position is in window pixels, which may differ from
    /// back-buffer pixels.
    /// </summary>
    public void FeedPointer(Letterbox box)
    {
        var changes = _buttons.Take();
        if (!_feedsGame) return;
        var mouse = Mouse.GetState(_window);
        var client = _window.ClientBounds;
        float sx = client.Width > 0 ? box.BufferWidth / (float)client.Width : 1f;
        float sy = client.Height > 0 ? box.BufferHeight / (float)client.Height : 1f;
        foreach (var (down, x, y) in changes)
            Pointer.Feed(box.ScreenToReference(new System.Numerics.Vector2(x * sx, y * sy)), down);
        var pixel = new System.Numerics.Vector2(mouse.X * sx, mouse.Y * sy);
        float wheel = 0;
        if (_wheelKnown) wheel = (mouse.ScrollWheelValue - _lastWheel) / WheelNotch;
        _lastWheel = mouse.ScrollWheelValue;
        _wheelKnown = true;
        Pointer.Feed(box.ScreenToReference(pixel), mouse.LeftButton == ButtonState.Pressed, wheel);
    }

    public void Dispose() => _buttons.Dispose();
}

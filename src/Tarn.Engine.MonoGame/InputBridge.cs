using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using EngineKeyboard = Tarn.Engine.Keyboard;

namespace Tarn.Engine.MonoGame;

/// <summary>
/// Hands the window's mouse and keyboard to the engine: the pointer in reference space once a
/// frame, typed characters and editing keys as they arrive.
/// </summary>
internal sealed class InputBridge
{
    private const float WheelNotch = 120f;
    private readonly GameWindow _window;
    private int _lastWheel;
    private bool _wheelKnown;

    public InputBridge(GameWindow window)
    {
        _window = window;
        window.TextInput += (_, e) =>
        {
            // Control characters (backspace, enter, tab, escape) also come through here; keys handle those.
            if (!char.IsControl(e.Character)) EngineKeyboard.FeedChar(e.Character);
        };
        window.KeyDown += (_, e) =>
        {
            if (EditKeyOf(e.Key) is EditKey k) EngineKeyboard.FeedKey(k);
        };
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

    /// <summary>Feeds the pointer; the mouse position is in window pixels, which may differ from back-buffer pixels.</summary>
    public void FeedPointer(Letterbox box)
    {
        var mouse = Mouse.GetState(_window);
        var client = _window.ClientBounds;
        float sx = client.Width > 0 ? box.BufferWidth / (float)client.Width : 1f;
        float sy = client.Height > 0 ? box.BufferHeight / (float)client.Height : 1f;
        var pixel = new System.Numerics.Vector2(mouse.X * sx, mouse.Y * sy);
        float wheel = 0;
        if (_wheelKnown) wheel = (mouse.ScrollWheelValue - _lastWheel) / WheelNotch;
        _lastWheel = mouse.ScrollWheelValue;
        _wheelKnown = true;
        Pointer.Feed(box.ScreenToReference(pixel), mouse.LeftButton == ButtonState.Pressed, wheel);
    }
}

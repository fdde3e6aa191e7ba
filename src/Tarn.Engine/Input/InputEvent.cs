using System.Numerics;

namespace Tarn.Engine;

public enum InputKind { Pointer, Char, EditKey, HotKey }

/// <summary>
/// One thing the host fed the engine, stamped with the number of frames stepped before it: a
/// pointer sample (reference position, button, wheel), a typed character, an editing key or a hot key.
/// </summary>
public readonly record struct InputEvent(int Frame, InputKind Kind, Vector2 Position = default, bool Down = false,
    float Scroll = 0, char Char = '\0', EditKey EditKey = default, HotKey HotKey = default)
{
    /// <summary>Hands the event to the engine as the host first did.</summary>
    public void Feed()
    {
        switch (Kind)
        {
            case InputKind.Pointer: Pointer.Feed(Position, Down, Scroll); break;
            case InputKind.Char: Keyboard.FeedChar(Char); break;
            case InputKind.EditKey: Keyboard.FeedKey(EditKey); break;
            case InputKind.HotKey: Keyboard.FeedHotKey(HotKey); break;
        }
    }
}

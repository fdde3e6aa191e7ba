using System.Numerics;

namespace Tarn.Engine;

/// <summary>
/// Takes down what the host feeds <see cref="Pointer"/> and <see cref="Keyboard"/> while it runs,
/// each event with the frame it lands in, so the same frames can be fed again later. Pointer samples
/// that change nothing (the host feeds one every frame) are left out.
/// </summary>
public static class InputRecorder
{
    private static List<InputEvent>? _events;

    public static bool IsRecording => _events != null;

    /// <summary>Starts a fresh recording.</summary>
    public static void Start() => _events = new List<InputEvent>();

    /// <summary>Ends the recording and hands over what it took; empty when none ran.</summary>
    public static List<InputEvent> Stop()
    {
        var taken = _events ?? new List<InputEvent>();
        _events = null;
        return taken;
    }

    internal static void NotePointer(Vector2 position, bool down, float scroll, bool changed)
    {
        if (_events != null && (changed || scroll != 0))
            _events.Add(new InputEvent(Time.frameCount, InputKind.Pointer, position, down, scroll));
    }

    internal static void NoteChar(char c) => _events?.Add(new InputEvent(Time.frameCount, InputKind.Char, Char: c));
    internal static void NoteEditKey(EditKey k) => _events?.Add(new InputEvent(Time.frameCount, InputKind.EditKey, EditKey: k));
    internal static void NoteHotKey(HotKey k) => _events?.Add(new InputEvent(Time.frameCount, InputKind.HotKey, HotKey: k));

    public static void Reset() => _events = null;
}

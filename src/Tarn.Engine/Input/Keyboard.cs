namespace Tarn.Engine;

public enum EditKey { Backspace, Enter, Escape, Left, Right, Home, End, Delete }

/// <summary>Keys the game gives a meaning of its own (going back, the numbered buttons), as opposed to typing.</summary>
public enum HotKey { Escape, Digit1, Digit2, Digit3, Digit4 }

/// <summary>
/// Typed text and editing keys from the host, for the focused input field, and hot keys for
/// whoever listens. Once a frame, after the pointer, the hot keys fed since the last frame go to
/// <see cref="HotKeyPressed"/>; while a field takes typing they are its keys and no hot key fires.
/// </summary>
public static class Keyboard
{
    private static readonly Queue<char> _chars = new();
    private static readonly Queue<EditKey> _keys = new();
    private static readonly Queue<HotKey> _hotKeys = new();

    /// <summary>What a recording writes for a character typed into a field that keeps its text out of recordings.</summary>
    public const char RecordedSecret = '*';

    public static void FeedChar(char c)
    {
        // A recording is a file on disk: a password or identity number typed into it would be kept in the clear.
        InputRecorder.NoteChar(Focused is { keepOutOfRecordings: true } ? RecordedSecret : c);
        _chars.Enqueue(c);
    }

    public static void FeedKey(EditKey k)
    {
        InputRecorder.NoteEditKey(k);
        _keys.Enqueue(k);
    }

    public static void FeedHotKey(HotKey k)
    {
        InputRecorder.NoteHotKey(k);
        _hotKeys.Enqueue(k);
    }

    /// <summary>Each hot key pressed while no field takes typing, in the frame after it was fed.</summary>
    public static event Action<HotKey>? HotKeyPressed;

    /// <summary>The field that takes typing, if any.</summary>
    public static UI.InputField? Focused { get; internal set; }

    public static bool TryReadChar(out char c) => _chars.TryDequeue(out c);
    public static bool TryReadKey(out EditKey k) => _keys.TryDequeue(out k);

    internal static void Dispatch()
    {
        if (Focused != null)
        {
            _hotKeys.Clear();
            return;
        }
        // Typing with no field to take it would otherwise pile up for the next field.
        DropPending();
        while (_hotKeys.TryDequeue(out var k))
        {
            if (HotKeyPressed is not { } listeners) continue;
            foreach (var listener in listeners.GetInvocationList())
            {
                try
                {
                    ((Action<HotKey>)listener)(k);
                }
                catch (Exception ex)
                {
                    Scene.OnError(ex, $"the hot key {k} listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name}");
                }
            }
        }
    }

    internal static void DropPending()
    {
        _chars.Clear();
        _keys.Clear();
    }

    public static void Reset()
    {
        DropPending();
        _hotKeys.Clear();
        HotKeyPressed = null;
        Focused = null;
    }
}

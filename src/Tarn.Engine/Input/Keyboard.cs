namespace Tarn.Engine;

public enum EditKey { Backspace, Enter, Escape, Left, Right, Home, End, Delete }

/// <summary>Typed text and editing keys from the host, for the focused input field.</summary>
public static class Keyboard
{
    private static readonly Queue<char> _chars = new();
    private static readonly Queue<EditKey> _keys = new();

    public static void FeedChar(char c) => _chars.Enqueue(c);
    public static void FeedKey(EditKey k) => _keys.Enqueue(k);

    /// <summary>The field that takes typing, if any.</summary>
    public static UI.InputField? Focused { get; internal set; }

    public static bool TryReadChar(out char c) => _chars.TryDequeue(out c);
    public static bool TryReadKey(out EditKey k) => _keys.TryDequeue(out k);

    internal static void DropPending()
    {
        _chars.Clear();
        _keys.Clear();
    }

    public static void Reset()
    {
        DropPending();
        Focused = null;
    }
}

using System.Runtime.InteropServices;

namespace Tarn.Engine.MonoGame;

/// <summary>
/// Every press and release of the left mouse button as the desktop reports it. Polling the mouse
/// once a frame misses a click that goes down and up between two polls, as a touchpad's tap does;
/// this watches the event queue of the SDL library the window already pumps. Where the library
/// or its watch cannot be reached, nothing is taken and the poll alone decides, as before.
/// </summary>
internal sealed class MouseButtonWatch : IDisposable
{
    private const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
    private const int ButtonOffset = 16, XOffset = 20, YOffset = 24;
    private const byte LeftButton = 1;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void EventWatchCall(IntPtr filter, IntPtr userdata);

    // Held so the collector leaves the delegate SDL calls for as long as the watch is set.
    private readonly EventFilter _filter;
    private readonly IntPtr _filterPointer;
    private readonly EventWatchCall? _remove;
    private readonly object _gate = new();
    private readonly List<(bool Down, int X, int Y)> _changes = new();
    private readonly List<(bool Down, int X, int Y)> _taken = new();

    public MouseButtonWatch()
    {
        _filter = OnEvent;
        _filterPointer = Marshal.GetFunctionPointerForDelegate(_filter);
        if (!TryLoad(out var library)
            || !NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add)
            || !NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var remove))
            return;
        Marshal.GetDelegateForFunctionPointer<EventWatchCall>(add)(_filterPointer, IntPtr.Zero);
        _remove = Marshal.GetDelegateForFunctionPointer<EventWatchCall>(remove);
    }

    /// <summary>Whether the watch is set (the library answered).</summary>
    public bool Watching => _remove != null;

    // The window loaded the library already; asking by its name finds that copy.
    private static bool TryLoad(out IntPtr library)
    {
        foreach (var name in LibraryNames)
            if (NativeLibrary.TryLoad(name, out library)) return true;
        library = IntPtr.Zero;
        return false;
    }

    private int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent);
        if ((type == MouseButtonDown || type == MouseButtonUp) && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
            lock (_gate)
                _changes.Add((type == MouseButtonDown, Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset)));
        // An event watch's answer is ignored; the event goes on to the window either way.
        return 1;
    }

    /// <summary>The button's changes since the last call, oldest first, in window pixels; the list is reused.</summary>
    public IReadOnlyList<(bool Down, int X, int Y)> Take()
    {
        _taken.Clear();
        lock (_gate)
        {
            _taken.AddRange(_changes);
            _changes.Clear();
        }
        return _taken;
    }

    public void Dispose() => _remove?.Invoke(_filterPointer, IntPtr.Zero);
}

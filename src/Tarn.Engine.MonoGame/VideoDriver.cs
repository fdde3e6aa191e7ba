using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Tarn.Engine.MonoGame;

/// <summary>
/// Which video driver the windowing library picked. When no display answers it quietly falls back
/// to drawing off screen, which would leave the player with no window at all.
/// </summary>
internal static class VideoDriver
{
    private const string Library = "libSDL2-2.0.so.0";
    private static readonly string[] Fallbacks = ["offscreen", "dummy", "evdev"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetName();

    /// <summary>The driver's name, or null where it cannot be asked.</summary>
    public static string? Current()
    {
        if (!NativeLibrary.TryLoad(Library, typeof(Game).Assembly, null, out var lib)) return null;
        if (!NativeLibrary.TryGetExport(lib, "SDL_GetCurrentVideoDriver", out var fn)) return null;
        var name = Marshal.GetDelegateForFunctionPointer<GetName>(fn)();
        return name == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(name);
    }

    /// <summary>A fallback driver that nobody asked for by name.</summary>
    public static bool IsFallback()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"))) return false;
        return Current() is string d && Fallbacks.Contains(d);
    }
}

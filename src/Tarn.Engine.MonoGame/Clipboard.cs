using System.Runtime.InteropServices;

namespace Tarn.Engine.MonoGame;

/// <summary>
/// The desktop's clipboard text, read through the windowing library the window already runs on
/// (the framework offers no clipboard of its own). Empty when there is none or it cannot be read.
/// </summary>
internal static class Clipboard
{
    /// <summary>More than any field takes; a pasted book is cut here rather than fed key by key.</summary>
    public const int MaxPaste = 1000;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetText();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Free(IntPtr p);

    private static bool _looked;
    private static GetText? _get;
    private static Free? _free;

    public static string Text()
    {
        if (!Bind()) return "";
        var p = _get!();
        if (p == IntPtr.Zero) return "";
        try
        {
            var text = Marshal.PtrToStringUTF8(p) ?? "";
            return text.Length > MaxPaste ? text[..MaxPaste] : text;
        }
        finally
        {
            _free!(p);
        }
    }

    private static bool Bind()
    {
        if (_looked) return _get != null;
        _looked = true;
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Clipboard).Assembly, null, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "SDL_GetClipboardText", out var get) && NativeLibrary.TryGetExport(lib, "SDL_free", out var free))
            {
                _get = Marshal.GetDelegateForFunctionPointer<GetText>(get);
                _free = Marshal.GetDelegateForFunctionPointer<Free>(free);
                return true;
            }
        }
        Log.Write("Clipboard: the windowing library has no clipboard; paste does nothing");
        return false;
    }
}

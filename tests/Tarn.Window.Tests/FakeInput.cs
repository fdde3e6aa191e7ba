using System.Runtime.InteropServices;

namespace Tarn.Window.Tests;

/// <summary>Input sent to the X display as a person's would be: a touchpad's tap (press and release together), a key.</summary>
internal static class FakeInput
{
    private const string X11 = "libX11.so.6", XTest = "libXtst.so.6";

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(X11)]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport(X11)]
    private static extern int XDisplayWidth(IntPtr display, int screen);

    [DllImport(X11)]
    private static extern int XDisplayHeight(IntPtr display, int screen);

    [DllImport(X11)]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport(X11)]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(X11)]
    private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [DllImport(X11)]
    private static extern int XFree(IntPtr data);

    [DllImport(X11)]
    private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport(X11)]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length, bool delete,
        IntPtr type, out IntPtr actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);

    [DllImport(X11)]
    private static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, long mask, IntPtr xevent);

    [DllImport(XTest)]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);

    /// <summary>
    /// Moves to the middle of the screen and taps the left button there; false when the display or
    /// the extension is not there. With no window manager a new window opens centred, so the middle
    /// of the screen is on it.
    /// </summary>
    public static bool TapScreenCentre() => OnDisplay(display =>
    {
        int screen = XDefaultScreen(display);
        XTestFakeMotionEvent(display, screen, XDisplayWidth(display, screen) / 2, XDisplayHeight(display, screen) / 2, 0);
        XFlush(display);
        Thread.Sleep(100);
        XTestFakeButtonEvent(display, 1, 1, 0);
        XTestFakeButtonEvent(display, 1, 0, 0);
    });

    /// <summary>
    /// Taps the point of the game's 1080x1920 layout (origin in the middle, y up) in a window of
    /// <paramref name="windowWidth"/> x <paramref name="windowHeight"/> opened centred on the screen
    /// with no window manager, letterboxed as the game draws it.
    /// </summary>
    public static bool TapLayout(float x, float y, int windowWidth = 540, int windowHeight = 960) => OnDisplay(display =>
    {
        int screen = XDefaultScreen(display);
        int left = (XDisplayWidth(display, screen) - windowWidth) / 2, top = (XDisplayHeight(display, screen) - windowHeight) / 2;
        float scale = MathF.Min(windowWidth / 1080f, windowHeight / 1920f);
        int px = left + (int)MathF.Round(windowWidth / 2f + x * scale), py = top + (int)MathF.Round(windowHeight / 2f - y * scale);
        XTestFakeMotionEvent(display, screen, px, py, 0);
        XFlush(display);
        Thread.Sleep(30);
        XTestFakeButtonEvent(display, 1, 1, 0);
        XFlush(display);
        Thread.Sleep(30);
        XTestFakeButtonEvent(display, 1, 0, 0);
    });

    public const ulong F11 = 0xFFC8, Escape = 0xFF1B, Digit1 = 0x31, Digit4 = 0x34;

    /// <summary>
    /// Presses and releases the key of an X key symbol (<see cref="F11"/>) with the pointer in the
    /// middle of the screen: with no window manager the keyboard goes to the window under the pointer.
    /// </summary>
    public static bool PressKey(ulong keysym) => OnDisplay(display =>
    {
        int screen = XDefaultScreen(display);
        XTestFakeMotionEvent(display, screen, XDisplayWidth(display, screen) / 2, XDisplayHeight(display, screen) / 2, 0);
        XFlush(display);
        Thread.Sleep(100);
        uint code = XKeysymToKeycode(display, keysym);
        XTestFakeKeyEvent(display, code, 1, 0);
        XTestFakeKeyEvent(display, code, 0, 0);
    });

    /// <summary>
    /// Asks the top-level windows of process <paramref name="pid"/> to close, as a window manager's
    /// close button would (a WM_DELETE_WINDOW message); false when the display has none of them.
    /// </summary>
    public static bool CloseWindowsOf(int pid)
    {
        bool sent = false;
        OnDisplay(display =>
        {
            IntPtr pidAtom = XInternAtom(display, "_NET_WM_PID", false), protocols = XInternAtom(display, "WM_PROTOCOLS", false);
            IntPtr delete = XInternAtom(display, "WM_DELETE_WINDOW", false);
            XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count);
            for (int i = 0; i < count; i++)
            {
                var window = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (WindowPid(display, window, pidAtom) != pid) continue;
                // An XClientMessageEvent laid out for 64 bits, inside the 192 bytes of an XEvent.
                var message = Marshal.AllocHGlobal(192);
                for (int b = 0; b < 192; b += 8) Marshal.WriteInt64(message, b, 0);
                Marshal.WriteInt32(message, 0, 33);
                Marshal.WriteIntPtr(message, 32, window);
                Marshal.WriteIntPtr(message, 40, protocols);
                Marshal.WriteInt32(message, 48, 32);
                Marshal.WriteIntPtr(message, 56, delete);
                XSendEvent(display, window, false, 0, message);
                Marshal.FreeHGlobal(message);
                sent = true;
            }
            if (children != IntPtr.Zero) XFree(children);
        });
        return sent;
    }

    private static long WindowPid(IntPtr display, IntPtr window, IntPtr pidAtom)
    {
        XGetWindowProperty(display, window, pidAtom, 0, 1, false, IntPtr.Zero, out _, out int format, out ulong items, out _, out var data);
        if (data == IntPtr.Zero) return -1;
        // Format-32 properties come back as longs.
        long pid = format == 32 && items == 1 ? Marshal.ReadInt64(data) : -1;
        XFree(data);
        return pid;
    }

    /// <summary>The size of the display's screen, or null without a display.</summary>
    public static (int Width, int Height)? ScreenSize()
    {
        (int, int)? size = null;
        OnDisplay(display =>
        {
            int screen = XDefaultScreen(display);
            size = (XDisplayWidth(display, screen), XDisplayHeight(display, screen));
        });
        return size;
    }

    private static bool OnDisplay(Action<IntPtr> send)
    {
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        if (display == IntPtr.Zero) return false;
        try
        {
            send(display);
            XFlush(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }
}

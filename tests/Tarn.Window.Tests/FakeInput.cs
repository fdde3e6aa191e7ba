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

using System.Runtime.InteropServices;

namespace Tarn.Window.Tests;

/// <summary>Clicks on the X display the way a touchpad's tap does: the press and the release sent together.</summary>
internal static class FakeMouse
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

    [DllImport(XTest)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);

    /// <summary>
    /// Moves to the middle of the screen and taps the left button there; false when the display or
    /// the extension is not there. With no window manager a new window opens centred, so the middle
    /// of the screen is on it.
    /// </summary>
    public static bool TapScreenCentre()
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
            int screen = XDefaultScreen(display);
            XTestFakeMotionEvent(display, screen, XDisplayWidth(display, screen) / 2, XDisplayHeight(display, screen) / 2, 0);
            XFlush(display);
            Thread.Sleep(100);
            XTestFakeButtonEvent(display, 1, 1, 0);
            XTestFakeButtonEvent(display, 1, 0, 0);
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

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

    [DllImport(XTest)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);

    /// <summary>Moves to the screen point and taps the left button; false when the display or the extension is not there.</summary>
    public static bool Tap(int x, int y)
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
            XTestFakeMotionEvent(display, -1, x, y, 0);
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

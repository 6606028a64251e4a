using System.Runtime.InteropServices;

namespace Duskwold.Engine.Raylib;

/// <summary>
/// Keeps the screen from blanking or going to sleep for want of input. On X11 a client of the display suspends the
/// screen saver (its power saving with it) for as long as it holds the suspension on its connection; on Windows the
/// calling thread declares that it needs the display. Elsewhere nothing is done.
/// </summary>
internal static partial class ScreenSaverSuspension
{
    private const uint EsContinuous = 0x80000000;
    private const uint EsSystemRequired = 0x00000001;
    private const uint EsDisplayRequired = 0x00000002;

    /// <summary>The connection that holds the suspension; closing it ends the suspension.</summary>
    private static IntPtr _display;

    /// <summary>Suspends (or resumes) the screen saver; answers whether the screen is kept awake now.</summary>
    public static bool Set(bool suspend)
    {
        if (OperatingSystem.IsWindows())
        {
            return SetThreadExecutionState(suspend ? EsContinuous | EsDisplayRequired | EsSystemRequired : EsContinuous) != 0 && suspend;
        }
        return OperatingSystem.IsLinux() && SetOnX11(suspend);
    }

    private static bool SetOnX11(bool suspend)
    {
        try
        {
            if (!suspend)
            {
                if (_display != IntPtr.Zero)
                {
                    _ = X11.XCloseDisplay(_display);
                    _display = IntPtr.Zero;
                }
                return false;
            }
            if (_display != IntPtr.Zero)
            {
                return true;
            }
            var display = X11.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }
            if (XScreenSaverQueryExtension(display, out _, out _) == 0)
            {
                _ = X11.XCloseDisplay(display);
                return false;
            }
            XScreenSaverSuspend(display, 1);
            _ = X11.XFlush(display);
            _display = display;
            return true;
        }
        catch (DllNotFoundException)
        {
            // A display without the screen saver client library has nothing to suspend through.
            return false;
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial uint SetThreadExecutionState(uint flags);

    [LibraryImport("libXss.so.1")]
    private static partial int XScreenSaverQueryExtension(IntPtr display, out int eventBase, out int errorBase);

    [LibraryImport("libXss.so.1")]
    private static partial void XScreenSaverSuspend(IntPtr display, int suspend);
}

using System.Runtime.InteropServices;

namespace Duskwold.Engine.Raylib;

/// <summary>
/// Tells whether a window can be opened before Raylib tries: on Linux its window library crashes the process
/// when it finds no X display, instead of reporting an error.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>False only when we know for sure that no display can be reached.</summary>
    public static bool DisplayAvailable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            // Without the X client library the window library cannot open an X window either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}

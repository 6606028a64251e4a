using System.Runtime.InteropServices;

namespace Duskwold.Engine.Raylib;

/// <summary>
/// Tells whether a window can be opened before Raylib tries: on Linux its window library crashes the process
/// when it cannot reach the X display (it sets up its graphics state after a failed connection), instead of
/// reporting an error.
/// <para>
/// The first connection that reaches a display stays open for the process's life. An X server with no client left
/// resets itself (Xvfb does, unless started with -noreset), and refuses connections while it does: with nothing
/// else connected, the probe's own disconnect, or a window closed a moment before the next one opens, started that
/// reset, and the window library's connection met it and crashed the process. One idle connection keeps the server
/// from ever counting down to no client.
/// </para>
/// </summary>
public static class DisplayProbe
{
    private static readonly Dictionary<string, IntPtr> Held = new(StringComparer.Ordinal);

    /// <summary>False only when we know for sure that no display can be reached.</summary>
    public static bool DisplayAvailable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        try
        {
            var display = X11.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            Hold(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            // Without the X client library the window library cannot open an X window either.
            return false;
        }
    }

    /// <summary>How many displays a connection is held open to (one per display name reached).</summary>
    public static int HeldDisplays
    {
        get
        {
            lock (Held)
            {
                return Held.Count;
            }
        }
    }

    /// <summary>Keeps the first connection to each display; a later one to a display already held is closed, which
    /// leaves the held one as the server's client.</summary>
    private static void Hold(IntPtr display)
    {
        var name = Marshal.PtrToStringAnsi(X11.XDisplayString(display)) ?? "";
        lock (Held)
        {
            if (Held.TryAdd(name, display))
            {
                return;
            }
        }

        _ = X11.XCloseDisplay(display);
    }
}

using System.Runtime.InteropServices;
using static Duskwold.Engine.Raylib.X11;

namespace Duskwold.Engine.Raylib;

/// <summary>
/// Tells when the X server took the window away: destroyed by a window manager or a tool, which the window library
/// does not report, so the next call that names the window fails. The X client library's own answer to that failure
/// prints it and exits the process, which would skip the quit and its save. This watch answers the errors that say
/// the window (or what is drawn into it) is gone by noting the loss, so the frame loop ends the run as a close does;
/// any other error still goes to the handler that was there before.
/// <para>One watch serves the process: the handler is the X library's, and only one window is ever open at a time.</para>
/// </summary>
internal static unsafe class WindowLossWatch
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static delegate* unmanaged<IntPtr, XErrorEvent*, int> _previous;
    private static bool _installed;
    private static volatile string? _lostReason;

    /// <summary>Why the window is gone (the X error that said so), or null while it stands.</summary>
    public static string? LostReason => _lostReason;

    /// <summary>Starts watching for a newly opened window: a loss of an earlier window no longer counts.</summary>
    public static void Watch()
    {
        _lostReason = null;
        if (_installed || !OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _previous = XSetErrorHandler(&OnError);
            _installed = true;
        }
        catch (DllNotFoundException)
        {
            // No X client library: the window is not an X window, and nothing here can take it away.
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(IntPtr display, XErrorEvent* error)
    {
        if (error->ErrorCode is BadWindow or BadDrawable || _lostReason is not null)
        {
            // Once the window is gone, every call that still names it fails the same way until the window is closed.
            _lostReason ??= $"X error {error->ErrorCode} (request {error->RequestCode}) on resource 0x{error->ResourceId:x}";
            return 0;
        }
        return _previous is null ? 0 : _previous(display, error);
    }
}

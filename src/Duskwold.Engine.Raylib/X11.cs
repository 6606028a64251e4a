using System.Runtime.InteropServices;

namespace Duskwold.Engine.Raylib;

/// <summary>The calls of the X client library the window backend makes itself, beside the window library.</summary>
internal static partial class X11
{
    [LibraryImport("libX11.so.6")]
    public static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    public static partial IntPtr XDisplayString(IntPtr display);

    [LibraryImport("libX11.so.6")]
    public static partial int XFlush(IntPtr display);
}

using System.Runtime.InteropServices;

namespace Duskwold.Engine.Raylib;

/// <summary>The calls of the X client library the window backend makes itself, beside the window library.</summary>
internal static unsafe partial class X11
{
    /// <summary>What the X library hands an error handler.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    /// <summary>Sets the handler of the X errors of every connection of the process; returns the one it replaces.</summary>
    [LibraryImport("libX11.so.6")]
    public static partial delegate* unmanaged<IntPtr, XErrorEvent*, int> XSetErrorHandler(delegate* unmanaged<IntPtr, XErrorEvent*, int> handler);

    [LibraryImport("libX11.so.6")]
    public static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    public static partial IntPtr XDisplayString(IntPtr display);

    [LibraryImport("libX11.so.6")]
    public static partial int XFlush(IntPtr display);
}

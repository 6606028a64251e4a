using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Duskwold.Engine.Raylib.Tests.World;

/// <summary>
/// A display for in-process window tests: $DISPLAY when set, else a private Xvfb started once for the test run
/// (its number handed to the native libraries through the process environment), else none.
/// </summary>
internal static partial class DisplayServer
{
    private static readonly Lazy<string?> Display = new(Find);
    private static Process? _xvfb;

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable => Display.Value is null ? "no display: $DISPLAY is unset and Xvfb is not installed" : null;

    private static string? Find()
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current)) return current;
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "Xvfb")).FirstOrDefault(File.Exists);
        if (xvfb is null) return null;
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        _xvfb = Process.Start(start);
        var number = _xvfb?.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number)) return null;
        var display = ":" + number.Trim();
        // The window library reads the native environment, which Environment.SetEnvironmentVariable does not change.
        SetEnv("DISPLAY", display, 1);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
        return display;
    }

    private static void Stop()
    {
        if (_xvfb is { HasExited: false } process) process.Kill();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}

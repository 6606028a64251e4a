using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Duskwold.Engine.Raylib.Tests;

/// <summary>
/// A display for window tests: the one in DISPLAY, or a virtual one started for the test run when the X virtual
/// frame buffer is installed. Without either the window tests are skipped.
/// </summary>
public sealed class Display : IDisposable
{
    private const string DisplayVariable = "DISPLAY";

    private static readonly string? XvfbPath = FindXvfb();
    private readonly Process? _server;

    public Display()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(DisplayVariable)) || XvfbPath == null) return;
        var start = new ProcessStartInfo(XvfbPath) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(argument);
        _server = Process.Start(start);
        string? number = _server?.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("the virtual display did not start");
        SetDisplay(":" + number.Trim());
    }

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Missing =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(DisplayVariable)) || XvfbPath != null ? null : "no display and no Xvfb";

    public void Dispose()
    {
        if (_server is not { HasExited: false } server) return;
        server.Kill();
        server.WaitForExit(5000);
        SetDisplay(null);
    }

    /// <summary>The window library reads the variable from the native environment, which .NET's own setter does not change.</summary>
    private static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable(DisplayVariable, value);
        if (value == null) unsetenv(DisplayVariable);
        else setenv(DisplayVariable, value, 1);
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int unsetenv(string name);

    private static string? FindXvfb() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "Xvfb")).FirstOrDefault(File.Exists);
}

namespace Duskwold.App.Tests;

/// <summary>How to run a windowed program here: inside xvfb-run when it is installed, else on $DISPLAY.</summary>
internal static class Display
{
    public static readonly string[]? Launcher = Find();

    private static string[]? Find()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        if (path.Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, "xvfb-run"))))
        {
            return ["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24"];
        }
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? null : [];
    }
}

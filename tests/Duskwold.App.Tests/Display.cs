namespace Duskwold.App.Tests;

/// <summary>
/// How to run a windowed program here: on $DISPLAY when one is set (CI runs the tests inside a virtual display),
/// else inside its own xvfb-run when that is installed. A nested xvfb-run would race the test projects that start
/// their own virtual displays for a free display number.
/// </summary>
internal static class Display
{
    public static readonly string[]? Launcher = Find();

    private static string[]? Find()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return [];
        }
        return OnPath("xvfb-run") ? ["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24"] : null;
    }

    /// <summary>Whether a program of that name is on the PATH.</summary>
    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, program)));
}

namespace Duskwold.App.Tests;

/// <summary>A test that needs a display: skipped, with the reason, when no X server can be started. One that also
/// drives the window from outside (<see cref="Tool"/>) needs the display the test runs on and that tool.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private string? _tool;

    public WindowFactAttribute()
    {
        if (Display.Launcher is null)
        {
            Skip = "no display: neither xvfb-run nor $DISPLAY is available (install xvfb to run the window tests)";
        }
    }

    /// <summary>A program the test runs against the window on the test's own display (xdotool, say).</summary>
    public string? Tool
    {
        get => _tool;
        set
        {
            _tool = value;
            if (Skip is not null || value is null)
            {
                return;
            }
            if (Display.Launcher is not [])
            {
                Skip = $"{value} needs the window on this test's display: run the tests with $DISPLAY set (under xvfb-run)";
            }
            else if (!Display.OnPath(value))
            {
                Skip = $"{value} is not installed";
            }
        }
    }
}

namespace Duskwold.App.Tests;

/// <summary>A test that needs a display: skipped, with the reason, when no X server can be started.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Display.Launcher is null)
        {
            Skip = "no display: neither xvfb-run nor $DISPLAY is available (install xvfb to run the window tests)";
        }
    }
}

namespace Duskwold.TestSupport;

/// <summary>A screenshot to look at: runs only with a display and DUSKWOLD_SCREENSHOTS naming where to keep it.</summary>
public sealed class ScreenshotFactAttribute : FactAttribute
{
    public ScreenshotFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DUSKWOLD_SCREENSHOTS")))
        {
            Skip = "screenshots are taken on request (set DISPLAY and DUSKWOLD_SCREENSHOTS)";
        }
    }
}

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

    /// <summary>The picture is reached through the developer overlay, which a release build does not have.</summary>
    public bool NeedsDevOverlay
    {
        get;
        init
        {
            field = value;
            if (value && DevOverlayBuild.SkipReason is { } reason)
                Skip = reason;
        }
    }
}

namespace Duskwold.TestSupport;

/// <summary>
/// A screen drawn into a window, walked by its taps and checked by what it shows: runs wherever DISPLAY names a
/// display (CI runs it under its virtual display). Its pictures go to <see cref="ScreenshotFolder"/>; nothing compares
/// them, they are there to look at.
/// </summary>
public sealed class ScreenshotFactAttribute : FactAttribute
{
    public ScreenshotFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "no display (DISPLAY is not set)";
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

/// <summary>Where the screenshot tests write their pictures: the folder DUSKWOLD_SCREENSHOTS names, else one under the temp folder.</summary>
public static class ScreenshotFolder
{
    public static string Root => Environment.GetEnvironmentVariable("DUSKWOLD_SCREENSHOTS") is { Length: > 0 } named
        ? named
        : Path.Combine(Path.GetTempPath(), "duskwold-screenshots");

    public static string Of(params string[] parts) => Path.Combine([Root, .. parts]);
}

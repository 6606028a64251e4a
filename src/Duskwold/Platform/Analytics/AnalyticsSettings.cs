namespace Duskwold.Platform.Analytics;

/// <summary>
/// Whether analytics is on: always in a release build; in a development (debug) build only when
/// <see cref="analyticsInDevelopmentEnabled"/> says so. The desktop's analytics is the local file of
/// <see cref="AnalyticsLog"/>, which never leaves the machine, so the game ships with it on in debug builds
/// too: playthroughs and developers read what the game would report.
/// </summary>
public sealed class AnalyticsSettings
{
    public const bool DevelopmentBuild =
#if DEBUG
        true;
#else
        false;
#endif

    public bool analyticsInDevelopmentEnabled = true;

    public bool isDevelopmentBuild = DevelopmentBuild;

    public bool AreAnalyticsEnabled => !isDevelopmentBuild || analyticsInDevelopmentEnabled;
}

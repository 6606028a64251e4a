namespace Duskwold.Platform.Analytics;

/// <summary>The crash reporter: it tags its reports with the player's id.</summary>
public interface ICrashReportService
{
    string? UserId { get; }

    void SetUserId(string userId);
}

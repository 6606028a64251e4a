namespace Duskwold.Platform.Analytics;

/// <summary>Local stand-in for the crash reporter; it only keeps the id its reports would carry.</summary>
public sealed class LocalCrashReportService : ICrashReportService
{
    public string? UserId { get; private set; }

    public void SetUserId(string userId) => UserId = userId;
}

using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Game.Sessions.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Platform.Analytics;

namespace Duskwold.Game.Sessions.Services;

/// <summary>
/// Days are counted from the Unix epoch (timestamp / 86400), so a first session at 23:59:59 UTC is one day old a
/// second later. The session counter lives in the device's preference store, outside the save document.
/// </summary>
public sealed class SessionsSystem : ISessionsSystem, IPurchaseSessions, IAnalyticsPlayDays
{
    public const string SESSION_COUNT_KEY = "Vrel_SessionCount";
    public const int ONE_DAY_IN_SECONDS = 86400;

    [Inject] private IFirstSessionService _firstSession = null!;
    [Inject] private ITimestampRepository _timestamps = null!;
    [Inject] private PreferenceStore _preferences = null!;

    public void AddActiveSessionToCount() => _preferences.SetInt(SESSION_COUNT_KEY, GetSessionCount() + 1);

    public int GetSessionCount()
    {
        if (_preferences.HasKey(SESSION_COUNT_KEY)) return _preferences.GetInt(SESSION_COUNT_KEY);
        return IsFirstSession() ? 0 : 1;
    }

    public int CurrentDay => GetDaysSinceFirstSession();

    public int GetDaysSinceFirstSession() => DayNumber(_timestamps.GetServerTimestamp()) - DayNumber(_firstSession.FirstSessionTimeStamp);

    private bool IsFirstSession() =>
        _firstSession.IsFirstSessionOfDay && DayNumber(_timestamps.GetServerTimestamp()) == DayNumber(_firstSession.FirstSessionTimeStamp);

    private static int DayNumber(int timestamp) => timestamp / ONE_DAY_IN_SECONDS;
}

/*
 * Initialize loads the settings and clears both timers, Tick then advances them, and RefreshAll
 * sends the server call for either kind of refresh. The call's callback hands the forced flag to
 * the events emitter, which tells the screens of manual refreshes only. The timers are
 * independent: a manual refresh does not put off the next periodic one.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.SocialRefresh.Domain;
using Duskwold.Server.Calls;

namespace Duskwold.Modules.SocialRefresh.Services;

/// <summary>
/// Two timers on the game's ticks: the period of the automatic refresh (at most one a tick, the surplus dropped) and
/// the cool-down of the manual one, which runs whatever the call's outcome. Allocation-free per tick.
/// </summary>
public sealed class SocialRefreshService : ISocialRefreshService
{
    public const string SOCIAL_REFRESH_ENABLED_ID = "SOCIAL_REFRESH_ENABLED";
    public const string SOCIAL_REFRESH_TIME_INTERVAL_ID = "SOCIAL_REFRESH_TIME_INTERVAL";
    public const string SOCIAL_MANUAL_REFRESH_TIME_INTERVAL_ID = "SOCIAL_MANUAL_REFRESH_TIME_INTERVAL";

    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private ISocialRefreshEventsEmitter _events = null!;
    [Inject] private CallFactory _calls = null!;

    private bool _refreshEnabled;
    private float _refreshInterval;
    private float _currentTime;
    private float _manualRefreshInterval;
    private float _currentManualRefreshTime;

    /// <summary>
    /// False before Initialize and while a manual cool-down runs.
    /// </summary>
    public bool IsManualRefreshEnabled { get; private set; }

    public void Initialize()
    {
        _refreshEnabled = _globals.GetBool(SOCIAL_REFRESH_ENABLED_ID, false);
        _refreshInterval = _globals.GetFloat(SOCIAL_REFRESH_TIME_INTERVAL_ID, 300f);
        _currentTime = 0f;
        IsManualRefreshEnabled = true;
        _manualRefreshInterval = _globals.GetFloat(SOCIAL_MANUAL_REFRESH_TIME_INTERVAL_ID, 30f);
        _currentManualRefreshTime = 0f;
    }

    public void Dispose()
    {
        _refreshEnabled = false;
        _refreshInterval = 0f;
        _currentTime = 0f;
    }

    public void Tick(float deltaTime)
    {
        if (_refreshEnabled)
        {
            _currentTime += deltaTime;
            if (_refreshInterval <= _currentTime)
            {
                _currentTime = 0f;
                RefreshAll(false);
            }
        }

        if (!IsManualRefreshEnabled)
        {
            _currentManualRefreshTime += deltaTime;
            if (_manualRefreshInterval <= _currentManualRefreshTime)
            {
                _currentManualRefreshTime = 0f;
                // Set before the event, so a screen that checks it while being told finds the
                // refresh available.
                IsManualRefreshEnabled = true;
                _events.OnManualRefreshAvailable();
            }
        }
    }

    public void RefreshAll(bool forceManualRefresh)
    {
        // The cool-down clock already stands at 0 as long as callers force a refresh only while
        // IsManualRefreshEnabled is true, so it is not reset here.
        if (forceManualRefresh)
            IsManualRefreshEnabled = false;
        // If no call is created nothing is sent, yet a forced request still cools down.
        _calls.Create<CallRefreshFriendsAndInbox>()?.Call(_ => _events.OnRefreshAllSuccess(forceManualRefresh));
    }
}

/*
 * Feeds the refresh service with hand-made ticks and watches two shared records: _sent counts the
 * refresh calls and _heard keeps what the open screens are told. Service builds it over fake
 * settings, fake menus and a call factory whose refresh call succeeds inside Call itself. The
 * effects of a refresh can therefore be asserted right after the line that causes it, with no
 * waiting.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.SocialRefresh.Domain;
using Duskwold.Modules.SocialRefresh.Services;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Server.Calls;
using Duskwold.Tests.Game;

namespace Duskwold.Tests.Modules.SocialRefresh;

/// <summary>
/// The friends-and-inbox refresh on the game's ticks: the periodic refresh when it is switched on, and the cool-down
/// of the manual one, each told to the open friends and exchange screens. The refresh call answers at once as the
/// server would.
/// </summary>
public sealed class SocialRefreshTests
{
    private readonly List<string> _heard = [];
    private int _sent;

    private SocialRefreshService Service(bool enabled = false, float interval = 300f)
    {
        var container = new DiContainer();
        container.BindInstance<IGlobalsSystem>(new Globals(enabled, interval)).AsSingle();
        container.BindInstance<IOpenScreens>(new Screens(_heard)).AsSingle();
        container.Bind<ISocialRefreshEventsEmitter>().To<SocialRefreshEventsEmitter>().AsSingle();
        var calls = new CallFactory();
        // The factory is keyed by call type, so the service gets this creator when it asks for the
        // friends-and-inbox call. The counter goes up when the call is sent, not when it is
        // created.
        calls.Add(typeof(CallRefreshFriendsAndInbox), new Answering(() => _sent++), ignoreOverwrite: false);
        container.BindInstance(calls).AsSingle();
        var service = container.Instantiate<SocialRefreshService>();
        service.Initialize();
        return service;
    }

    [Fact]
    public void With_the_defaults_nothing_refreshes_by_itself_and_a_manual_refresh_comes_back_after_thirty_seconds()
    {
        var service = Service();
        service.Tick(1000f);
        Assert.Equal(0, _sent);
        Assert.True(service.IsManualRefreshEnabled);

        service.RefreshAll(true);
        Assert.Equal(1, _sent);
        Assert.Equal([Refreshed, ExchangesRefreshed], _heard);
        Assert.False(service.IsManualRefreshEnabled);
        // a caller that skipped the check still sends, and the running cool-down keeps its count
        service.Tick(20f);
        service.RefreshAll(true);
        Assert.Equal(2, _sent);
        // 20 + 9.9 = 29.9 keeps the button off, and the next 0.1 completes the thirty seconds. Had
        // the second refresh at 20 restarted the cool-down, it would still be running then.
        service.Tick(9.9f);
        Assert.False(service.IsManualRefreshEnabled);
        service.Tick(0.1f);
        Assert.True(service.IsManualRefreshEnabled);
        // Both sends are announced, but the two "available" messages come only once, when the
        // single cool-down ends.
        Assert.Equal([Refreshed, ExchangesRefreshed, Refreshed, ExchangesRefreshed, "OnManualFriendListRefreshAvailable()", "OnManualExchangesRefreshAvailable()"], _heard);
    }

    [Fact]
    public void Switched_on_it_refreshes_once_an_interval_at_most_once_a_tick_and_tells_no_screen()
    {
        var service = Service(enabled: true);
        // 2999 ticks of 0.1 add up to about 299.9, just under the interval of 300. The following
        // tick of 0.2 goes clearly past it, so float rounding in the sum cannot decide the result.
        for (var i = 0; i < 2999; i++)
            service.Tick(0.1f);
        Assert.Equal(0, _sent);
        service.Tick(0.2f);
        Assert.Equal(1, _sent);
        // 1000 seconds span more than three intervals, yet a single tick sends a single refresh;
        // the missed ones are not made up.
        service.Tick(1000f);
        Assert.Equal(2, _sent);
        // A periodic refresh is silent and leaves the manual one available, so it does not start
        // the cool-down.
        Assert.Empty(_heard);
        Assert.True(service.IsManualRefreshEnabled);

        service.Dispose();
        service.Tick(1000f);
        Assert.Equal(2, _sent);
    }

    /// <summary>The refresh call, answered at once and well.</summary>
    private sealed class Answering(Action sent) : ICallCreator
    {
        public CallBase CreateCall() => new Refresh(sent);

        private sealed class Refresh(Action sent) : CallRefreshFriendsAndInbox
        {
            public override void Call(Action<CallBase>? onOk = null, Action<CallBase>? onFail = null)
            {
                // Counted before the success callback runs, so the count is already right for
                // anything that callback triggers. The failure callback is never used.
                sent();
                onOk?.Invoke(this);
            }
        }
    }

    private const string Refreshed = "OnManualFriendListRefreshed()";
    private const string ExchangesRefreshed = "OnManualExchangesRefreshed()";

    /// <summary>One open friends screen and one open exchange screen, each writing what it is told.</summary>
    private sealed class Screens(List<string> heard) : IOpenScreens
    {
        /// <summary>
        /// Both menus write to the same list, so the order of messages across the two screens can
        /// be checked too.
        /// </summary>
        private readonly object[] _menus = [CallLog.Create<IFriendsRefreshMenu>(heard), CallLog.Create<IExchangeRefreshMenu>(heard)];

        public IEnumerable<T> GetListeningMenus<T>() where T : class => _menus.OfType<T>();
    }

    private sealed class Globals(bool enabled, float interval) : IGlobalsSystem
    {
        public int GetInt(string id, int defaultValue) => defaultValue;
        /// <summary>
        /// Assigns 0 to the out value and compares it with 0, which is always false: no integer
        /// setting is ever found.
        /// </summary>
        public bool TryGetInt(string id, out int value) => (value = 0) != 0;
        /// <summary>
        /// Only the interval is answered here, and only the on/off switch in GetBool; every other
        /// id gets the caller's default.
        /// </summary>
        public float GetFloat(string id, float defaultValue) => id == SocialRefreshService.SOCIAL_REFRESH_TIME_INTERVAL_ID ? interval : defaultValue;
        public string GetString(string id, string defaultValue) => defaultValue;
        public bool GetBool(string id, bool defaultValue) => id == SocialRefreshService.SOCIAL_REFRESH_ENABLED_ID ? enabled : defaultValue;
    }
}

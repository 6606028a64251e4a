/*
 * Listens on the global message bus to the events the call engine publishes and turns them into
 * analytics design events. Client errors also produce an error event and may be reported to the
 * server with CallRegisterErrorInfo, while server and proxy errors go through the assertion
 * system. Initialize subscribes the handlers and Dispose clears the subscriptions, so nothing is
 * recorded outside that span. The only state kept between events is the time of the last report
 * for each command.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Shared;
using Duskwold.Framework.Json;
using Duskwold.Framework.Shared.Assertions;
using Duskwold.Platform.Analytics;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Clock;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Server.Calls;

/// <summary>
/// Turns the call engine's events into analytics (and assertions for server failures), and reports
/// replies the client could not handle back to the server. The session never reaches analytics, and the
/// error report is never sent about itself and at most once per route per minute, so a broken server
/// cannot make the reports feed each other.
/// </summary>
public class WebCallJsonEngineEventsHandler : IInitializable, IDisposable
{
    public const int REPORT_INTERVAL_SECONDS = 60;

    /// <summary>
    /// Server errors with these codes are dropped entirely: OnCallServerError returns before both
    /// the assertion and the analytics event.
    /// </summary>
    private static readonly HashSet<int> SilentCodes =
    [
        ErrorCodes.None, ErrorCodes.BuildingsNone, ErrorCodes.ItemsNone, ErrorCodes.SkillsNone, ErrorCodes.InventoryNone,
        ErrorCodes.CharacterNone, ErrorCodes.CombatLogNone, ErrorCodes.ClanNone, ErrorCodes.SocialNetworkLinkNone,
        ErrorCodes.SocialNetworkLinkAlreadyExists, ErrorCodes.SocialNetworkLinkDoesNotExist,
        20000, 20100, 20200, 20300, 20400, 30100,
    ];

    private readonly IMessageBusGlobalSubscriber _messageBus;
    private readonly IAnalyticsProvider _analytics;
    private readonly IJsonSystem _jsonSystem;
    private readonly IAssertionSystem _assertions;

    [Inject] private CallFactory? _callFactory = null;
    [Inject] private ServerTimeController _clock = null!;

    /// <summary>
    /// Keyed by the raw command, not by RouteName, with the server timestamp in seconds of the last
    /// report.
    /// </summary>
    private readonly Dictionary<string, int> _lastReportByRoute = new();
    private readonly Subscriptions _subscriptions = new();

    public WebCallJsonEngineEventsHandler(IMessageBusGlobalSubscriber messageBus, IAnalyticsProvider analytics,
        IJsonSystem jsonSystem, IAssertionSystem assertions)
    {
        _messageBus = messageBus;
        _analytics = analytics;
        _jsonSystem = jsonSystem;
        _assertions = assertions;
    }

    public void Initialize()
    {
        _subscriptions.SubscribeToGlobalBus<CallStartedEvent>(_messageBus, OnCallStarted);
        _subscriptions.SubscribeToGlobalBus<CallSuccessEvent>(_messageBus, OnCallSuccess);
        _subscriptions.SubscribeToGlobalBus<CallServerErrorEvent>(_messageBus, OnCallServerError);
        _subscriptions.SubscribeToGlobalBus<CallClientErrorEvent>(_messageBus, OnCallClientError);
        _subscriptions.SubscribeToGlobalBus<CallProxyErrorEvent>(_messageBus, OnProxyErrorEvent);
    }

    public void Dispose()
    {
        _subscriptions.Clear();
    }

    /// <summary>"/Quests/Claim" gives QUESTS_CLAIM.</summary>
    public static string RouteName(string command)
    {
        var name = command.Replace('/', '_').ToUpperInvariant();
        // Drops one leading underscore, so "/User/RefreshRanking" and "User/RefreshRanking" both
        // give USER_REFRESHRANKING.
        return name.StartsWith('_') ? name[1..] : name;
    }

    /// <summary>A JSON object text without its "session" member; any other text unchanged.</summary>
    public static string WithoutSession(string text)
    {
        try
        {
            // Remove returns false when there is no such member, so the text is re-serialised, in
            // compact form, only when something was removed.
            if (JToken.Parse(text) is JObject json && json.Remove(CallBase.SESSION))
                return json.ToString(Formatting.None);
        }
        catch (JsonReaderException)
        {
        }
        return text;
    }

    private void OnCallStarted(IMessageBusEvent message)
    {
        if (message is not CallStartedEvent started)
            return;
        // The engine publishes this event before every post, so a call retried after a network
        // failure is recorded as started again.
        var sent = WithoutSession(_jsonSystem.SerializeObject(started.Call.callParameters));
        SendDesign(RouteName(started.Call.command), "Sent", sent, "Started");
    }

    private void OnCallSuccess(IMessageBusEvent message)
    {
        if (message is CallSuccessEvent success)
            SendDesign(RouteName(success.Call.command), "Received", WithoutSession(success.Reply), "Success");
    }

    private void OnCallClientError(IMessageBusEvent message)
    {
        // Arrives for unreadable replies, for requests that could not be built (with an empty
        // reply) and for callbacks that threw. In the last case the engine may still publish a
        // success event for the same call.
        if (message is not CallClientErrorEvent failure)
            return;
        var command = failure.Call.command;
        _analytics.SendEvent(new ErrorEvent("CLIENT_ERROR_" + command, ESeverity.Critical,
            string.Format("Client failed to process reply for call {0}.\nException:{1}\nStack Trace:\n{2}",
                command, failure.Exception.Message, failure.Exception.StackTrace)));
        SendDesign(RouteName(command), "Received", WithoutSession(failure.Reply), "Client Critical Failure");
        ReportToServer(failure);
    }

    private void ReportToServer(CallClientErrorEvent failure)
    {
        var command = failure.Call.command;
        // A failed report raises this same event; without this check it would trigger another
        // report about itself.
        if (failure.Call is CallRegisterErrorInfo)
            return;
        var now = _clock.GetServerTimestamp();
        // With a last report at 100, one at 159 is skipped (59 is under 60) and one at 160 goes
        // out.
        if (_lastReportByRoute.TryGetValue(command, out var last) && now - last < REPORT_INTERVAL_SECONDS)
            return;
        var report = _callFactory?.Create<CallRegisterErrorInfo>();
        if (report == null)
            return;
        // Recorded only once a report exists, so a missing factory or a null result does not use
        // up the interval.
        _lastReportByRoute[command] = now;
        report.SetCallName(command);
        report.SetError(failure.Exception.Message);
        report.SetStackTrace(failure.Exception.StackTrace ?? "");
        report.Call();
    }

    private void OnCallServerError(IMessageBusEvent message)
    {
        if (message is not CallServerErrorEvent failure || SilentCodes.Contains(failure.ErrorCode))
            return;
        // Comparing the code with 0 makes any nonzero code that gets this far a failed assertion.
        _assertions.IsEqual(0, failure.ErrorCode,
            string.Format("Server call {0} failed with error {1}.", failure.Call.command, failure.ErrorId), EErrorMode.OnFalse);
        // Here the event is named after the error and the route moves to the last category, so
        // failures group by error first; the other outcomes, except proxy errors, use the route as
        // the name.
        SendDesign(ErrorCodesInverse.GetStringFromCode(failure.ErrorCode, "Unknown"), "Received", WithoutSession(failure.Reply),
            "Server Failure", RouteName(failure.Call.command));
    }

    private void OnProxyErrorEvent(IMessageBusEvent message)
    {
        if (message is not CallProxyErrorEvent failure)
            return;
        _assertions.IsEqual(0, failure.ErrorCode,
            string.Format("Server call {0} failed due to proxy or ISP error.", failure.Call.command), EErrorMode.OnFalse);
        SendDesign(CallProxyErrorEvent.PROXY_ERROR, "Received", failure.Reply, "Proxy Error", RouteName(failure.Call.command));
    }

    /// <summary>
    /// The text is the single entry under the given key, and the extra categories follow "Server"
    /// and "Calls" in order. A started call therefore gets Server, Calls, Started.
    /// </summary>
    private void SendDesign(string name, string key, string text, params string[] extraCategories) =>
        _analytics.SendEvent(new DesignEvent(name, new Dictionary<string, string> { [key] = text },
            ["Server", "Calls", .. extraCategories]));
}

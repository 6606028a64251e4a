using Duskwold.Platform.Analytics.Providers;
using Newtonsoft.Json.Linq;

namespace Duskwold.Platform.Analytics;

/// <summary>
/// The analytics fan-out: every event goes to the game-analytics and app-analytics services (the second only when
/// the first took it), design events named "AWAKE" also to attribution, and every other kind to the social-network
/// and attribution services. Each event is also recorded as one line of the analytics file (its kind, its fields,
/// the player and the custom dimensions), the developer's view of what the game reported. A bare app event goes
/// past the fan-out to the three services that count app milestones.
/// </summary>
public sealed class AnalyticsController(
    AnalyticsLog log,
    AnalyticsSettings settings,
    GameplayAnalyticsProvider gameplay,
    AppAnalyticsProvider app,
    SocialNetworkAnalyticsProvider socialNetwork,
    AttributionAnalyticsProvider attribution,
    IAnalyticsGameModel? game = null) : IAnalyticsProvider, IAnalyticsAttributionInfo, IAnalyticsCustomDimensions, IAnalyticsAppEvents
{
    public const string AwakeEvent = "AWAKE";
    public const string InitEvent = "INIT";

    private string? _userId;

    public void Initialize()
    {
        gameplay.Initialize();
        socialNetwork.Initialize();
        app.Initialize();
        if (string.IsNullOrEmpty(game?.LocalUserId))
            attribution.SendEvent(new DesignEvent(InitEvent, [], null, 0f));
    }

    public void SetUserId(string userId)
    {
        _userId = userId;
        attribution.SetUserId(userId);
        app.SetUserId(userId);
    }

    public void Resume() => socialNetwork.Resume();

    public bool SendEvent(IEvent analyticsEvent)
    {
        if (!settings.AreAnalyticsEnabled)
            return true;
        var ok = Fan(analyticsEvent);
        // recorded once the providers are done with it: the game-analytics service shortens long error messages
        Record("all", analyticsEvent);
        return ok;
    }

    public bool SendEventToAttribution(IEvent analyticsEvent)
    {
        var ok = attribution.SendEvent(analyticsEvent);
        if (settings.AreAnalyticsEnabled)
            Record("attribution", analyticsEvent);
        return ok;
    }

    public void SendAppEvent(string name)
    {
        if (!settings.AreAnalyticsEnabled)
            return;
        app.LogEvent(name);
        socialNetwork.LogAppEvent(name);
        attribution.LogEvent(name);
    }

    public string GetAttributionId() => attribution.GetAttributionId();

    public void SetCustomDimension01(string value) => gameplay.SetCustomDimension01(value);

    public void SetCustomDimension02(string value) => gameplay.SetCustomDimension02(value);

    public void SetCustomDimension03(string value) => gameplay.SetCustomDimension03(value);

    private bool Fan(IEvent analyticsEvent)
    {
        var ok = gameplay.SendEvent(analyticsEvent) && app.SendEvent(analyticsEvent);
        if (analyticsEvent is DesignEvent design)
        {
            if (design.Name == AwakeEvent)
                attribution.SendEvent(design);
            return ok;
        }

        var social = socialNetwork.SendEvent(analyticsEvent);
        var attributed = attribution.SendEvent(analyticsEvent);
        return social && attributed && ok;
    }

    private void Record(string target, IEvent analyticsEvent)
    {
        var user = _userId;
        var dimensions = gameplay.Dimensions.ToArray();
        log.Append(() =>
        {
            var line = new JObject
            {
                ["target"] = target,
                ["user"] = user,
                ["kind"] = analyticsEvent.GetType().Name,
                ["event"] = JObject.FromObject(analyticsEvent),
            };
            if (dimensions.Any(d => d != null))
                line["dimensions"] = new JArray(dimensions.Select(d => (JToken?)d ?? JValue.CreateNull()));
            return line;
        });
    }
}

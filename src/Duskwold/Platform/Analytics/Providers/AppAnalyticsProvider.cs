using Duskwold.Platform.Consent;

namespace Duskwold.Platform.Analytics.Providers;

/// <summary>
/// The app-analytics service and its crash reporter's user key. Its four consents follow the consent service's
/// status; it refuses every event until it is initialised (events are not queued).
/// </summary>
public sealed class AppAnalyticsProvider(AnalyticsLog log, IConsentService consent) : IAnalyticsProvider
{
    public const string Service = "app-analytics";

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        var granted = consent.ConsentStatus is eConsentStatus.NotRequired or eConsentStatus.Obtained ? "granted" : "denied";
        log.Call(Service, "consent", null, new Dictionary<string, string>
        {
            ["analytics_storage"] = granted,
            ["ad_storage"] = granted,
            ["ad_user_data"] = granted,
            ["ad_personalization"] = granted,
        });
        IsInitialized = true;
    }

    public const string SignUpMethodProperty = "sign_up_method";
    public const string LoginEvent = "login";

    public void SetUserId(string userId) => log.Call(Service, "crash_key", "UserId", Value(userId));

    public void Resume()
    {
    }

    public bool SendEventToAttribution(IEvent analyticsEvent) => false;

    /// <summary>Sets one user property of the service (the player's A/B-test tag).</summary>
    public void SetUserProperty(string name, string value) => log.Call(Service, "user_property", name, Value(value));

    /// <summary>
    /// Switches the service's collection on once push messaging can run: the way the player signs in as the
    /// sign-up method, the device's id as the user, and a login.
    /// </summary>
    public void StartCollection(string signUpMethod, string deviceId)
    {
        log.Call(Service, "analytics_collection", null, Value("true"));
        SetUserProperty(SignUpMethodProperty, signUpMethod);
        log.Call(Service, "user_id", null, Value(deviceId));
        log.Call(Service, "log_event", LoginEvent);
    }

    public bool SendEvent(IEvent analyticsEvent)
    {
        if (!IsInitialized)
            return false;
        var name = analyticsEvent switch
        {
            BusinessEvent business => "BUSSINESS_" + business.ItemType + "_" + AnalyticsNames.ItemId(business.ItemId),
            VideoAdEvent video => VideoName(video),
            TutorialEvent => "TUTORIAL_COMPLETE",
            _ => null,
        };
        if (name != null)
            log.Call(Service, "log_event", name);
        return true;
    }

    /// <summary>An event by its bare name, refused like any other before initialisation.</summary>
    public void LogEvent(string name)
    {
        if (IsInitialized)
            log.Call(Service, "log_event", name);
    }

    /// <summary>AD_IMPRESSION for a printed video, else V_{action}[_{network}]_{zone or Stat}_{name}.</summary>
    public static string VideoName(VideoAdEvent video) => video.action == VIDEO_AD_EVENT_ACTION.Printed
        ? "AD_IMPRESSION"
        : "V_" + video.action + (video.action == VIDEO_AD_EVENT_ACTION.Saw ? "_" + video.adProvider : "")
          + "_" + (AnalyticsNames.IsStatistics(video.action) ? "Stat" : video.zone) + "_" + video.Name;

    private static Dictionary<string, string> Value(string value) => new() { ["value"] = value };
}

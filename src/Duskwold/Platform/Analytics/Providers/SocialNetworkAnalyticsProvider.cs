/*
 * Writes purchases, checkouts, registrations and finished tutorials to the shared analytics log
 * under the name "social-network". Initialize has to come before Resume, which stays silent until
 * then. SendEvent chooses the entry by event type and obeys the AreAnalyticsEnabled setting, while
 * LogAppEvent and the activation calls do not check it.
 */
using System.Globalization;

namespace Duskwold.Platform.Analytics.Providers;

/// <summary>The social-network service's app events: purchases, started checkouts, registrations and completed tutorials.</summary>
public sealed class SocialNetworkAnalyticsProvider(AnalyticsLog log, AnalyticsSettings settings) : IAnalyticsProvider
{
    public const string Service = "social-network";

    /// <summary>
    /// Set by the first Initialize and never cleared; it keeps "initialize" to one entry and lets
    /// Resume report activations.
    /// </summary>
    private bool _initialized;

    /// <summary>
    /// A repeated call skips "initialize" but logs "activate_app" again.
    /// </summary>
    public void Initialize()
    {
        if (!_initialized)
            log.Call(Service, "initialize", null);
        _initialized = true;
        log.Call(Service, "activate_app", null);
    }

    public void SetUserId(string userId)
    {
    }

    public void Resume()
    {
        if (_initialized)
            log.Call(Service, "activate_app", null);
    }

    public bool SendEventToAttribution(IEvent analyticsEvent) => false;

    /// <summary>An app event by its name, without a value.</summary>
    public void LogAppEvent(string name) => log.Call(Service, "app_event", name);

    /// <summary>
    /// False marks the events this service does not take: design events, resource events and
    /// tutorials that are not completed. The enabled check comes first, so while analytics are off
    /// even these return true.
    /// </summary>
    public bool SendEvent(IEvent analyticsEvent)
    {
        if (!settings.AreAnalyticsEnabled)
            return true;
        switch (analyticsEvent)
        {
            case BusinessEvent business:
                log.Call(Service, "purchase", business.ItemId, new Dictionary<string, string>
                {
                    ["amount"] = business.Price.ToString(CultureInfo.InvariantCulture),
                    ["currency"] = business.Currency,
                    ["num_items"] = "1",
                    ["content_type"] = business.ItemType,
                    ["content_id"] = business.ItemId,
                });
                return true;
            case CheckoutInitiatedEvent checkout:
                log.Call(Service, "initiated_checkout", checkout.itemId, new Dictionary<string, string>
                {
                    ["value"] = checkout.price.ToString(CultureInfo.InvariantCulture),
                    ["num_items"] = "1",
                    ["content_type"] = checkout.itemType,
                    ["content_id"] = checkout.itemId,
                    ["currency"] = checkout.currency,
                    ["payment_info_available"] = checkout.isPaymentInfoAvailable ? "1" : "0",
                });
                return true;
            case CompleteRegistrationEvent:
                log.Call(Service, "completed_registration", null);
                return true;
            case TutorialEvent tutorial:
                if (tutorial.State != TutorialEvent.eState.Completed)
                    return false;
                log.Call(Service, "completed_tutorial", tutorial.TutorialID, new Dictionary<string, string> { ["success"] = "1", ["content_id"] = tutorial.TutorialID });
                return true;
            case DesignEvent or ResourceEvent:
                return false;
            // Other types, such as error or progression events, log nothing and still count as
            // handled.
            default:
                return true;
        }
    }
}

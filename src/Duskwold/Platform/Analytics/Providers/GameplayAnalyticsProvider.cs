/*
 * Turns analytics events into entries of the shared log under the name "game-analytics". SendEvent
 * is the entry point: it picks a case by the event's type, and design, video and tutorial events
 * all build a colon-separated name and end in Design. The custom dimensions take a separate path
 * through SetDimension, which also keeps the last value of each. The AreAnalyticsEnabled setting
 * gates only SendEvent, so initialization and dimensions are logged whatever it says.
 */
using System.Globalization;

namespace Duskwold.Platform.Analytics.Providers;

/// <summary>
/// The game-analytics service: design, business, resource, error, progression and video events, and the three
/// custom dimensions. Tutorials go as design events "Tutorial:{id}:STARTED" or "...:COMPLETED".
/// </summary>
public sealed class GameplayAnalyticsProvider(AnalyticsLog log, AnalyticsSettings settings, IAnalyticsGameModel? game = null)
    : IAnalyticsProvider, IAnalyticsCustomDimensions
{
    public const string Service = "game-analytics";
    public const int MaxErrorLength = 8192;

    /// <summary>
    /// Slot 0 holds dimension 01, and so on; a slot stays null until its setter runs. Dimensions
    /// exposes this same array, so its readers see later changes.
    /// </summary>
    private readonly string?[] _dimensions = new string?[3];

    /// <summary>The dimensions set so far, as the service holds them.</summary>
    public IReadOnlyList<string?> Dimensions => _dimensions;

    public void Initialize()
    {
        log.Call(Service, "initialize", null);
        log.Call(Service, "subscribe_impression_revenue", null);
        // Without a game model the list is empty. Names go through LettersOnly here and again for
        // each resource event, so the two spellings match; change both together.
        var currencies = (game?.ResourceIds ?? []).Select(AnalyticsNames.LettersOnly).ToArray();
        log.Append(() => new Newtonsoft.Json.Linq.JObject { ["service"] = Service, ["call"] = "resource_currencies", ["currencies"] = new Newtonsoft.Json.Linq.JArray(currencies) });
    }

    public void SetUserId(string userId)
    {
    }

    public void Resume()
    {
    }

    public bool SendEventToAttribution(IEvent analyticsEvent) => false;

    public void SetCustomDimension01(string value) => SetDimension(0, value);

    public void SetCustomDimension02(string value) => SetDimension(1, value);

    public void SetCustomDimension03(string value) => SetDimension(2, value);

    /// <summary>
    /// False comes back only for a progression event without its first level. Event types without a
    /// case log nothing and still return true, as does every event while analytics are disabled.
    /// </summary>
    public bool SendEvent(IEvent analyticsEvent)
    {
        if (!settings.AreAnalyticsEnabled)
            return true;
        switch (analyticsEvent)
        {
            case DesignEvent design:
                Design(DesignName(design.Categories, design.Name), design.Value);
                return true;
            case BusinessEvent business:
                log.Call(Service, "business", AnalyticsNames.ItemId(business.ItemId), new Dictionary<string, string>
                {
                    ["currency"] = business.Currency,
                    ["amount"] = ((int)Math.Floor(business.Price * 100.0)).ToString(CultureInfo.InvariantCulture),
                    ["itemType"] = business.ItemType,
                    ["cartType"] = business.Screen,
                });
                return true;
            case ResourceEvent resource:
                log.Call(Service, "resource", resource.ItemId, new Dictionary<string, string>
                {
                    ["flow"] = resource.OperationType == EType.Addition ? "Source" : "Sink",
                    ["currency"] = AnalyticsNames.LettersOnly(resource.ResourceType),
                    ["amount"] = resource.ResourceAmount.ToString(CultureInfo.InvariantCulture),
                    ["itemType"] = resource.ItemType,
                });
                return true;
            case ErrorEvent error:
                // A message of 8193 characters or more is cut to its first 8191, and the short
                // text is written back to the event, not just to the log entry.
                if (error.Message is { Length: > MaxErrorLength })
                    error.Message = error.Message[..(MaxErrorLength - 1)];
                log.Call(Service, "error", error.Name, new Dictionary<string, string> { ["severity"] = Severity(error.Severity), ["message"] = error.Message ?? "" });
                return true;
            case VideoAdEvent video:
                Design(VideoName(video), null);
                // A watched video gives two entries, the design event above and this reward; the
                // other actions give only the design event.
                if (video.action == VIDEO_AD_EVENT_ACTION.Saw)
                    log.Call(Service, "ad", "RewardReceived", new Dictionary<string, string> { ["adType"] = "RewardedVideo", ["network"] = video.adProvider, ["placement"] = video.zone });
                return true;
            case ProgressionEvent progression:
                // The first level is required; the second and third are each added only when
                // present, without checking one another.
                if (progression.progression01 is null)
                    return false;
                var levels = new Dictionary<string, string> { ["status"] = progression.progressionStatus.ToString(), ["progression01"] = progression.progression01 };
                if (progression.progression02 != null)
                    levels["progression02"] = progression.progression02;
                if (progression.progression03 != null)
                    levels["progression03"] = progression.progression03;
                // The pattern tests for null, not zero, so a score of 0 is still sent.
                if (progression.score is { } score)
                    levels["score"] = score.ToString(CultureInfo.InvariantCulture);
                log.Call(Service, "progression", null, levels);
                return true;
            case TutorialEvent tutorial:
                Design(DesignName(["Tutorial", tutorial.TutorialID], tutorial.State.ToString().ToUpperInvariant()), null);
                return true;
            default:
                return true;
        }
    }

    /// <summary>The categories, each followed by ":", then the name (Tutorial:T1:STARTED).</summary>
    public static string DesignName(IReadOnlyList<string>? categories, string name) =>
        categories is { Count: > 0 } ? string.Concat(categories.Select(c => c + ":")) + name : name;

    /// <summary>Saw:{network}:{zone}:VIDEO, Printed:{zone}:VIDEO, MaxVideos:Statistics:VIDEO...</summary>
    public static string VideoName(VideoAdEvent video) =>
        video.action + (video.action == VIDEO_AD_EVENT_ACTION.Saw ? ":" + video.adProvider : "")
        + ":" + (AnalyticsNames.IsStatistics(video.action) ? "Statistics" : video.zone) + ":" + video.Name;

    /// <summary>
    /// A value outside the five named severities is reported as "Error" instead of as a bare
    /// number.
    /// </summary>
    private static string Severity(ESeverity severity) => severity switch
    {
        ESeverity.Info or ESeverity.Warning or ESeverity.Error or ESeverity.Critical or ESeverity.Debug => severity.ToString(),
        _ => nameof(ESeverity.Error),
    };

    /// <summary>
    /// A null value sends no parameters at all, while 0 is sent as "0".
    /// </summary>
    private void Design(string name, float? value) =>
        log.Call(Service, "design", name, value is { } v ? new Dictionary<string, string> { ["value"] = v.ToString(CultureInfo.InvariantCulture) } : null);

    /// <summary>
    /// The index counts from 0 but the call name from 1: index 0 logs custom_dimension_01. The
    /// brackets around the sum matter, since without them the digits would be joined as text,
    /// giving custom_dimension_001.
    /// </summary>
    private void SetDimension(int index, string value)
    {
        _dimensions[index] = value;
        log.Call(Service, "custom_dimension_0" + (index + 1), value);
    }
}

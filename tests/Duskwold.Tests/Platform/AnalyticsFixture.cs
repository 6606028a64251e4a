using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Platform.Analytics;
using Duskwold.Platform.Analytics.Attribution;
using Duskwold.Platform.Analytics.Providers;
using Duskwold.Platform.Consent;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Platform;

/// <summary>The analytics fan-out over its four providers, writing to a folder of the test's; gems are the premium resource.</summary>
public sealed class AnalyticsFixture : IDisposable
{
    private sealed class Game(string localUserId) : IAnalyticsGameModel
    {
        public string LocalUserId => localUserId;

        public string AppVersion => "1.5";

        public IReadOnlyList<string> ResourceIds => ["gold", "storage_box", "gems"];

        public bool IsPremiumResource(string resourceId) => resourceId == "gems";
    }

    /// <summary>
    /// Runs both callbacks at once, before returning, and keeps the status it was given whatever is
    /// requested.
    /// </summary>
    private sealed class Consent(eConsentStatus status) : IConsentService
    {
        public eConsentStatus ConsentStatus => status;

        public void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> onUpdated) => onUpdated(null);

        public void LoadAndShowConsentFormIfRequired(Action onDismissed) => onDismissed();
    }

    public AnalyticsFixture(string folder, AnalyticsSettings? settings = null, eConsentStatus consent = eConsentStatus.NotRequired, string localUserId = "u1")
    {
        Folder = folder;
        // Subscribed before the providers are built, so that messages logged during their
        // construction are collected too.
        EngineLog.MessageLogged += entry => LogLines.Add(entry.Message);
        settings ??= new AnalyticsSettings();
        Log = new AnalyticsLog(folder);
        var game = new Game(localUserId);
        Gameplay = new GameplayAnalyticsProvider(Log, settings, game);
        App = new AppAnalyticsProvider(Log, new Consent(consent));
        Social = new SocialNetworkAnalyticsProvider(Log, settings);
        // The preferences file lies in the test's folder, so fixtures made over the same folder
        // point at the same file.
        Attribution = new AttributionAnalyticsProvider(Log, settings, new PreferenceStore(Path.Combine(folder, "preferences.json"), EngineLog), EngineLog, game);
        Controller = new AnalyticsController(Log, settings, Gameplay, App, Social, Attribution, game);
    }

    public string Folder { get; }

    public Log EngineLog { get; } = new();

    public List<string> LogLines { get; } = [];

    public AnalyticsLog Log { get; }

    public GameplayAnalyticsProvider Gameplay { get; }

    public AppAnalyticsProvider App { get; }

    public SocialNetworkAnalyticsProvider Social { get; }

    public AttributionAnalyticsProvider Attribution { get; }

    public AnalyticsController Controller { get; }

    /// <summary>
    /// Hands all three to the attribution provider; the constructor sets none, so a test that needs
    /// them calls this first.
    /// </summary>
    public void SetCollectors(IAttributionPlayerTagCollector tags, IAttributionProgressCollector progress, IAttributionStatisticsCollector statistics)
    {
        Attribution.SetPlayerTagCollector(tags);
        Attribution.SetProgressCollector(progress);
        Attribution.SetStatisticsCollector(statistics);
    }

    /// <summary>
    /// Flushes first so that entries still held by the log reach the file before it is read.
    /// Without a file the list is empty.
    /// </summary>
    public List<JObject> Lines()
    {
        Log.Flush();
        var path = Path.Combine(Folder, AnalyticsLog.FileName);
        return File.Exists(path) ? File.ReadAllLines(path).Select(JObject.Parse).ToList() : [];
    }

    /// <summary>The calls one service received, as "call name" texts.</summary>
    public List<string> Calls(string service) =>
        Lines().Where(l => (string?)l["service"] == service).Select(l => (string)l["call"]! + " " + (string?)l["name"]).ToList();

    /// <summary>
    /// Takes the latest matching entry when a call was made several times, and throws when there is
    /// none.
    /// </summary>
    public JObject Call(string service, string call) => Lines().Last(l => (string?)l["service"] == service && (string?)l["call"] == call);

    /// <summary>
    /// Only the log is disposed; the folder belongs to the test and is not deleted here.
    /// </summary>
    public void Dispose() => Log.Dispose();
}

using BenchmarkDotNet.Attributes;
using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Platform.Analytics;
using Duskwold.Platform.Analytics.Providers;
using Duskwold.Platform.Consent;

namespace Duskwold.Bench.Platform;

/// <summary>
/// One analytics event handed to the fan-out and its four services, as a building's "BUILT" design event and a
/// chest's gold are sent, beside the floor of only making the event. The lines are written on the log's own writer,
/// off the caller's thread. Target: one event under 20 µs on the caller.
/// </summary>
[MemoryDiagnoser]
public class AnalyticsFanOutBenchmark
{
    private string _folder = "";
    private AnalyticsLog _log = null!;
    private AnalyticsController _analytics = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("dw-analytics-bench").FullName;
        var settings = new AnalyticsSettings();
        var log = new Log();
        _log = new AnalyticsLog(_folder);
        var attribution = new AttributionAnalyticsProvider(_log, settings, new PreferenceStore(Path.Combine(_folder, PreferenceStore.FileName), log), log);
        _analytics = new AnalyticsController(_log, settings, new GameplayAnalyticsProvider(_log, settings), new AppAnalyticsProvider(_log, new LocalConsentService()),
            new SocialNetworkAnalyticsProvider(_log, settings), attribution);
        _analytics.Initialize();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public object MakeTheEvents() => (new DesignEvent("BUILT", null, ["Buildings", "SAWMILL"], 3f), new ResourceEvent(EType.Addition, "Chest", "STARTER", 150, "gold"));

    [Benchmark]
    public bool SendTheEvents() =>
        _analytics.SendEvent(new DesignEvent("BUILT", null, ["Buildings", "SAWMILL"], 3f)) | _analytics.SendEvent(new ResourceEvent(EType.Addition, "Chest", "STARTER", 150, "gold"));
}

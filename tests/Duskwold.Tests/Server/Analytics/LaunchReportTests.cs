/*
 * Simulates several launches of one installation and counts what reaches analytics. Launch builds
 * a new container and runs the launch task in it, while the preferences, the clock and the
 * analytics fixture are shared by all launches of a test. What one launch remembers can therefore
 * reach the next only through those shared objects. The test moves the clock or swaps the culture
 * between launches and compares running totals.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Json;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Platform.Analytics;
using Duskwold.Platform.Analytics.Providers;
using Duskwold.Server.Analytics;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Model;
using Duskwold.Server.Settings;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.Tests.Platform;

namespace Duskwold.Tests.Server.Analytics;

/// <summary>The launch report goes out once a local day, by the day's text in the device's date format; the player's
/// id is given to analytics at every launch.</summary>
public sealed class LaunchReportTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("dw-launch").FullName;
    private readonly AnalyticsFixture _analytics;
    private readonly PreferenceStore _preferences;
    private readonly ManualDeviceClock _clock = new(new DateTimeOffset(2027, 3, 14, 9, 0, 0, TimeSpan.Zero));

    public LaunchReportTests()
    {
        _analytics = new AnalyticsFixture(_folder);
        _analytics.Controller.Initialize();
        _preferences = new PreferenceStore(Path.Combine(_folder, "launch.json"), _analytics.EngineLog);
    }

    /// <summary>
    /// The fixture works in this folder, so it is disposed before the folder is deleted.
    /// </summary>
    public void Dispose()
    {
        _analytics.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Plays one application start. The container is new each time, so no singleton survives from
    /// the launch before.
    /// </summary>
    private void Launch()
    {
        var container = new DiContainer();
        container.BindInstance(new TaskManagerSettings()).AsSingle();
        container.Bind<IMessageBus>().FromInstance(new MessageBus()).AsSingle();
        container.BindInstance(new Duskwold.Engine.Time()).AsSingle();
        container.Bind<IAnalyticsProvider>().FromInstance(_analytics.Controller).AsSingle();
        container.BindInstance(_analytics.Gameplay).AsSingle();
        container.BindInstance(_analytics.Attribution).AsSingle();
        container.BindInstance(_preferences).AsSingle();
        container.Bind<TimeProvider>().FromInstance(_clock).AsSingle();
        container.Bind<IJsonSystem>().FromInstance(new JsonSystem(new JsonTypeBinder())).AsSingle();
        container.BindInstance(new CoreServerSettings()).AsSingle();
        container.BindInstance(Fake.Of<ISecuritySigner>()).AsSingle();
        container.BindInstance(Fake.Of<IBuiltInBundleSource>()).AsSingle();
        container.Bind<DuskwoldGameStaticModel>().AsSingle();
        // Set before the task starts, so that the user id is in place when the task runs.
        container.Resolve<DuskwoldGameStaticModel>().LocalUserId = "u7";
        var task = container.InstantiateComponent<TaskTrackAppLaunch>(new SceneObject("launch"));
        task.TryStart();
        // No engine frame is run here, so the task has to finish within TryStart itself.
        Assert.True(task.IsCompleted);
    }

    /// <summary>
    /// The invariant culture is read-only, hence the clone. Only the short date pattern differs
    /// between the cultures made here.
    /// </summary>
    private static CultureInfo DatesWritten(string pattern)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.ShortDatePattern = pattern;
        return culture;
    }

    /// <summary>
    /// A launch that reports adds 2: one gameplay call containing "Bits" and one SESSION event. The
    /// totals are cumulative, so 2, 4 and 6 mean one, two and three reports.
    /// </summary>
    private int Reports() =>
        _analytics.Calls(GameplayAnalyticsProvider.Service).Count(c => c.Contains("Bits", StringComparison.Ordinal))
        + _analytics.Calls(AttributionAnalyticsProvider.Service).Count(c => c == "event SESSION");

    [Fact]
    public void A_second_launch_on_the_same_day_reports_nothing_and_a_new_day_or_date_format_reports_again()
    {
        // Kept for the finally block, because a changed current culture could otherwise leak into
        // code that runs later on this thread.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = DatesWritten("MM/dd/yyyy");
            Launch();
            Assert.Equal(2, Reports());
            // Compares the last word of the gameplay calls, which depends on the process running
            // the tests.
            Assert.Contains("CPU:" + (Environment.Is64BitProcess ? "64Bits" : "32Bits"), _analytics.Calls(GameplayAnalyticsProvider.Service).Select(c => c.Split(' ')[^1]));

            // From nine in the morning this reaches 19:00 on the same day, so the total stays at
            // 2.
            _clock.Advance(TimeSpan.FromHours(10));
            Launch();
            Assert.Equal(2, Reports());

            // the same day written in another format is another mark
            CultureInfo.CurrentCulture = DatesWritten("dd.MM.yyyy");
            Launch();
            Assert.Equal(4, Reports());

            // The date format stays as it was, so the new day alone causes this report.
            _clock.Advance(TimeSpan.FromDays(1));
            Launch();
            Assert.Equal(6, Reports());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        // Four launches give four id calls, including the one that reported nothing.
        Assert.Equal(4, _analytics.Calls(AttributionAnalyticsProvider.Service).Count(c => c == "customer_user_id "));
    }
}

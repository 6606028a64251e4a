/*
 * Wires VideosSystem and VideoAdSystem into a container of their own, with fakes for what
 * surrounds them. The constructor makes the bindings, lets the caller add more and then starts the
 * context. Tests set NoAds, Configuration, Clock or Network through the properties and read the
 * results from Proxy, a Listener or Preferences. Each world owns an engine loop and a temporary
 * folder, so it has to be disposed after use.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Time;
using Duskwold.Framework.Time.Clock;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Modules.Videos.Services;
using Duskwold.Platform.Ads;
using Duskwold.Platform.Analytics;
using Duskwold.Tests.Platform;

namespace Duskwold.Tests.Modules.Videos;

/// <summary>The videos gate over the real video system and a network the test ends, on a server clock the test moves.</summary>
public sealed class VideosWorld : IDisposable
{
    /// <summary>
    /// A new folder for each world keeps stored totals from passing between tests.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("videos").FullName;

    public VideosWorld(Action<DiContainer>? install = null)
    {
        Container = new DiContainer(Engine.ProjectContainer, "videos test", Engine.Log);
        // One clock answers for both interfaces, so a single change of Now moves the two together.
        Container.BindInstance<ITimeService>(Clock);
        Container.BindInstance<IServerTimeSource>(Clock);
        Container.BindInstance<IVideoAdsConfiguration>(Configuration);
        Container.BindInstance<IAnalyticsProvider>(Analytics);
        Container.BindInstance<IAnalyticsAppEvents>(Analytics);
        Container.BindInstance(new PreferenceStore(Path.Combine(_folder, PreferenceStore.FileName), Engine.Log));
        Container.Bind<IVideoAdProvider>().FromInstance(Network);
        Container.Bind<VideoAdSystem>().AsSingle();
        // Ownership and visibility come from the same object, yet each can be set without the
        // other.
        Container.BindInstance<IVideosNoAdsService>(NoAds);
        Container.BindInstance<IVideosNoAdsVisibleRepository>(NoAds);
        Container.BindInstance<IVideosEventsProxy>(Proxy);
        Container.Bind<IVideosSystem>().To<VideosSystem>().AsSingle();
        // Runs after the bindings above and before the context starts, so what a caller adds is in
        // place at the start.
        install?.Invoke(Container);
        Engine.StartContext(Container);
    }

    public EngineLoop Engine { get; } = new();

    public DiContainer Container { get; }

    public Device Clock { get; } = new();

    public VideoAdsFakes.Configuration Configuration { get; } = new();

    public VideoAdsFakes.Analytics Analytics { get; } = new();

    public VideoAdsFakes.TestProvider Network { get; } = new();

    public NoAdsOffer NoAds { get; } = new();

    public Journal Proxy { get; } = new();

    public IVideosSystem Videos => Container.Resolve<IVideosSystem>();

    public PreferenceStore Preferences => Container.Resolve<PreferenceStore>();

    /// <summary>
    /// The engine stops first, while the folder with the preferences still exists; the folder is
    /// then deleted with all it holds.
    /// </summary>
    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The server's clock in whole seconds, as the videos read it.</summary>
    public sealed class Device : ITimeService, IServerTimeSource
    {
        /// <summary>
        /// A fixed start keeps results apart from the machine's clock. Tests assign a new value,
        /// since AddSeconds returns one and leaves the old unchanged.
        /// </summary>
        public DateTimeOffset Now = new(2027, 3, 1, 12, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// Fractions are dropped: 4.9 seconds after the start reads as 4.
        /// </summary>
        public int RealTime => (int)Now.ToUnixTimeSeconds();

        public int GameTime => 0;

        public DateTime GetServerTime() => Now.UtcDateTime;
    }

    public sealed class NoAdsOffer : IVideosNoAdsService, IVideosNoAdsVisibleRepository
    {
        public bool Owned { get; set; }

        /// <summary>
        /// Starts as true, so that ownership alone decides until a test says otherwise.
        /// </summary>
        public bool Visible { get; set; } = true;

        public bool HasUnlockedNoAds() => Owned;

        public bool IsNoAdsVisible() => Visible;
    }

    public sealed class Journal : IVideosEventsProxy
    {
        public List<string> Calls { get; } = [];

        public void OnVideoStarted() => Calls.Add("started");

        public void OnVideoWatched(int totalVideosWatched) => Calls.Add("watched " + totalVideosWatched);
    }

    public sealed class Listener : IVideoEventsListener
    {
        /// <summary>
        /// Keeps the calls in order, so a second answer to one request would show up as an extra
        /// entry.
        /// </summary>
        public List<string> Heard { get; } = [];

        public void OnVideoFinished() => Heard.Add("finished");

        public void OnVideoCanceled() => Heard.Add("canceled");
    }
}

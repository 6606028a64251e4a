/*
 * Plays one rewarded video through VideoAdSystem and LocalVideoAdProvider, with a fake player that
 * ends when the test calls Close. The constructor installs the fakes in a kernel, and the single
 * test compares what analytics and the caller have heard before and after closing.
 */
using Duskwold.Engine.Platform;
using Duskwold.Framework.Time;
using Duskwold.Platform.Ads;
using Duskwold.Platform.Analytics;
using Duskwold.Tests.Framework;

namespace Duskwold.Tests.Platform;

/// <summary>The desktop's placeholder network under the real video system, its player closed by the test.</summary>
public sealed class LocalVideoAdProviderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("local-ads").FullName;
    /// <summary>
    /// Bound under both analytics interfaces, so provider events and app events land in one list
    /// and their order can be compared.
    /// </summary>
    private readonly VideoAdsFakes.Analytics _analytics = new();
    private readonly Player _player = new();
    private readonly KernelFixture _kernel;

    /// <summary>
    /// Field initializers run before this body, so the folder, analytics and player already exist
    /// when the bindings use them.
    /// </summary>
    public LocalVideoAdProviderTests() => _kernel = new KernelFixture(install: c =>
    {
        c.BindInstance<IVideoAdsConfiguration>(new VideoAdsFakes.Configuration());
        c.BindInstance<IServerTimeSource>(new VideoAdsFakes.Clock());
        c.BindInstance<IAnalyticsProvider>(_analytics);
        c.BindInstance<IAnalyticsAppEvents>(_analytics);
        c.BindInstance(new PreferenceStore(Path.Combine(_folder, PreferenceStore.FileName), new Duskwold.Engine.Log()));
        c.BindInstance<IPlaceholderAdPlayer>(_player);
        c.Bind<IVideoAdProvider>().To<LocalVideoAdProvider>().AsSingle();
        c.Bind<VideoAdSystem>().AsSingle();
    });

    public void Dispose()
    {
        _kernel.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_placeholder_tells_analytics_the_video_started_then_on_closing_that_it_rewarded_and_ended_before_it_is_counted()
    {
        var system = _kernel.Engine.ProjectContainer.Resolve<VideoAdSystem>();
        var answers = new List<bool>();
        system.ShowVideo("WELCOME_BACK", answers.Add);
        Assert.Equal(["Started"], _analytics.Sent);
        Assert.Equal(["Video", "LOCAL", "Rewarded Video"], _analytics.Categories[0]);
        // Starting the video must not answer the caller; the reward is decided on closing.
        Assert.Empty(answers);

        _player.Close();
        Assert.Equal(["Started", "Rewarded", "Ended", "Saw WELCOME_BACK LOCAL"], _analytics.Sent);
        Assert.All(_analytics.Categories, c => Assert.Equal(["Video", "LOCAL", "Rewarded Video"], c));
        Assert.Equal([true], answers);
        Assert.Equal(1, system.VideosWatchedToday);
    }

    /// <summary>A player that plays until the test closes it.</summary>
    private sealed class Player : IPlaceholderAdPlayer
    {
        /// <summary>
        /// Doubles as the playing state: non-null from Play until Close.
        /// </summary>
        private Action? _onClosed;

        public bool IsAdPlaying => _onClosed != null;

        public void Play(float duration, Action onClosed) => _onClosed = onClosed;

        public void Close()
        {
            var closed = _onClosed!;
            // Cleared before the callback runs, so the callback sees no ad playing and a new Play
            // started from it would not be wiped out. Close needs a Play before it.
            _onClosed = null;
            closed();
        }
    }
}

/*
 * Replaces what the video system talks to with objects held in memory. Tests set the
 * configuration, clock and provider properties, and the system reads them when it needs them. What
 * the system does comes back as text lines in Analytics.Sent and as counters in TestProvider, and
 * a test ends a video by calling the callbacks kept in Report.
 */
using Duskwold.Framework.Time;
using Duskwold.Platform.Ads;
using Duskwold.Platform.Analytics;

namespace Duskwold.Tests.Platform;

/// <summary>The video system's surroundings as the tests set them: the configuration, the server clock, the analytics
/// (as lines) and networks the test starts and ends.</summary>
public static class VideoAdsFakes
{
    /// <summary>
    /// The defaults let a request through: ads on, ten a day, and an order naming the network that
    /// TestProvider claims to be.
    /// </summary>
    public sealed class Configuration : IVideoAdsConfiguration
    {
        public bool VideoAdsEnabled { get; set; } = true;

        public int MaxDailyVideoAds { get; set; } = 10;

        public IReadOnlyList<string> ProvidersOrder { get; set; } = ["LOCAL"];
    }

    public sealed class Clock : IServerTimeSource
    {
        public DateTime Now = new(2027, 3, 1, 12, 0, 0, DateTimeKind.Utc);

        public DateTime GetServerTime() => Now;
    }

    public sealed class Analytics : IAnalyticsProvider, IAnalyticsAppEvents
    {
        public List<string> Sent { get; } = [];

        /// <summary>The categories of each design event sent, in order.</summary>
        public List<List<string>> Categories { get; } = [];

        public void Initialize()
        {
        }

        public void SetUserId(string userId)
        {
        }

        public void Resume()
        {
        }

        public bool SendEvent(IEvent analyticsEvent)
        {
            // The pattern also demands a non-null list, so a design event without categories adds
            // nothing here but still gets its line in Sent.
            if (analyticsEvent is DesignEvent { Categories: { } categories })
                Categories.Add(categories);
            Sent.Add(analyticsEvent switch
            {
                VideoAdEvent video => $"{video.action} {video.zone} {video.adProvider}".TrimEnd(),
                DesignEvent design => design.Name,
                _ => analyticsEvent.GetType().Name,
            });
            return true;
        }

        public bool SendEventToAttribution(IEvent analyticsEvent)
        {
            // The cast makes any other kind of event fail the test with an InvalidCastException.
            Sent.Add("attribution " + ((DesignEvent)analyticsEvent).Name);
            return true;
        }

        public void SendAppEvent(string name) => Sent.Add("app " + name);
    }

    public sealed class TestProvider : IVideoAdProvider
    {
        public EProvider AdProvider { get; set; } = EProvider.LOCAL;

        public bool IsVideoAvailable { get; set; } = true;

        public bool Starts { get; set; } = true;

        public int Shown { get; private set; }

        public int Preloads { get; private set; }

        /// <summary>
        /// Null until SetCallbacks has run, so a test must have resolved the system before it
        /// reports anything.
        /// </summary>
        public VideoAdProviderCallbacks Report { get; private set; } = null!;

        public void Initialize()
        {
        }

        public void PreloadVideo() => Preloads++;

        public bool ShowVideo()
        {
            // A declined start returns before the counter, so Shown counts started videos and not
            // attempts.
            if (!Starts)
                return false;
            Shown++;
            return true;
        }

        public void SetCallbacks(VideoAdProviderCallbacks callbacks) => Report = callbacks;
    }
}

/*
 * Checks what a video request does to its listener, to the events proxy and to the stored total of
 * watched videos. Each case gets a fresh VideosWorld, asks for a video with a Listener and, where
 * one is playing, ends it through the network's Report. The lists are compared whole, so a
 * missing, doubled or misplaced call fails the test.
 */
using Duskwold.Modules.Videos.Services;

namespace Duskwold.Tests.Modules.Videos;

public sealed class VideosSystemTests : IDisposable
{
    private readonly VideosWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void With_no_ads_the_video_counts_as_watched_at_once_and_nothing_is_shown()
    {
        _world.NoAds.Owned = true;
        var listener = new VideosWorld.Listener();
        _world.Videos.WatchVideo("WELCOME_BACK", listener);

        Assert.Equal(["finished"], listener.Heard);
        Assert.False(_world.Videos.IsVideoBeingWatched);
        Assert.Equal(0, _world.Network.Shown);
        Assert.Empty(_world.Proxy.Calls);
        // Owning no ads skips the counting as well as the video: the listener hears a finish, yet
        // the stored total stays at 0.
        Assert.Equal(0, _world.Preferences.GetInt(VideosSystem.TOTAL_VIDEOS_WATCHED_KEY));
    }

    /// <summary>A network's own answer counts, and so do five whole seconds of server time whatever it answered.</summary>
    [Theory]
    [InlineData(true, 0, "finished")]
    [InlineData(false, 4, "canceled")]
    [InlineData(false, 5, "finished")]
    public void A_video_counts_as_watched_when_rewarded_or_after_five_seconds(bool rewarded, int seconds, string heard)
    {
        var listener = new VideosWorld.Listener();
        _world.Videos.WatchVideo("VIDEO_MULTIPLIER", listener);
        Assert.True(_world.Videos.IsVideoBeingWatched);
        // The clock moves before the network reports, because the time watched is judged when the
        // report arrives. Four seconds unrewarded are too few, five are enough.
        _world.Clock.Now = _world.Clock.Now.AddSeconds(seconds);
        _world.Network.Report.OnVideoFinished("LOCAL", rewarded);

        Assert.Equal([heard], listener.Heard);
        Assert.False(_world.Videos.IsVideoBeingWatched);
        // The proxy hears "watched 1" in each row, the canceled one included, while the stored
        // total rises just for a finish. The number it is given can therefore differ from the
        // stored one.
        Assert.Equal(["started", "watched 1"], _world.Proxy.Calls);
        Assert.Equal(heard == "finished" ? 1 : 0, _world.Preferences.GetInt(VideosSystem.TOTAL_VIDEOS_WATCHED_KEY));
    }

    [Fact]
    public void Videos_switched_off_end_every_request_at_once_as_cancelled_and_the_proxy_still_hears_the_end()
    {
        _world.Configuration.VideoAdsEnabled = false;
        var listener = new VideosWorld.Listener();
        _world.Videos.WatchVideo("VIP", listener);
        Assert.Equal(["canceled"], listener.Heard);
        // The proxy gets a 0 here, where a video that was shown and then canceled gives it a 1.
        Assert.Equal(["started", "watched 0"], _world.Proxy.Calls);
    }

    [Fact]
    public void A_video_that_ends_after_the_scene_is_disposed_reaches_only_the_proxy()
    {
        var listener = new VideosWorld.Listener();
        _world.Videos.WatchVideo("VIP", listener);

        ((Duskwold.Modules.Videos.Domain.IVideosGameService)_world.Videos).Dispose();
        // The report comes after Dispose. It no longer reaches the listener, but the end of the
        // video is still passed on to the proxy.
        _world.Network.Report.OnVideoFinished("LOCAL", true);

        Assert.Empty(listener.Heard);
        Assert.Equal(["started", "watched 1"], _world.Proxy.Calls);
    }

    [Fact]
    public void A_second_request_while_a_video_plays_is_cancelled_at_once_and_the_first_goes_on()
    {
        var first = new VideosWorld.Listener();
        var second = new VideosWorld.Listener();
        _world.Videos.WatchVideo("A", first);
        _world.Videos.WatchVideo("B", second);
        Assert.Equal(["canceled"], second.Heard);
        _world.Network.Report.OnVideoFinished("LOCAL", true);
        Assert.Equal(["finished"], first.Heard);
        // The refused request leaves no trace at the proxy, so there is one start and one end for
        // two requests.
        Assert.Equal(["started", "watched 1"], _world.Proxy.Calls);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_no_ads_offer_is_visible_only_while_it_is_not_owned(bool visible, bool owned, bool expected)
    {
        _world.NoAds.Visible = visible;
        _world.NoAds.Owned = owned;
        Assert.Equal(expected, _world.Videos.HasNoAdsVisible);
    }

    [Fact]
    public void A_video_is_there_while_the_network_has_one_and_the_day_is_not_spent()
    {
        // HasVideo follows the network at each read, so the change below shows without any new
        // request.
        Assert.True(_world.Videos.HasVideo);
        _world.Network.IsVideoAvailable = false;
        Assert.False(_world.Videos.HasVideo);
    }
}

/*
 * Tests the daily video button and the widget around it against one fake, Limits, which plays the
 * model, its service, the video player and the widget's listener. A click leads to WatchVideo,
 * which calls back at once with the result chosen in Outcome; a watched video is then counted
 * through OnVideoCompleted before the holder hears of it. These roles write into the same Heard
 * list, so a test can compare the order of the calls as well as the calls themselves.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Videos.Services;
using Duskwold.UI.Screens.Videos.Views;

namespace Duskwold.Tests.UI.Main.Hud;

public sealed class DailyVideoButtonTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Limits _limits = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>One daily limit of 3 videos, a video always loaded, and what the holder heard.</summary>
    private sealed class Limits : IDailyVideosUIModelsService, IDailyVideosUIService, IUIVideosService, IDailyButtonWidgetListener, IDailyVideoUIModel
    {
        public string Id { get; private set; } = "";

        public int VideosLeft { get; set; } = 3;

        public int MaxVideos => 3;

        public string VideosInfoFormatted => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", VideosLeft, MaxVideos);

        public string ReloadRemainingTimeFormatted => "5h 12m";

        public List<string> Heard { get; } = new();

        /// <summary>
        /// "watched" and "canceled" pick their own callbacks in WatchVideo; any other word, such as
        /// "error", ends in OnVideoError.
        /// </summary>
        public string Outcome { get; set; } = "watched";

        public IDailyVideoUIModel GetDailyVideoModel(string dailyVideoId)
        {
            Id = dailyVideoId;
            // The fake is its own model, so a later change of VideosLeft shows in the text without
            // fetching a new model: after one completed video "3/3" becomes "2/3".
            return this;
        }

        public void OnVideoCompleted(string dailyVideoId)
        {
            Heard.Add("completed " + dailyVideoId);
            VideosLeft--;
        }

        public bool HasNoAds => false;

        public bool HasVideo => true;

        public bool HasNoAdsVisible => false;

        public void IncreaseSkippedVideosCounter()
        {
        }

        public void WatchVideo(string context, IUIVideoEventsListener listener)
        {
            // Noted before the callback runs, so "watch" comes first in Heard. The callback is
            // synchronous: the whole outcome is in the list when the click returns.
            Heard.Add("watch " + context);
            (Outcome switch { "watched" => (Action)listener.OnVideoWatched, "canceled" => listener.OnVideoCanceled, _ => listener.OnVideoError })();
        }

        public void OnVideoWatched() => Heard.Add("listener watched");

        public void OnVideoCanceled() => Heard.Add("listener canceled");

        public void OnVideoError() => Heard.Add("listener error");
    }

    /// <summary>
    /// Builds the widget by hand, with the button, labels and time content attached before
    /// injection so that the hierarchy is complete when InjectHierarchy walks it. The listener is
    /// set before the data, and withListener: false passes null for a widget that nobody holds.
    /// </summary>
    private DailyVideoButtonWidget Widget(bool withListener = true)
    {
        var root = _ui.Scene.CreateRectRoot("DailyVideo");
        var widget = root.AddComponent<DailyVideoButtonWidget>();
        var buttonObject = new SceneObject("Button", root);
        var button = buttonObject.AddComponent<DailyVideoButton>();
        button.DailyVideoText = new SceneObject("Count", buttonObject).AddComponent<Text>();
        button.TimeContent = new SceneObject("Time", buttonObject);
        button.RemainingTimeLabel = new SceneObject("Left", button.TimeContent).AddComponent<Text>();
        widget.DailyVideoButton = button;
        // A container built on the project's own takes the fakes, so these bindings stay with this
        // test's widget.
        var container = new DiContainer(_ui.Engine.ProjectContainer);
        container.BindInstance<IDailyVideosUIModelsService>(_limits);
        container.BindInstance<IDailyVideosUIService>(_limits);
        container.BindInstance<IUIVideosService>(_limits);
        container.InjectHierarchy(root);
        widget.Initialize();
        widget.SetListener(withListener ? _limits : null);
        widget.SetData("WITCH_DAILY_VIDEO");
        return widget;
    }

    [Theory]
    [InlineData(0, "0/3", true, false)]
    [InlineData(1, "1/3", false, true)]
    [InlineData(3, "3/3", false, true)]
    public void The_button_shows_the_videos_left_and_with_none_left_the_reload_time_on_a_button_that_cannot_be_pressed(int left, string text, bool timeShown, bool interactable)
    {
        _limits.VideosLeft = left;
        var widget = Widget();
        var button = widget.DailyVideoButton!;
        button.Tick(0.1f);
        // With 0 left the expected values are "0/3", time shown, not interactable and no videos;
        // with 1 left, "1/3", time hidden, interactable and videos to watch.
        Assert.Equal((text, timeShown, interactable, left != 0), (button.DailyVideoText!.Value, button.TimeContent!.ActiveSelf, button.Interactable, button.HasVideos));
        Assert.Equal(timeShown ? "5h 12m" : "", button.RemainingTimeLabel!.Value);
    }

    [Fact]
    public void A_watched_video_counts_against_the_limit_under_its_id_and_tells_the_holder()
    {
        var widget = Widget();
        widget.DailyVideoButton!.onClick.Invoke();
        // The order matters: the video is counted before the holder is told, so a holder that
        // reads the count then already finds 2 left.
        Assert.Equal(["watch WITCH_DAILY_VIDEO", "completed WITCH_DAILY_VIDEO", "listener watched"], _limits.Heard);
        Assert.Contains("#DAILYVIDEOS# On Daily Video Watched", _ui.Log.Select(l => l.Message));
        // Neither a tick nor a new SetData came in between, so the click itself must have brought
        // the label up to date.
        Assert.Equal("2/3", widget.DailyVideoButton.DailyVideoText!.Value);
    }

    [Theory]
    [InlineData("canceled", "listener canceled", "#DAILYVIDEOS# On Daily Video Canceled")]
    [InlineData("error", "listener error", "#DAILYVIDEOS# On Daily Video Error")]
    public void A_cancelled_or_failed_video_counts_nothing_and_tells_the_holder(string outcome, string heard, string logged)
    {
        _limits.Outcome = outcome;
        var widget = Widget();
        widget.DailyVideoButton!.onClick.Invoke();
        // There is no "completed" entry, so the limit was not charged; the untouched 3 below
        // confirms it.
        Assert.Equal(["watch WITCH_DAILY_VIDEO", heard], _limits.Heard);
        Assert.Contains(logged, _ui.Log.Select(l => l.Message));
        Assert.Equal(3, _limits.VideosLeft);
    }

    [Fact]
    public void Without_a_listener_a_watched_video_still_counts()
    {
        // The null listener must neither throw nor stop the count, which belongs to the limit and
        // not to the holder.
        var widget = Widget(withListener: false);
        widget.DailyVideoButton!.onClick.Invoke();
        Assert.Equal(["watch WITCH_DAILY_VIDEO", "completed WITCH_DAILY_VIDEO"], _limits.Heard);
    }
}

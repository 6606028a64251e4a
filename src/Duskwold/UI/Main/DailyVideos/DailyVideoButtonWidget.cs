/*
 * Connects a daily video button to the services behind it. SetData fetches the model for an id and
 * gives it to the button, whose Refresh draws the count and the reload tag from it. The button's
 * watched, cancelled and error events come back here, where a watched video is reported to the
 * service and all three outcomes are passed to the listener. Lifecycle calls and ticks are
 * forwarded to the button, which this widget drives.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Main.DailyVideos;

/// <summary>Holds a daily video button: gives it its daily video's model and counts each watched video against the limit.</summary>
public sealed class DailyVideoButtonWidget : BaseWidget
{
    public DailyVideoButton? _dailyVideoButton;

    [Inject(Optional = true)] private IDailyVideosUIModelsService? _models = null;
    [Inject(Optional = true)] private IDailyVideosUIService? _service = null;

    private IDailyVideoUIModel? _model;
    private IDailyButtonWidgetListener? _listener;

    public IDailyVideoUIModel? Model => _model;

    /// <summary>
    /// The kit's video button with the day's count ("left/limit") in a tag on its corner and, under it, the tag of
    /// the time until the limit reloads (shown once none is left).
    /// </summary>
    public static DailyVideoButtonWidget Create(SceneObject parent, string name, string label, Vector2 position, Vector2 size)
    {
        var button = DailyVideoButton.Create<DailyVideoButton>(parent, name, label, position, size);
        // The offset puts the tag near the top right corner: a button of 300 by 100 gives (150 -
        // 46, 50), so (104, 50).
        var tag = UiKit.Placed(button.SceneObject, "Count", new Vector2(size.X / 2f - 46f, size.Y / 2f), new Vector2(100f, 44f));
        UiKit.Backdrop(tag, "Tag", UiSprites.Pill, UiPalette.WoodDark);
        button._dailyVideoText = UiKit.Label(UiKit.Stretch(UiKit.Child(tag, "Text")), "", UiKit.SmallSize, Color.White);
        // Placed below the bottom edge: a height of 100 gives -50 - 34 = -84.
        button._timeContent = UiKit.Placed(button.SceneObject, "Reload", new Vector2(0f, -size.Y / 2f - 34f), new Vector2(size.X, 50f));
        UiKit.Backdrop(button._timeContent, "Tag", UiSprites.Pill, UiPalette.WoodDark);
        button._remainingTimeLabel = UiKit.Label(UiKit.Stretch(UiKit.Child(button._timeContent, "Time")), "", UiKit.SmallSize, Color.White);
        // Stays hidden until a Refresh finds VideosLeft at 0.
        button._timeContent.SetActive(false);
        // The widget sits on the button's own scene object. Create neither initialises it nor sets
        // its data, so both are left to the caller.
        var holder = button.SceneObject.AddComponent<DailyVideoButtonWidget>();
        holder._dailyVideoButton = button;
        return holder;
    }

    public void SetData(string dailyVideoId)
    {
        // Without a button or a models service the call does nothing and keeps the earlier model.
        if (_dailyVideoButton == null || _models == null)
        {
            return;
        }

        _dailyVideoButton.SetContext(dailyVideoId);
        _model = _models.GetDailyVideoModel(dailyVideoId);
        _dailyVideoButton.SetData(_model);
        // Refresh comes last because the button draws from the model it was just given.
        _dailyVideoButton.Refresh();
    }

    public void Refresh() => _dailyVideoButton?.Refresh();

    /// <summary>
    /// Passing null removes the listener; the outcomes are then only logged, and watched videos
    /// still counted.
    /// </summary>
    public void SetListener(IDailyButtonWidgetListener? listener) => _listener = listener;

    protected override void InitializeInternal() => _dailyVideoButton?.Initialize();

    protected override void DisposeInternal() => _dailyVideoButton?.Dispose();

    protected override void SubscribeToEventsInternal()
    {
        if (_dailyVideoButton == null)
        {
            return;
        }

        var button = _dailyVideoButton;
        // Pairs the button's own subscribing with its unsubscribing, so both follow this widget's
        // subscriptions.
        Subscriptions.On(button.SubscribeToEvents, button.UnSubscribeToEvents);
        Subscriptions.Listen(button.onVideoWatched, OnVideoWatched);
        Subscriptions.Listen(button.onVideoCanceled, OnVideoCanceled);
        Subscriptions.Listen(button.onVideoError, OnVideoError);
    }

    protected override void TickInternal(float deltaTime) => _dailyVideoButton?.Tick(deltaTime);

    private void OnVideoWatched()
    {
        FrameworkLog.Info("#DAILYVIDEOS# On Daily Video Watched");
        if (_model != null)
        {
            // Reported under the model's id before the listener is told, so the listener runs
            // after the service has handled the video. Cancelled and failed videos do not reach
            // the service.
            _service?.OnVideoCompleted(_model.Id);
        }

        _listener?.OnVideoWatched();
    }

    private void OnVideoCanceled()
    {
        FrameworkLog.Info("#DAILYVIDEOS# On Daily Video Canceled");
        _listener?.OnVideoCanceled();
    }

    private void OnVideoError()
    {
        FrameworkLog.Info("#DAILYVIDEOS# On Daily Video Error");
        _listener?.OnVideoError();
    }
}

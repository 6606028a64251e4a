/*
 * Builds a video button with a count tag and a reload-time tag, and ties it to one daily video.
 * Create puts the widget on the button's own scene object; SetData must follow, since only then
 * does the button have a model to read its counts from. The widget passes initialisation, ticks,
 * event subscription and disposal on to the button. A watched video comes back as a button event,
 * is counted through the service and then reaches the listener, while a cancelled or failed one is
 * logged and passed on without being counted.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Screens.Videos.Services;

namespace Duskwold.UI.Screens.Videos.Views;

/// <summary>Holds a daily video button: gives it its daily video's model and counts each watched video against the limit.</summary>
public sealed class DailyVideoButtonWidget : BaseWidget
{
    public DailyVideoButton? DailyVideoButton { get; set; }

    [Inject(Optional = true)] private IDailyVideosUIModelsService? _models = null;
    [Inject(Optional = true)] private IDailyVideosUIService? _service = null;

    private IDailyVideoUIModel? _model;
    private IDailyButtonWidgetListener? _listener;

    /// <summary>
    /// The kit's video button with the day's count ("left/limit") in a tag on its corner and, under it, the tag of
    /// the time until the limit reloads (shown once none is left).
    /// </summary>
    public static DailyVideoButtonWidget Create(SceneObject parent, string name, string label, Vector2 position, Vector2 size)
    {
        var button = DailyVideoButton.Create<DailyVideoButton>(parent, name, label, position, size);
        // The offset follows the button's size: a width of 300 gives x = 300 / 2 - 46 = 104.
        var tag = UiKit.Placed(button.SceneObject, "Count", new Vector2(size.X / 2f - 46f, size.Y / 2f), new Vector2(100f, 44f));
        UiKit.Backdrop(tag, "Tag", UiSprites.Pill, UiPalette.WoodDark);
        button.DailyVideoText = UiKit.Label(UiKit.Stretch(UiKit.Child(tag, "Text")), "", UiKit.SmallSize, Color.White);
        button.TimeContent = UiKit.Placed(button.SceneObject, "Reload", new Vector2(0f, -size.Y / 2f - 34f), new Vector2(size.X, 50f));
        UiKit.Backdrop(button.TimeContent, "Tag", UiSprites.Pill, UiPalette.WoodDark);
        button.RemainingTimeLabel = UiKit.Label(UiKit.Stretch(UiKit.Child(button.TimeContent, "Time")), "", UiKit.SmallSize, Color.White);
        // Starts hidden; the button's Refresh turns it on when the model has no videos left.
        button.TimeContent.SetActive(false);
        var holder = button.SceneObject.AddComponent<DailyVideoButtonWidget>();
        holder.DailyVideoButton = button;
        return holder;
    }

    public void SetData(string dailyVideoId)
    {
        if (DailyVideoButton == null || _models == null)
        {
            return;
        }

        // The same id serves as the button's video context and as the key of the gameplay limit.
        DailyVideoButton.SetContext(dailyVideoId);
        _model = _models.GetDailyVideoModel(dailyVideoId);
        DailyVideoButton.SetData(_model);
        // Has to come after the button's SetData, because its Refresh leaves the count and reload
        // tag alone while it has no model.
        DailyVideoButton.Refresh();
    }

    public void Refresh() => DailyVideoButton?.Refresh();

    public void SetListener(IDailyButtonWidgetListener? listener) => _listener = listener;

    protected override void InitializeInternal() => DailyVideoButton?.Initialize();

    protected override void DisposeInternal() => DailyVideoButton?.Dispose();

    protected override void SubscribeToEventsInternal()
    {
        if (DailyVideoButton == null)
        {
            return;
        }

        var button = DailyVideoButton;
        // The local keeps the subscribe and unsubscribe calls on the same button, even if the
        // property is set to another one in between.
        Subscriptions.On(button.SubscribeToEvents, button.UnSubscribeToEvents);
        Subscriptions.Listen(button.onVideoWatched, OnVideoWatched);
        Subscriptions.Listen(button.onVideoCanceled, OnVideoCanceled);
        Subscriptions.Listen(button.onVideoError, OnVideoError);
    }

    protected override void TickInternal(float deltaTime) => DailyVideoButton?.Tick(deltaTime);

    private void OnVideoWatched()
    {
        FrameworkLog.Info("#DAILYVIDEOS# On Daily Video Watched");
        if (_model != null)
        {
            // Counted before the listener hears of it, so a listener that refreshes the button
            // reads the new number: the model computes its values on each read.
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

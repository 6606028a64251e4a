/*
 * Stacks two video buttons and keeps one of them active, chosen by the Interactable flag; setting
 * the flag runs Refresh, which swaps them. Only the real button is subscribed and ticked, and its
 * watched event is passed on through this widget's own onVideoWatched. The flag starts false and
 * Create does not apply it, so set Interactable or call Refresh before relying on what is shown.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Framework.Game.Buttons;

/// <summary>
/// A rewarded-video button that can be switched off: interactable, the real button shows and follows the videos;
/// not interactable, a greyed look-alike in the current video look stands in its place.
/// </summary>
public sealed class DuskwoldVideoButton : BaseWidget
{
    public readonly UiEvent onVideoWatched = new();

    public VideoButton? VideoButton { get; private set; }
    public VideoButton? FakeVideoButton { get; private set; }

    private bool _isInteractable;

    public bool Interactable
    {
        get => _isInteractable;
        set
        {
            _isInteractable = value;
            Refresh();
        }
    }

    /// <summary>Both buttons, the real one over the look-alike, in one place of <paramref name="size"/>.</summary>
    public static DuskwoldVideoButton Create(SceneObject parent, string name, string label, Vector2 position, Vector2 size)
    {
        var root = UiKit.Placed(parent, name, position, size);
        var wrapper = root.AddComponent<DuskwoldVideoButton>();
        wrapper.FakeVideoButton = VideoButton.Create(root, "FakeVideoButton", label, Vector2.Zero, size);
        wrapper.VideoButton = VideoButton.Create(root, "VideoButton", label, Vector2.Zero, size);
        return wrapper;
    }

    public void Refresh()
    {
        if (VideoButton == null || FakeVideoButton == null)
        {
            return;
        }

        VideoButton.SceneObject.SetActive(_isInteractable);
        FakeVideoButton.SceneObject.SetActive(!_isInteractable);
        if (_isInteractable)
        {
            VideoButton.Refresh();
        }
        else
        {
            FakeVideoButton.Refresh();
            // Must follow Refresh, which makes the look-alike interactable again whenever a video
            // is ready or no-ads is owned.
            FakeVideoButton.Interactable = false;
        }
    }

    protected override void InitializeInternal()
    {
        VideoButton?.Initialize();
        FakeVideoButton?.Initialize();
        if (FakeVideoButton != null)
        {
            FakeVideoButton.Interactable = false;
        }
    }

    protected override void DisposeInternal()
    {
        VideoButton?.Dispose();
        FakeVideoButton?.Dispose();
    }

    protected override void SubscribeToEventsInternal()
    {
        // The real button starts videos only while its own click listener is attached, so its
        // subscription follows this widget's. The look-alike gets none.
        Subscriptions.On(() => VideoButton?.SubscribeToEvents(), () => VideoButton?.UnSubscribeToEvents());
        Subscriptions.Listen(VideoButton?.onVideoWatched, OnVideoWatched);
    }

    protected override void TickInternal(float deltaTime)
    {
        // A tick makes the button ask the video service again, which is skipped while it is
        // hidden; Refresh brings it up to date when it is switched back on.
        if (VideoButton is { SceneObject.ActiveInHierarchy: true })
        {
            VideoButton.Tick(deltaTime);
        }
    }

    private void OnVideoWatched() => onVideoWatched.Invoke();
}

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

    public VideoButton? _videoButton;
    public VideoButton? _fakeVideoButton;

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
        wrapper._fakeVideoButton = VideoButton.Create(root, "FakeVideoButton", label, Vector2.Zero, size);
        wrapper._videoButton = VideoButton.Create(root, "VideoButton", label, Vector2.Zero, size);
        return wrapper;
    }

    public void Refresh()
    {
        if (_videoButton == null || _fakeVideoButton == null)
        {
            return;
        }

        _videoButton.SceneObject.SetActive(_isInteractable);
        _fakeVideoButton.SceneObject.SetActive(!_isInteractable);
        if (_isInteractable)
        {
            _videoButton.Refresh();
        }
        else
        {
            _fakeVideoButton.Refresh();
            _fakeVideoButton.Interactable = false;
        }
    }

    protected override void InitializeInternal()
    {
        _videoButton?.Initialize();
        _fakeVideoButton?.Initialize();
        if (_fakeVideoButton != null)
        {
            _fakeVideoButton.Interactable = false;
        }
    }

    protected override void DisposeInternal()
    {
        _videoButton?.Dispose();
        _fakeVideoButton?.Dispose();
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.On(() => _videoButton?.SubscribeToEvents(), () => _videoButton?.UnSubscribeToEvents());
        Subscriptions.Listen(_videoButton?.onVideoWatched, OnVideoWatched);
    }

    protected override void TickInternal(float deltaTime)
    {
        if (_videoButton is { SceneObject.ActiveInHierarchy: true })
        {
            _videoButton.Tick(deltaTime);
        }
    }

    private void OnVideoWatched() => onVideoWatched.Invoke();
}

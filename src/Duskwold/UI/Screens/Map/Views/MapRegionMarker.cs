using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>
/// A region (one city) in one of four looks: where the player is (their avatar), completed (its daily tithe), the next
/// village, or locked. Only the next and locked looks take taps, which report the region id.
/// </summary>
public sealed class MapRegionMarker : MapBaseMarker
{
    public const string ButtonSuffix = "_Button";

    public SceneObject? _currentContent;
    public Image? _currentAvatar;
    public SceneObject? _completedContent;
    public MapTitheResourceWidgetsList? _completedResources;
    public SceneObject? _nextContent;
    public SceneObject? _lockedContent;

    private Action<string>? _callback;

    public override eMapMarkerType MarkerType => eMapMarkerType.Region;

    public bool IsClickable => _callback != null;

    public void SetCallback(Action<string>? callback)
    {
        _callback = callback;
        foreach (var button in _buttons)
        {
            button.Interactable = callback != null;
        }
    }

    public void ShowAsCurrent(string playerAvatar)
    {
        ShowOnly(_currentContent);
        if (_currentAvatar != null)
        {
            UiKit.Named(_currentAvatar, playerAvatar, slice: false);
        }
        SetCallback(null);
    }

    public void ShowAsCompleted()
    {
        ShowOnly(_completedContent);
        _completedResources?.SetData(Id);
        SetCallback(null);
    }

    public void ShowAsNext(Action<string> callback)
    {
        ShowOnly(_nextContent);
        SetCallback(callback);
    }

    public void ShowAsLocked(Action<string> callback)
    {
        ShowOnly(_lockedContent);
        SetCallback(callback);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _completedResources?.Initialize();
        foreach (var button in _buttons)
        {
            button.SceneObject.Name = Id + ButtonSuffix;
        }
    }

    protected override void DisposeInternal()
    {
        _completedResources?.Dispose();
        base.DisposeInternal();
    }

    protected override void OnMarkerClicked() => _callback?.Invoke(Id);

    private void ShowOnly(SceneObject? content)
    {
        Show();
        foreach (var look in (ReadOnlySpan<SceneObject?>)[_currentContent, _completedContent, _nextContent, _lockedContent])
        {
            look?.SetActive(look == content);
        }
    }
}

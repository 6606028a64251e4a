/*
 * Switches a region marker between four content objects. Each ShowAs method shows the marker with
 * its look first, fills in what that look needs, then sets the callback, which decides whether the
 * buttons react. A tap travels from a button through OnMarkerClicked to that callback with the
 * region's id.
 */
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

    public SceneObject? CurrentContent { get; set; }
    public Image? CurrentAvatar { get; set; }
    public SceneObject? CompletedContent { get; set; }
    public MapTitheResourceWidgetsList? CompletedResources { get; set; }
    public SceneObject? NextContent { get; set; }
    public SceneObject? LockedContent { get; set; }

    private Action<string>? _callback;

    public override eMapMarkerType MarkerType => eMapMarkerType.Region;

    public bool IsClickable => _callback != null;

    public void SetCallback(Action<string>? callback)
    {
        _callback = callback;
        // The buttons follow the callback: null turns them off, and OnMarkerClicked then does
        // nothing either.
        foreach (var button in Buttons)
        {
            button.Interactable = callback != null;
        }
    }

    public void ShowAsCurrent(string playerAvatar)
    {
        ShowOnly(CurrentContent);
        if (CurrentAvatar != null)
        {
            UiKit.Named(CurrentAvatar, playerAvatar, slice: false);
        }
        SetCallback(null);
    }

    public void ShowAsCompleted()
    {
        ShowOnly(CompletedContent);
        // Id picks the generator whose daily resources are listed, so it must be set before this
        // call.
        CompletedResources?.SetData(Id);
        SetCallback(null);
    }

    public void ShowAsNext(Action<string> callback)
    {
        ShowOnly(NextContent);
        SetCallback(callback);
    }

    public void ShowAsLocked(Action<string> callback)
    {
        ShowOnly(LockedContent);
        SetCallback(callback);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        CompletedResources?.Initialize();
        foreach (var button in Buttons)
        {
            // Id is read here, so it has to be set before initialising: with the id "north" the
            // button's object becomes "north_Button".
            button.SceneObject.Name = Id + ButtonSuffix;
        }
    }

    protected override void DisposeInternal()
    {
        CompletedResources?.Dispose();
        base.DisposeInternal();
    }

    protected override void OnMarkerClicked() => _callback?.Invoke(Id);

    private void ShowOnly(SceneObject? content)
    {
        Show();
        foreach (var look in (ReadOnlySpan<SceneObject?>)[CurrentContent, CompletedContent, NextContent, LockedContent])
        {
            // With NextContent passed in, that look goes on and the other three go off; a look
            // that is unset is skipped.
            look?.SetActive(look == content);
        }
    }
}

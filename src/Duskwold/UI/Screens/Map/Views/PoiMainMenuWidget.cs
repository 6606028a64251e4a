using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.PointsOfInterest.Services;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>
/// The main screen's shortcut to the point of interest that most wants the player: an expedition back to be claimed,
/// else an adventure or a dungeon on offer. It shows that point's icon while there is one (and the footer does not
/// hide it) and takes the player to its marker on the world map when pressed. It asks again whenever a point of
/// interest changes.
/// </summary>
public sealed class PoiMainMenuWidget : BaseWidget, IPointsOfInterestRefreshMenu
{
    public const string ObjectName = "PoiShortcut";
    public const string ButtonName = "PoiShortcutButton";
    public const float Diameter = 120f;

    public SceneObject? VisibleContent { get; private set; }
    public DuskwoldButtonBase? Button { get; private set; }
    public Image? Icon { get; private set; }

    [Inject(Optional = true)] private IPointsOfInterestUIModelsService? _points = null;
    [Inject(Optional = true)] private INavigationUIService? _navigation = null;

    private string? _poiId;
    private bool _isForceHidden;

    /// <summary>The point it leads to; none while hidden.</summary>
    public string? PoiId => _poiId;

    public static PoiMainMenuWidget Build(SceneObject parent, Vector2 position)
    {
        var root = UiKit.Placed(parent, ObjectName, position, new Vector2(Diameter + 20f));
        var widget = root.AddComponent<PoiMainMenuWidget>();
        var visible = UiKit.Stretch(UiKit.Child(root, "Visible"));
        widget.VisibleContent = visible;
        var button = GameKit.RoundButton<DuskwoldButtonBase>(visible, ButtonName, "icon_poi_adventure", "", Vector2.Zero, Diameter);
        widget.Button = button;
        widget.Icon = button.SceneObject.FindChild("Face")!.FindChild("Icon")!.GetComponent<Image>();
        visible.SetActive(false);
        return widget;
    }

    public void SetForceHidden(bool hidden)
    {
        _isForceHidden = hidden;
        Refresh();
    }

    /// <summary>Asks again which point most wants the player and shows its icon; hides when there is none.</summary>
    public void Refresh()
    {
        if (!_isForceHidden && _points is { } points && points.TryGetMainMenuMostRelevantPoi(out var poiId)
            && points.GetPoiMainMenuModel(poiId) is { } model)
        {
            if (Icon != null)
            {
                UiKit.Named(Icon, model.Icon, slice: false);
            }
            _poiId = model.PoiId;
            VisibleContent?.SetActive(true);
            return;
        }
        _poiId = null;
        VisibleContent?.SetActive(false);
    }

    public void OnPoiActivated(string poiId) => Refresh();

    public void OnAdventurePoiDismissed(string poiId) => Refresh();

    public void OnAdventurePoiStarted(string poiId) => Refresh();

    public void OnPoiProgressFinished(string poiId) => Refresh();

    public void OnPoiClaimed(string poiId) => Refresh();

    public void OnDungeonPoiFinalized(string poiId) => Refresh();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnPressed);

    /// <summary>
    /// Asks again first, so a point that left the map since the last refresh (its city's or event's time over, which
    /// tells no screen) leads nowhere; a unique point stands on its own marker, a repeatable one on its region's slot.
    /// </summary>
    private void OnPressed()
    {
        Refresh();
        if (_poiId is not { } poiId || _points is not { } points || _navigation is not { } navigation)
        {
            return;
        }
        var markerType = points.GetType(poiId) == ePointOfInterestType.Unique ? eMapMarkerType.UniqueEvent : eMapMarkerType.RepeatableEvent;
        _ = Navigate(navigation, poiId, markerType);
    }

    private static async Task Navigate(INavigationUIService navigation, string poiId, eMapMarkerType markerType)
    {
        try
        {
            await navigation.NavigateToMapMarker(poiId, markerType.ToString());
        }
        catch (Exception exception)
        {
            FrameworkLog.Error("#PoiMainMenuWidget# navigating to " + poiId + " failed: " + exception);
        }
    }
}

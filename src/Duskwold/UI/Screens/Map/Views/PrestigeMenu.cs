using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Screens.Map.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>
/// "PRESTIGE": the world map of villages in the menu's own frame. Each region shows where it stands (the player's
/// village, completed, next or locked) and the unlocked locations show their yield; tapping the next or a locked
/// region opens its details. The points of interest of the player's village stand on its island; a tap opens one.
/// </summary>
public sealed class PrestigeMenu : DuskwoldMenu, IPointsOfInterestRefreshMenu
{
    public const string Id = "PRESTIGE";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(PrestigeMenu);
    public const string CloseButtonName = "PrestigeCloseButton";

    public SceneObject? MapContainer { get; set; }

    [Inject] private MapUtils? _mapUtils = null;

    private Action<string>? _onRegionClicked;
    private Action<IPointOfInterestController>? _onPointClicked;

    public override string MenuId => Id;

    /// <summary>Takes the map into this menu, shows every marker in its state and centres on the village that matters now.</summary>
    public void SetData(Action<string> onRegionClicked, Action<IPointOfInterestController> onPointClicked)
    {
        if (_mapUtils == null || MapContainer == null)
        {
            return;
        }
        _onRegionClicked = onRegionClicked;
        _onPointClicked = onPointClicked;
        _mapUtils.ShowMapInContainer(MapContainer);
        RefreshMap();
        _mapUtils.FocusOnRelevantCity();
    }

    public void RefreshMap()
    {
        if (_mapUtils == null || _onRegionClicked == null || _onPointClicked == null)
        {
            return;
        }
        _mapUtils.HideAllMarkers();
        _mapUtils.ShowRegions(_onRegionClicked);
        _mapUtils.ShowLocations();
        _mapUtils.ShowPointsOfInterest(_onPointClicked);
    }

    // any change of a point redraws every marker, whichever point it names
    public void OnPoiActivated(string poiId) => RefreshMap();

    public void OnAdventurePoiDismissed(string poiId) => RefreshMap();

    public void OnAdventurePoiStarted(string poiId) => RefreshMap();

    public void OnPoiProgressFinished(string poiId) => RefreshMap();

    public void OnPoiClaimed(string poiId) => RefreshMap();

    public void OnDungeonPoiFinalized(string poiId) => RefreshMap();

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        _mapUtils?.Tick(deltaTime);
    }
}

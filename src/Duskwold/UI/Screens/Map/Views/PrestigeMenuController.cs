using Duskwold.Engine.Injection;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Screens.Map.Services;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Screens.PointsOfInterest.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>Fills the world map before each show; a tapped region opens its details, a tapped point its adventure or dungeon.</summary>
public sealed class PrestigeMenuController(PrestigeMenu menu) : DuskwoldMenuController<PrestigeMenu>(menu)
{
    /// <summary>How long the map takes to bring a tapped point to its middle.</summary>
    public const float PointFocusSeconds = 0.25f;

    [Inject(Optional = true)] private IDungeonPointMenu? _dungeons = null;
    [Inject] private MapUtils _mapUtils = null!;

    protected override void PreShowInternal()
    {
        base.PreShowInternal();
        menu.SetData(OnRegionClicked, OnPointClicked);
    }

    private void OnRegionClicked(string regionId) => _uiSystem.GetMenuController<PrestigeInfoMenuController>()?.ShowMenu(regionId);

    /// <summary>The tapped marker comes to the middle of the map while its point's screen opens over it.</summary>
    private void OnPointClicked(IPointOfInterestController point)
    {
        _mapUtils.FocusOnMarker(point.Model.StaticModel.Id, MapUtils.MarkerTypeOf(point), logError: false, PointFocusSeconds);
        OpenPointOfInterest(point);
    }

    /// <summary>An adventure opens its popup, a dungeon its menu.</summary>
    public void OpenPointOfInterest(IPointOfInterestController point)
    {
        var id = point.Model.StaticModel.Id;
        if (point is IPointOfInterestAdventureController)
        {
            _uiSystem.GetMenuController<PointOfInterestPopupController>()?.ShowMenu(id);
        }
        else
        {
            _dungeons?.ShowDungeon(id);
        }
    }
}

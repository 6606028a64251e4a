using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Navigation.Domain.Secondary;
using Duskwold.UI.Screens.Map.Views;

namespace Duskwold.UI.Screens.Map.Services;

/// <summary>Navigation's last step to a map marker: the map is open, so it scrolls to the marker (the kind by its name).</summary>
public sealed class MapMarkerNavigator : INavigateToMapMarkerService
{
    public const float FocusSeconds = 0.25f;

    [Inject] private MapUtils _mapUtils = null!;

    public void NavigateToMarker(string markerId, string? markerType)
    {
        if (!Enum.TryParse<eMapMarkerType>(markerType, ignoreCase: false, out var type) || !Enum.IsDefined(type))
        {
            FrameworkLog.Error("could not find marker with id = " + markerId);
            return;
        }
        _mapUtils.FocusOnMarker(markerId, type, logError: true, FocusSeconds);
    }
}

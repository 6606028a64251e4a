using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Utils;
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
        // a kind that is no member's name reads as Unknown, with its own log; no marker is of that kind, so the
        // marker is then logged as not found
        _mapUtils.FocusOnMarker(markerId, EnumUtils.ParseSafe<eMapMarkerType>(markerType), logError: true, FocusSeconds);
    }
}

using Duskwold.Framework.Shared;
using Duskwold.Modules.Navigation.Domain.Secondary;

namespace Duskwold.UI.Screens.Map.Services;

/// <summary>Holds the map-marker navigator's place until the world map has markers: the map opens and stays as it is.</summary>
public sealed class MapMarkerNavigatorStandIn() : StandIn("the world map's markers"), INavigateToMapMarkerService
{
    public void NavigateToMarker(string markerId, string? markerType) => Announce();
}

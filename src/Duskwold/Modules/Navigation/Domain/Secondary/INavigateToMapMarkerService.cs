namespace Duskwold.Modules.Navigation.Domain.Secondary;

/// <summary>Centres the open world map on a marker, its type given by member name.</summary>
public interface INavigateToMapMarkerService
{
    void NavigateToMarker(string markerId, string? markerType);
}

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>A marker on the world map as the map and its screens see it.</summary>
public interface IMapMarker
{
    string Id { get; }

    eMapMarkerType MarkerType { get; }

    /// <summary>The marker's slots of that kind; none when it has no such slot.</summary>
    IEnumerable<IMapMarkerSlot> Find(eMapMarkerType type);
}

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>A marker on the world map as the map and its screens see it.</summary>
public interface IMapMarker
{
    string Id { get; }

    eMapMarkerType MarkerType { get; }

    void Initialize();

    void Refresh();

    void Dispose();

    /// <summary>The marker's slots that pass the filter, in hierarchy order.</summary>
    IEnumerable<IMapMarkerSlot> Find(Func<IMapMarkerSlot, bool> filter);

    /// <summary>The marker's slots of that kind; none when it has no such slot.</summary>
    IEnumerable<IMapMarkerSlot> Find(eMapMarkerType type);
}

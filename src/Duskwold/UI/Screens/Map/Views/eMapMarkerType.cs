namespace Duskwold.UI.Screens.Map.Views;

/// <summary>The kind of a world-map marker and of a marker slot.</summary>
public enum eMapMarkerType
{
    Unknown = 0,
    Region = 1,
    Neighbor = 2,
    RegionConnector = 3,
    UniqueEvent = 4,
    RepeatableEvent = 5,
    Location = 6,
}

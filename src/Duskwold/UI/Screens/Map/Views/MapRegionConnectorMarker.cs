/*
 * Holds the data of a connector between two regions, its ends' ids and its two looks; showing and
 * hiding come unchanged from the base marker.
 */
using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>The line between two regions, filled or dotted.</summary>
public sealed class MapRegionConnectorMarker : MapBaseMarker
{
    public SceneObject? Filled { get; set; }
    public SceneObject? Dotted { get; set; }
    public string FromRegionId { get; set; } = "";
    public string ToRegionId { get; set; } = "";

    public override eMapMarkerType MarkerType => eMapMarkerType.RegionConnector;
}

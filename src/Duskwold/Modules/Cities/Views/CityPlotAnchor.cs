using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Select2d.Domain;

namespace Duskwold.Modules.Cities.Views;

/// <summary>
/// Where a building stands in a city scene: its object is named by the building id, sits at the centre of the
/// footprint, and carries the empty-plot picture and a tap collider. The building's view is put under it (the seam
/// for the buildings' views: <see cref="Visual"/> holds what is drawn; a building view replaces the plot picture).
/// </summary>
public sealed class CityPlotAnchor : SceneComponent, ISelectableRoot, ICityPlot
{
    public string BuildingId { get; set; } = "";
    public string BuildingType { get; set; } = "";
    public Vector2 Footprint { get; set; } = new(3f, 2.5f);
    public SceneObject? Visual { get; set; }

    /// <summary>The build icon on the plot picture, shown while the building can be built now.</summary>
    public SceneObject? BuildIcon { get; set; }
}

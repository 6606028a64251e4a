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
    public string _buildingId = "";
    public string _buildingType = "";
    public Vector2 _footprint = new(3f, 2.5f);
    public SceneObject? _visual;

    public string BuildingId => _buildingId;

    public string BuildingType => _buildingType;

    public Vector2 Footprint => _footprint;

    public SceneObject? Visual => _visual;
}

using System.Numerics;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>Where a building stands: the building's id (its view is named so), the centre of its footprint on the ground and the footprint's size.</summary>
public sealed record CityPlot(string BuildingId, Vector2 Position, Vector2 Size)
{
    public CityPlot(string buildingId, float x, float y) : this(buildingId, new Vector2(x, y), new Vector2(3f, 2.5f))
    {
    }
}

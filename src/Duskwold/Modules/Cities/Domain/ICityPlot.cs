namespace Duskwold.Modules.Cities.Domain;

/// <summary>Where a building stands in the open city's scene, as other features find it there.</summary>
public interface ICityPlot
{
    string BuildingId { get; }

    /// <summary>The kind of building the plot is laid out for ("HOUSE", "FARM", ...), as the content names it.</summary>
    string BuildingType { get; }
}

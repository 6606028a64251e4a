namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The building menu as the buildings ask it: which building it shows now (null when none).</summary>
public interface IBuildingMenuView
{
    string? BuildingId { get; }
}

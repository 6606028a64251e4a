/*
 * Carries one building's crew figures, sprites and the flags for adding or freeing workers;
 * IWorkersUIModelsService hands it out by building id, and the village-wide workers model lists
 * one per built building that takes workers.
 */
namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The workers of one building, read live.</summary>
public interface IBuildingWorkersUIModel
{
    string BuildingId { get; }

    string BuildingName { get; }

    string BuildingSprite { get; }

    bool CanAssignWorkers { get; }

    bool CanFreeWorkers { get; }

    string AssignedWorkersFormatted { get; }

    bool IsActive { get; }

    string ActiveWorkerSprite { get; }

    string InactiveWorkerSprite { get; }

    string MultiplierFormatted { get; }

    int BuildingMaxWorkers { get; }

    int BuildingCurrentWorkers { get; }

    int BuildingMinNeededWorkers { get; }

    bool HasEnoughWorkers { get; }
}

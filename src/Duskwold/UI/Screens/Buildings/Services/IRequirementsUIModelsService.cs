namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>What the next tier of a building or a castle room requires and what it unlocks.</summary>
public interface IRequirementsUIModelsService
{
    /// <summary>A building's own rows, then the population it needs (when 1 or more), then its subtype's rows; a castle room's own rows.</summary>
    IReadOnlyList<IBuildingRequirementUIModel> GetNextTierTotalRequirements(string ownerId, eTierUpContext context);

    IReadOnlyList<IBuildingUnlockUIModel> GetElementsUnlockedBy(string id, eTierUpContext context);

    /// <summary>The room a castle improvement belongs to; null when no improvement has that id.</summary>
    string? FindCastleImprovementRoomId(string improvementId);
}

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>What the next tier of a building requires and what it unlocks.</summary>
public interface IRequirementsUIModelsService
{
    /// <summary>The building's own rows, then the population it needs (when 1 or more), then its subtype's rows.</summary>
    IReadOnlyList<IBuildingRequirementUIModel> GetNextTierTotalRequirements(string ownerId, eTierUpContext context);

    IReadOnlyList<IBuildingUnlockUIModel> GetElementsUnlockedBy(string id, eTierUpContext context);
}

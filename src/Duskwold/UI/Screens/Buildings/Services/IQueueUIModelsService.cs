namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The models of the workshop and barracks panels: what the building makes and its queue.</summary>
public interface IQueueUIModelsService
{
    /// <summary>A workshop's recipes or a barracks' units of rank 1 or less, in configuration order; empty for other ids.</summary>
    IReadOnlyList<IQueueProductUIModel> GetProducts(string buildingId);

    IQueueUIModel? GetQueueUIModel(string buildingId);

    /// <summary>Whether the building makes anything that takes time (else it never shows a queue).</summary>
    bool HasTimedProducts(string buildingId);

    /// <summary>The amounts one recruit press cycles through ("RECRUIT_MULTIPLIER_SIZES", default 1,2,5,10).</summary>
    IReadOnlyList<int> GetRecruitMultipliers();
}

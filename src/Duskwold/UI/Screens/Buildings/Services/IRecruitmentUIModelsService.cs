namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// The read side of a barracks' panel: its units, their batch sizes and its training queue. Every call looks the
/// building up again; an id that is no barracks answers null, an empty list or false.
/// </summary>
public interface IRecruitmentUIModelsService
{
    IBuildingRecruitmentWidgetUIModel? GetBuildingRecruitmentWidgetUIModel(string buildingId);

    /// <summary>Null for an id that is no barracks or a unit the catalogue lacks.</summary>
    IRecruitmentWidgetUIModel? GetRecruitmentWidgetUIModel(string buildingId, string unitId);

    /// <summary>
    /// The barracks' unit cards for its improvements strip: for each unit line it trains, its units whose rank is at
    /// most one over the level of the line's first "UNIT_UNLOCK_TIER" improvement (every rank when the line has none);
    /// nothing for any other building.
    /// </summary>
    IReadOnlyList<UnitImprovementUIModel> GetSelectUnitsForBuilding(string buildingId);

    IQueueElementMultiplierUIModel GetRecruitMultipliersModel();

    IQueueUIModel? GetRecruitmentQueueUIModel(string buildingId);

    /// <summary>A new model per queue entry, in queue order.</summary>
    IReadOnlyList<IQueueItemUIModel> GetRecruitmentQueueListUIModel(string buildingId);

    /// <summary>Whether any unit of the barracks takes time to train (else the panel shows no queue).</summary>
    bool HasRecruitmentQueue(string recruitmentBuildingId);
}

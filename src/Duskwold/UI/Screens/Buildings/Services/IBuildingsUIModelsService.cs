using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// The read side of the building screens: every value is computed from the live building when read, so a screen
/// refreshes by reading again. Missing buildings give plain defaults ("???", empty text, 0, false, null).
/// </summary>
public interface IBuildingsUIModelsService
{
    /// <summary>
    /// The building of a subtype to point the player at when one must reach <paramref name="requiredTier"/>: the
    /// highest of those still below it (the cheaper next step on a tie), else the first of the subtype; null (logged)
    /// for no subtype or none of it.
    /// </summary>
    string? GetMostRelevantBuildingForSubtype(string? subtype, int requiredTier);

    /// <summary>
    /// The house to grow when the village needs villagers: the first by order that can level up now within its tier,
    /// else the first that can tier up, else the cheapest next step, else the first house; null without houses.
    /// </summary>
    string? GetMostInterestingHouseId();

    /// <summary>The current city has a building of that id.</summary>
    bool Exists(string buildingId);

    /// <summary>What the city's producers and converters make (built or not), each currency once, in the currencies' order.</summary>
    List<string> GetBuildingsProductionCurrencies();

    string GetUniqueBuildingNameLocalized(string buildingId);

    /// <summary>The plural name of the buildings of a subtype ("Sawmills"); "???" (logged) for a subtype no building has.</summary>
    string GetBuildingNamePluralLocalizedBySubtype(string subtype);

    string GetBuildingDescLocalized(string buildingId);

    string GetBuildingUpgradeTitleLocalized(string buildingId);

    IBuildingUIModel? GetBuildingModel(string buildingId);

    IBuildingLevelUpUIModel? GetLevelModel(string buildingId);

    List<string> GetInputResourceIds(string buildingId);

    string? GetOutputResourceId(string buildingId);

    /// <summary>What the output building makes of its output a minute as it works now, signed ("+8/min"); empty,
    /// after an error line, for an id that is no output building of the city.</summary>
    string GetBuildingResourcesDeltaProduction(string buildingId);

    /// <summary>The items a workshop can craft at its current tier, in its recipes' order; empty for any other id.</summary>
    IReadOnlyList<string> GetUnlockedRecipeOutputIdsForBuilding(string buildingId);

    IEnumerable<IConverterInputResourceUIModel> GetConverterInputResources(string buildingId);

    IEnumerable<ICurrencyValueUIModel> GetOutputResources(string buildingId, bool bypassWorkersRequirement);

    List<ICurrencyValueUIModel> GetNextLevelCosts(string buildingId, int prettyPrecision);

    bool IsBuilt(string buildingId);

    bool IsMaxed(string buildingId);

    eBuildingType GetBuildingType(string buildingId);

    bool CanLevelUpNoCosts(string buildingId, out eBuildingCantLevelUpReason reason);

    float GetOutputBuildingWorkProgress(string buildingId);

    string GetOutputBuildingWorkTotalTimeFormatted(string buildingId);

    float GetBuildingTierUpRemainingTime(string buildingId);

    /// <summary>The gems that finish the running build job now, falling as it runs; 0 without a job or without gem prices.</summary>
    int GetBuildingTierUpGemsCost(string buildingId);

    /// <summary>A new model of the house's villagers against its room; null for an id that is no house.</summary>
    IHouseResourcesUIModel? GetHouseResourcesModel(string buildingId);

    float GetBuildingTierUpTime(string buildingId);

    float GetBuildingTierUpProgress(string buildingId);

    IConverterWidgetUIModel? GetConverterWidgetUIModel(string converterId);

    IWonderWidgetUIModel? GetWonderWidgetUIModel(string wonderId);

    IEnumerable<IWonderRequiredResourceUIModel> GetWonderRequiredResourcesModels(string wonderId);

    /// <summary>
    /// The currencies the menu's bar shows: "gems" first, what the building makes and takes (with their rates), then
    /// what the chosen cell costs (an improvement's next level, one unit, a recipe's item and its ingredients), or with
    /// nothing chosen the building's own next level (a wonder's still missing resources, a house's upkeep too).
    /// </summary>
    List<RelevantCurrencyData> GetRelevantCurrenciesForBuilding(string buildingId, string? improvementId = null,
        eSelectBuildingImprovementType improvementType = eSelectBuildingImprovementType.IMPROVEMENT);

    /// <summary>The name of the building's icon sprite.</summary>
    string? GetBuildingIcon(string buildingId);

    string GetNextLevelDeltaBonusFormatted(string buildingId);

    string GetCurrentTierFormatted(string buildingId);

    string GetNextTierFormatted(string buildingId);

    string GetPreviousTierFormatted(string buildingId);

    /// <summary>The kingdom-wide bonus the building provides, when it provides one.</summary>
    bool TryGetBonusProvidedBy(string buildingId, out IBuildingBonusUIModel? model);

    bool WonderHasAllRequiredResources(string wonderId);
}

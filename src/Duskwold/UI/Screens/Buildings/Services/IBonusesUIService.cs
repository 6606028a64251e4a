using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// The one place bonus values become text: a bonus by its type, a kingdom bonus's description, the cost-reduction
/// label, and the breakdowns a panel's "?" opens (a figure, its base and one line per source, each by its own name).
/// A breakdown asked for a building of the wrong kind is none (logged).
/// </summary>
public interface IBonusesUIService
{
    string FormatBonus(float value, eBonusType type);

    /// <summary>
    /// What a levelled bonus (an improvement's, a castle research's) gives, for its description's "{bonus}": the next
    /// level's before the first, the present one's at the last, else the present one's, an arrow and the next one's;
    /// each figure in the positive style. Empty for a bonus of no type.
    /// </summary>
    string FormatLevelBonus(float current, float next, int level, bool maxed, eBonusType type);

    /// <summary>What a kingdom-wide bonus does, with the icon of the currency it concerns; none for an id naming no bonus.</summary>
    string? GetBonusDescription(string globalBonusId);

    /// <summary>How long a producer's or converter's cycle takes, from its base time through each speed bonus.</summary>
    BonusesTooltipUIModel? GetOutputBuildingSpeedBonusesTooltipUIModel(string buildingId);

    /// <summary>What a producer's or converter's cycle makes, from its base amount through each bonus.</summary>
    BonusesTooltipUIModel? GetBuildingOutputBonusesTooltipUIModel(string buildingId);

    /// <summary>What a converter saves on the inputs of a cycle ("+25%" for a multiplier of 0.8), through each source.</summary>
    BonusesTooltipUIModel? GetBuildingInputBonusesTooltipUIModel(string buildingId);

    /// <summary>The discount on a producer's or converter's improvements, through each source.</summary>
    BonusesTooltipUIModel? GetBuildingCostsBonusesTooltipUIModel(string buildingId);

    /// <summary>Where a dungeon run's extra loot comes from, one line per castle improvement and blessing; none for an id naming no dungeon.</summary>
    BonusesTooltipUIModel? GetDungeonLootBonusesTooltipUIModel(string dungeonId);

    /// <summary>The places of a workshop's queue; no source changes them.</summary>
    BonusesTooltipUIModel? GetWorkshopQueueSizeTooltipUIModel(string buildingId);

    /// <summary>How much faster a workshop produces, through each source.</summary>
    BonusesTooltipUIModel? GetWorkshopProductionSpeedTooltipUIModel(string buildingId);

    /// <summary>What a workshop saves on its recipes' materials, through each source.</summary>
    BonusesTooltipUIModel? GetWorkshopCostsTooltipUIModel(string buildingId);

    /// <summary>The level-up cost reduction of a producer or converter ("-15%"), "-" without one.</summary>
    string GetCostBonusFormatted(string buildingId);

    /// <summary>The output bonuses every producer has whatever it is, from a base of x1 through each source.</summary>
    BonusesTooltipUIModel GetProductionSpeedBonusesTooltipUIModel();
}

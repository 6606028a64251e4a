using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The one place bonus values become text.</summary>
public interface IBonusesUIService
{
    string FormatBonus(float value, eBonusType type);

    /// <summary>What a kingdom-wide bonus does, with the icon of the currency it concerns; none for an id naming no bonus.</summary>
    string? GetBonusDescription(string globalBonusId);

    /// <summary>The level-up cost reduction of a producer or converter ("-15%"), "-" without one.</summary>
    string GetCostBonusFormatted(string buildingId);

    /// <summary>What a producer's or converter's cycle makes, from its base amount through each bonus; none for another id.</summary>
    BonusesTooltipUIModel? GetBuildingOutputBonusesTooltipUIModel(string buildingId);

    /// <summary>The output bonuses every producer has whatever it is, from a base of x1 through each source.</summary>
    BonusesTooltipUIModel GetProductionSpeedBonusesTooltipUIModel();

    /// <summary>How long a producer's or converter's cycle takes, from its base time through each speed bonus; none for another id.</summary>
    BonusesTooltipUIModel? GetOutputBuildingSpeedBonusesTooltipUIModel(string buildingId);

    /// <summary>Where a dungeon run's extra loot comes from, one line per castle improvement and blessing; none for an id naming no dungeon.</summary>
    BonusesTooltipUIModel? GetDungeonLootBonusesTooltipUIModel(string dungeonId);
}

using Duskwold.Framework.Shared;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The one place bonus values become text.</summary>
public interface IBonusesUIService
{
    string FormatBonus(float value, eBonusType type);

    /// <summary>What a kingdom-wide bonus does, with the icon of the currency it concerns; none for an id naming no bonus.</summary>
    string? GetBonusDescription(string globalBonusId);

    /// <summary>The level-up cost reduction of a producer or converter ("-15%"), "-" without one.</summary>
    string GetCostBonusFormatted(string buildingId);
}

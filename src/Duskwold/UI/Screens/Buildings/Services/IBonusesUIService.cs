using Duskwold.Framework.Shared;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The one place bonus values become text.</summary>
public interface IBonusesUIService
{
    string FormatBonus(float value, eBonusType type);

    /// <summary>The level-up cost reduction of a producer or converter ("-15%"), "-" without one.</summary>
    string GetCostBonusFormatted(string buildingId);
}

using Duskwold.Framework.Shared.Bonuses;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>The bonuses the producers' output rule lists for no building in particular, summed.</summary>
public sealed class CastleMultiplierUIModel(IBonusResolver outputRule) : ICastleMultiplierUIModel
{
    public float CurrentBonus => (float)outputRule.GetPercentageModifiers("").Sum(m => m.Value);

    /// <summary>Every digit the float holds, rounding none away: 0.0625 reads "+6.25%".</summary>
    public string BonusFormatted => FactorTexts.SignedPercent(CurrentBonus, AllDecimals);

    // the texts keep six significant digits of a float; a percent under 1 % needs six decimals for them
    private const int AllDecimals = 6;
}

using Duskwold.Framework.Shared.Bonuses;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>The bonuses the producers' output rule lists for no building in particular, summed.</summary>
public sealed class CastleMultiplierUIModel(IBonusResolver outputRule) : ICastleMultiplierUIModel
{
    public float CurrentBonus => (float)outputRule.GetPercentageModifiers("").Sum(m => m.Value);

    public string BonusFormatted => FactorTexts.SignedPercent(CurrentBonus);
}

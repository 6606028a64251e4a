/*
 * Checks and takes the witch's two currencies through the currency service, recording each spend
 * under the rewards applicator's source id. Both spending methods test the balance first and
 * return false without subtracting when it is too low, so a caller must hand over its goods only
 * after a true result.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>Offerings cost monster eyes (labelled with the price, such as "x5"), fusions astral essence; neither spends what is not held.</summary>
public sealed class WitchCurrencyService : IWitchCurrencyService
{
    public const string MONSTER_EYE = "monster_eye";
    public const string ASTRAL_ESSENCE = "astral_essence";

    [Inject] private ICurrencyService _currencies = null!;

    public bool TrySpendOfferingTokens(int cost)
    {
        if (!_currencies.CanAfford(MONSTER_EYE, cost))
        {
            return false;
        }

        _currencies.Subtract(MONSTER_EYE, cost, WitchRewardsApplicatorService.SOURCE_ID, string.Format(CultureInfo.InvariantCulture, "x{0}", cost));
        return true;
    }

    /// <summary>
    /// A balance equal to the cost is enough, so a cost of 0 passes on an empty balance.
    /// </summary>
    public bool CanAffordAstralEssence(int cost) => _currencies.Get(ASTRAL_ESSENCE) >= cost;

    public bool TrySpendArcaneEssence(int cost)
    {
        if (!CanAffordAstralEssence(cost))
        {
            return false;
        }

        _currencies.Subtract(ASTRAL_ESSENCE, cost, WitchRewardsApplicatorService.SOURCE_ID, "Fusion");
        return true;
    }
}

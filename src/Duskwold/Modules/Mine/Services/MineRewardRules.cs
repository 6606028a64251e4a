/*
 * Converts a mine prize id and amount into the currency and value to grant. Generic jewel and
 * resource prizes are first resolved to a concrete currency, because the manager multiplier is
 * chosen by that currency.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <inheritdoc cref="IMineRewardRules"/>
public sealed class MineRewardRules(IJewelsService jewels, IBuildingResourcesUseCases resources, IManagersBonusService managers) : IMineRewardRules
{
    public MineReward Resolve(string prizeId, int amount)
    {
        if (prizeId == MineCellConstants.GEMS)
        {
            // Gems round up and return early, bypassing the minimum of 1 below.
            return new MineReward(prizeId, Math.Ceiling(amount * ManagerMultiplierFor(prizeId)), IsPremium: true);
        }

        double value = amount;
        var currency = prizeId;
        if (prizeId == MineCellConstants.JEWEL)
        {
            currency = jewels.Jewel;
        }
        else if (prizeId == MineCellConstants.RANDOM_RESOURCE)
        {
            // The card is drawn first because the value is that card's production per minute times
            // the amount, making the amount a number of minutes.
            currency = resources.DrawNextProducingResourceCard();
            value = resources.GetProductionPerMinute(new ProductionPerSecondParams(currency, true)) * amount;
        }

        // Rounds down but grants at least 1: 3 at a multiplier of 1.5 gives 4, and 0.4 gives 1.
        return new MineReward(currency, Math.Max(1d, Math.Floor(value * ManagerMultiplierFor(currency))), IsPremium: false);
    }

    public float ManagerMultiplierFor(string currency) =>
        currency == MineCellConstants.PURPLE_SCALE || jewels.IsJewel(currency) ? managers.GetMineRewardsMultiplier() : 1f;
}

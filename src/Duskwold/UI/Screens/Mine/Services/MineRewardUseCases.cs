using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel;
using Task = System.Threading.Tasks.Task;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.UseCases;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>
/// Grants the prizes of the mine. Each is credited first and only then flies: gems are claimed from the server, a
/// tool flies to its button in the tool bar, anything else to its counter. The managers' mine bonus multiplies the
/// purple scales and the jewels, never the gems. A "jewel" is the player's own jewel; a "resource" is the village's
/// next producing resource, as many minutes of its production as the amount.
/// </summary>
public sealed class MineRewardUseCases(
    CurrencyRewardUseCases rewards,
    IJewelsService jewels,
    IBuildingResourcesUseCases resources,
    IManagersBonusService managers,
    GameCancellationTokenSource cancellation) : IMineRewards
{
    public const string SourceId = "Mine";

    public Task<bool> ClaimReward(string prizeId, int amount, SceneObject? source, SceneObject? toolTarget) =>
        prizeId == MineCellConstants.GEMS ? ClaimPremiumReward(prizeId, amount, source) : Task.FromResult(ClaimRegularReward(prizeId, amount, source, toolTarget));

    public Task<bool> ClaimPremiumReward(string prizeId, int amount, SceneObject? source)
    {
        return rewards.GiveRewardWithPremium(Info(prizeId, ResolvePremiumReward(prizeId, amount), source), showWaitPopup: false, onComplete: null, cancellation.Token);
    }

    public bool ClaimRegularReward(string prizeId, int amount, SceneObject? source, SceneObject? toolTarget)
    {
        var (currency, granted) = ResolveRegularReward(prizeId, amount);
        var info = Info(currency, granted, source);
        if (IsTool(currency))
        {
            info.Target = toolTarget;
        }

        return rewards.GiveRewardSimulatePremium(info, onComplete: null).IsCompletedSuccessfully;
    }

    /// <summary>
    /// The currency and amount of a prize other than gems: the player's jewel for "jewel", the village's next producing
    /// resource for "resource" (the amount in minutes of its production), the managers' bonus applied and rounded
    /// down, and at least 1.
    /// </summary>
    public (string Currency, double Amount) ResolveRegularReward(string prizeId, int amount)
    {
        double value = amount;
        var currency = prizeId;
        if (prizeId == MineCellConstants.JEWEL)
        {
            currency = jewels.Jewel;
        }
        else if (prizeId == MineCellConstants.RANDOM_RESOURCE)
        {
            currency = resources.DrawNextProducingResourceCard();
            value = resources.GetProductionPerMinute(new ProductionPerSecondParams(currency, true)) * amount;
        }

        return (currency, Math.Max(1d, Math.Floor(value * GetManagerMultiplierBonusForCurrency(currency))));
    }

    /// <summary>The gems of a prize: the managers' bonus does not apply to them, so the amount stands (rounded up).</summary>
    public int ResolvePremiumReward(string prizeId, int amount) => (int)Math.Ceiling(amount * GetManagerMultiplierBonusForCurrency(prizeId));

    /// <summary>The managers' mine multiplier for purple scales and jewels; 1 for anything else, gems included.</summary>
    public float GetManagerMultiplierBonusForCurrency(string currency) =>
        currency == MineCellConstants.PURPLE_SCALE || jewels.IsJewel(currency) ? managers.GetMineRewardsMultiplier() : 1f;

    public static bool IsTool(string currency) => currency is MineCellConstants.PICKAXE or MineCellConstants.DRILL or MineCellConstants.TNT;

    private static CurrencyRewardCreateInfo Info(string currency, double amount, SceneObject? source) => new(currency, amount, source, SourceId, SourceId, SourceId);
}

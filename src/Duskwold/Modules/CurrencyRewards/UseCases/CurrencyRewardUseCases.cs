using Duskwold.Engine;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Services;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.User;

namespace Duskwold.Modules.CurrencyRewards.UseCases;

/// <summary>
/// Grants a reward of one currency and flies it to its counter. The amount reaches the currencies (or, for gems, the
/// server) before anything flies, so closing the game, a travel or a restart during the flight loses nothing; the
/// flight only moves what the counter shows.
/// </summary>
public sealed class CurrencyRewardUseCases(
    ICurrencyRewardsService rewards,
    CurrencyRewardAnimationGlobalEventsListener inFlight,
    CurrencyRewardPointsService points,
    ICurrencyRewardTargetsService targets,
    CurrencyRewardAmountsService amounts,
    IJewelsService jewels,
    ICurrencyService currencies,
    CallFactory callFactory,
    IPurchasePopups popups,
    IGlobalsSystem globals,
    EngineDelay delay) : ICurrencyRewardGrants
{
    public const string MaxFragmentsGlobal = "FLYING_CURRENCIES_MAX_FRAGMENTS";
    public const string VictoryPoints = "victory_points";
    private const int VisualFlightMaxFragments = 25;
    private const float FinishDelay = 1f;

    /// <summary>Grants with the server's claim for gems; false when the claim failed and nothing was granted.</summary>
    public Task<bool> GiveRewardWithPremium(CurrencyRewardCreateInfo createInfo, bool showWaitPopup, Action? onComplete,
        CancellationToken cancellation = default) =>
        GiveCurrencyRewardAsync(createInfo, true, showWaitPopup, onComplete, cancellation);

    public bool IsPremium(string currencyType) => currencies.IsPremiumCurrency(currencyType);

    public Task<bool> ClaimPremium(string premiumCurrencyType, int amount, CancellationToken cancellation = default) =>
        ClaimPremium(premiumCurrencyType, amount, false, cancellation);

    private async Task<bool> ClaimPremium(string premiumCurrencyType, int amount, bool showWaitPopup, CancellationToken cancellation)
    {
        var claimed = await ClaimPremiumCurrency(premiumCurrencyType, amount, showWaitPopup, cancellation);
        if (cancellation.IsCancellationRequested)
        {
            return false;
        }
        if (!claimed)
        {
            // The source stays unclaimed: a success animation over gems the server never added would lie.
            popups.ShowConnectionError(ErrorCodes.ConnectionError);
        }
        return claimed;
    }

    /// <summary>Grants where the server has already credited any gems (purchases).</summary>
    public Task<bool> GiveRewardSimulatePremium(CurrencyRewardCreateInfo createInfo, Action? onComplete, CancellationToken cancellation = default) =>
        GiveCurrencyRewardAsync(createInfo, false, false, onComplete, cancellation);

    public async Task<bool> GiveCurrencyRewardAsync(CurrencyRewardCreateInfo createInfo, bool doGivePremiumRewards, bool showWaitPopup,
        Action? onComplete, CancellationToken cancellation = default)
    {
        var currencyType = jewels.TransformJewel(createInfo.CurrencyType);
        var amount = createInfo.Amount;
        if (!double.IsFinite(amount) || amount <= 0)
        {
            return false;
        }
        var premium = currencies.IsPremiumCurrency(currencyType);
        if (doGivePremiumRewards && premium)
        {
            if (!await ClaimPremium(currencyType, (int)amount, showWaitPopup, cancellation))
            {
                return false;
            }
        }
        else if (!premium && currencyType != VictoryPoints)
        {
            currencies.Add(currencyType, amount, true, createInfo.ItemType, createInfo.ItemId);
        }
        var animation = rewards.CreateAnimationWithGlobalListener(currencyType, createInfo.AnimationType.ToString());
        if (animation is not null)
        {
            if (currencyType != VictoryPoints)
            {
                inFlight.Credited(animation, amount);
            }
            var fragments = Math.Min(FragmentsOf(createInfo, currencyType, amount), globals.GetInt(MaxFragmentsGlobal, 3));
            if (createInfo.Listener is { } listener)
            {
                animation.AddListener(listener);
            }
            animation.SetFragmentsCount(fragments);
            animation.Play(amount, createInfo.ItemType, createInfo.ItemId, points.OriginOf(createInfo.Source), TargetOf(createInfo, currencyType),
                FinishDelay);
        }
        onComplete?.Invoke();
        return true;
    }

    public async Task<bool> ClaimPremiumCurrency(string premiumCurrencyType, int amount, bool showWaitPopup, CancellationToken cancellation)
    {
        var call = callFactory.Create<CallAddPremium>();
        if (call is null)
        {
            return false;
        }
        if (showWaitPopup)
        {
            popups.ShowWaiting(() => { });
        }
        call.Currency = premiumCurrencyType;
        call.Amount = amount;
        var claimed = await PolledAnswer.WaitFor(delay, answered => call.Call(_ => answered(true), _ => answered(false)), cancellation);
        // A restart during the wait ends the claim at once, leaving the waiting popup to the restart.
        if (cancellation.IsCancellationRequested)
        {
            return false;
        }
        if (showWaitPopup)
        {
            popups.HideWaiting(() => { });
        }
        return claimed;
    }

    /// <summary>A flight the caller credits itself: nothing is added and no counter is touched.</summary>
    public ICurrencyRewardAnimation? DoCurrencyAnimation(CurrencyRewardCreateInfo createInfo)
    {
        var animation = rewards.SpawnAnimation(createInfo.CurrencyType, createInfo.AnimationType.ToString());
        if (animation is null)
        {
            return null;
        }
        animation.SetFragmentsCount(Math.Min(FragmentsOf(createInfo, createInfo.CurrencyType, createInfo.Amount), VisualFlightMaxFragments));
        if (createInfo.Listener is { } listener)
        {
            animation.AddListener(listener);
        }
        animation.Play(createInfo.Amount, createInfo.ItemType, createInfo.ItemId, points.OriginOf(createInfo.Source),
            TargetOf(createInfo, createInfo.CurrencyType), FinishDelay);
        return animation;
    }

    private int FragmentsOf(CurrencyRewardCreateInfo createInfo, string currencyType, double amount) =>
        createInfo.HasForcedFragmentCount ? createInfo.ForcedFragmentCount : amounts.CalculateFragmentsCount(currencyType, amount);

    private ICurrencyRewardTarget TargetOf(CurrencyRewardCreateInfo createInfo, string currencyType) =>
        createInfo.Target is { } target ? points.TargetOf(target) : targets.FindTargetForCurrency(currencyType);
}

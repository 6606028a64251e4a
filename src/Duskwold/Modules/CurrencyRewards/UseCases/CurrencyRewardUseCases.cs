using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Calls;
using Task = System.Threading.Tasks.Task;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Services;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls.User;

namespace Duskwold.Modules.CurrencyRewards.UseCases;

/// <summary>
/// Grants a reward of one currency and flies it to its counter. The amount reaches the currencies (or, for gems, the
/// server) before anything flies, so closing the game, a travel or a restart during the flight loses nothing; the
/// flight only moves what the counter shows. A gem claim the server could not answer (no connection, a store that
/// could not write, maintenance) flies all the same, the counter coming back to what the server holds, and is sent
/// again every <see cref="ClaimRetrySeconds"/> seconds of play until the server adds it; only a claim the server
/// refuses as such shows the connection error and grants nothing.
/// </summary>
public sealed class CurrencyRewardUseCases(
    ICurrencyRewardsService rewards,
    CurrencyRewardAnimationGlobalEventsListener inFlight,
    CurrencyRewardPointsService points,
    ICurrencyRewardTargetsService targets,
    CurrencyRewardAmountsService amounts,
    IJewelsService jewels,
    ICurrencyService currencies,
    ICurrencyAnalytics analytics,
    CallFactory callFactory,
    IPurchasePopups popups,
    IGlobalsSystem globals,
    EngineDelay delay,
    Log log) : ICurrencyRewardGrants
{
    public const string MaxFragmentsGlobal = "FLYING_CURRENCIES_MAX_FRAGMENTS";
    public const string VictoryPoints = "victory_points";
    public const int ClaimRetrySeconds = 30;
    private const int VisualFlightMaxFragments = 25;
    private const float FinishDelay = 1f;

    /// <summary>The failures a later claim can get past; any other answer refuses the claim as it is.</summary>
    private static readonly HashSet<int> PassingFailures =
        [ErrorCodes.ConnectionError, ErrorCodes.UnexpectedException, ErrorCodes.ProxyError, ErrorCodes.ServerUnderMaintenance];

    [Inject(Optional = true)] private IRotatingEventsProgressGoalsService? _eventRecord = null;
    [Inject(Optional = true)] private GameCancellationTokenSource? _gameCancellation = null;

    // A chest granted as a reward is marked new for the chest screens; worlds without chests grant none.
    [Inject(Optional = true)] private IChestsSystem? _chests = null;
    [Inject(Optional = true)] private INewsService? _news = null;

    /// <summary>Grants with the server's claim for gems; false when nothing was granted (nothing to grant, the claim
    /// refused, or a restart meanwhile).</summary>
    public Task<bool> GiveRewardWithPremium(CurrencyRewardCreateInfo createInfo, bool showWaitPopup, Action? onComplete,
        CancellationToken cancellation = default) =>
        GiveCurrencyRewardAsync(createInfo, true, showWaitPopup, onComplete, cancellation);

    /// <summary>Grants where the server has already credited any gems (purchases).</summary>
    public Task<bool> GiveRewardSimulatePremium(CurrencyRewardCreateInfo createInfo, Action? onComplete, CancellationToken cancellation = default) =>
        GiveCurrencyRewardAsync(createInfo, false, false, onComplete, cancellation);

    public async Task<bool> GiveCurrencyRewardAsync(CurrencyRewardCreateInfo createInfo, bool doGivePremiumRewards, bool showWaitPopup,
        Action? onComplete, CancellationToken cancellation = default)
    {
        var currencyType = jewels.TransformJewel(createInfo.CurrencyType);
        if (!await GrantAsync(currencyType, createInfo, doGivePremiumRewards, showWaitPopup, cancellation))
        {
            return false;
        }
        Hold(currencyType, createInfo.Amount);
        Fly(currencyType, createInfo);
        onComplete?.Invoke();
        return true;
    }

    /// <summary>Grants a reward as <see cref="GiveRewardWithPremium"/> does and flies nothing yet, for a caller that
    /// must have it credited before it can be shown (it flies it later with <see cref="FlyGranted"/>). An ordinary
    /// currency is credited before this returns; gems once the server has added them. From then on its counter holds
    /// the amount back, so the counter does not show it before its flight and then drop back.</summary>
    public async Task<bool> Grant(CurrencyRewardCreateInfo createInfo, CancellationToken cancellation = default)
    {
        var currencyType = jewels.TransformJewel(createInfo.CurrencyType);
        if (!await GrantAsync(currencyType, createInfo, true, false, cancellation))
        {
            return false;
        }
        Hold(currencyType, createInfo.Amount);
        return true;
    }

    /// <summary>Flies a reward granted with <see cref="Grant"/>: its counter climbs from what it held back as it lands.</summary>
    public void FlyGranted(CurrencyRewardCreateInfo createInfo) => Fly(jewels.TransformJewel(createInfo.CurrencyType), createInfo);

    private async Task<bool> GrantAsync(string currencyType, CurrencyRewardCreateInfo createInfo, bool doGivePremiumRewards, bool showWaitPopup,
        CancellationToken cancellation)
    {
        var amount = createInfo.Amount;
        if (!double.IsFinite(amount) || amount <= 0)
        {
            return false;
        }
        var premium = currencies.IsPremiumCurrency(currencyType);
        if (doGivePremiumRewards && premium)
        {
            return await ClaimPremium(currencyType, createInfo, showWaitPopup, cancellation);
        }
        if (!premium && currencyType != VictoryPoints)
        {
            currencies.Add(currencyType, amount, true, createInfo.ItemType, createInfo.ItemId);
            if (ChestsConstants.IsChestReward(currencyType))
            {
                RegisterChestAsNew(currencyType);
            }
        }
        return true;
    }

    /// <summary>The chest counted by a chest reward's currency is new to the player, unless it is new already.</summary>
    private void RegisterChestAsNew(string currencyType)
    {
        if (_chests is null || _news is null)
        {
            return;
        }
        if (_chests.FindFirst(chest => chest.Model.StaticModel.CurrencyType == currencyType) is not { } found)
        {
            log.Error("could not find chest for currency = " + currencyType);
            return;
        }
        var id = found.Model.StaticModel.Id;
        if (!_news.IsNew(id))
        {
            _news.RegisterAsNew(id);
        }
    }

    private void Hold(string currencyType, double amount) => inFlight.Hold(currencyType, amount);

    /// <summary>Flies a granted amount its counter holds back; without a flight the counter shows it at once.</summary>
    private void Fly(string currencyType, CurrencyRewardCreateInfo createInfo)
    {
        var amount = createInfo.Amount;
        var animation = rewards.CreateAnimationWithGlobalListener(currencyType, createInfo.AnimationType.ToString());
        if (animation is null)
        {
            inFlight.Release(currencyType, amount);
            return;
        }
        inFlight.Flies(animation, amount);
        var fragments = Math.Min(FragmentsOf(createInfo, currencyType, amount), globals.GetInt(MaxFragmentsGlobal, 3));
        if (createInfo.Listener is { } listener)
        {
            animation.AddListener(listener);
        }
        animation.SetFragmentsCount(fragments);
        animation.Play(amount, createInfo.ItemType, createInfo.ItemId, points.OriginOf(createInfo.Source), TargetOf(createInfo, currencyType),
            FinishDelay);
    }

    public bool IsPremium(string currencyType) => currencies.IsPremiumCurrency(currencyType);

    public Task<bool> ClaimPremium(CurrencyRewardCreateInfo createInfo, CancellationToken cancellation = default) =>
        ClaimPremium(jewels.TransformJewel(createInfo.CurrencyType), createInfo, false, cancellation);

    /// <summary>Claims a reward's gems from the server: true once added, or when the server could not answer and the
    /// claim is sent again; false (the connection error shown) when refused, below one, or on a restart meanwhile.</summary>
    private async Task<bool> ClaimPremium(string currencyType, CurrencyRewardCreateInfo createInfo, bool showWaitPopup, CancellationToken cancellation)
    {
        var amount = createInfo.Amount;
        if (amount < 1)
        {
            // the server adds whole amounts and refuses none at all: below one there is nothing to claim
            log.Warning("#CURRENCIES# a reward of " + amount + " " + currencyType + " is below one, so nothing is claimed");
            return false;
        }
        var claim = new PremiumClaim(currencyType, (int)amount, createInfo.SourceId, createInfo.ItemType, createInfo.ItemId);
        var failure = await Claim(claim, showWaitPopup, cancellation);
        if (cancellation.IsCancellationRequested)
        {
            return false;
        }
        if (failure is { } code && !PassingFailures.Contains(code))
        {
            log.Error("#CURRENCIES# the server refused the claim of " + claim.Amount + " " + currencyType + " for " + claim.SourceId + " with " + code);
            popups.ShowConnectionError(code);
            return false;
        }
        if (failure is not null)
        {
            // sent again until a restart ends the game, also for a caller that gave no token of its own
            _ = ClaimAgain(claim, cancellation.CanBeCanceled ? cancellation : _gameCancellation?.Token ?? CancellationToken.None);
        }
        return true;
    }

    public async Task<bool> ClaimPremiumCurrency(string premiumCurrencyType, int amount, bool showWaitPopup, CancellationToken cancellation) =>
        await Answer(premiumCurrencyType, amount, showWaitPopup, cancellation) is null;

    /// <summary>Null once the server added the claim, which is then counted for the event and sent as an Addition
    /// resource event; else the failure's code.</summary>
    private async Task<int?> Claim(PremiumClaim claim, bool showWaitPopup, CancellationToken cancellation)
    {
        var failure = await Answer(claim.Currency, claim.Amount, showWaitPopup, cancellation);
        if (failure is null && !cancellation.IsCancellationRequested)
        {
            _eventRecord?.AddPremiumEarned(claim.SourceId, claim.Amount);
            analytics.SendEvent(EType.Addition, claim.ItemType, claim.ItemId, claim.Amount, claim.Currency);
        }
        return failure;
    }

    /// <summary>Sends a claim that could not get through again until the server adds it, refuses it, or the game
    /// restarts.</summary>
    private async Task ClaimAgain(PremiumClaim claim, CancellationToken cancellation)
    {
        log.Warning("#CURRENCIES# the claim of " + claim.Amount + " " + claim.Currency + " for " + claim.SourceId + " did not get through; it is sent again");
        while (await delay.Milliseconds(ClaimRetrySeconds * 1000, cancellation))
        {
            var failure = await Claim(claim, false, cancellation);
            if (failure is null || cancellation.IsCancellationRequested)
            {
                return;
            }
            if (!PassingFailures.Contains(failure.Value))
            {
                log.Error("#CURRENCIES# the server refused the claim of " + claim.Amount + " " + claim.Currency + " for " + claim.SourceId + " with " + failure);
                return;
            }
        }
    }

    /// <summary>Null once the server added the amount; else the failure's code (the callers look at a cancelled
    /// token first: a restart during the wait ends the claim without an answer).</summary>
    private async Task<int?> Answer(string premiumCurrencyType, int amount, bool showWaitPopup, CancellationToken cancellation)
    {
        var call = callFactory.Create<CallAddPremium>();
        if (call is null)
        {
            return ErrorCodes.NotImplemented;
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
            return ErrorCodes.NotImplemented;
        }
        if (showWaitPopup)
        {
            popups.HideWaiting(() => { });
        }
        return claimed ? null : call.errorCode;
    }

    private sealed record PremiumClaim(string Currency, int Amount, string SourceId, string ItemType, string ItemId);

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

/*
 * Reads one currency out of the user model and forwards spends of it to the server.
 * SpendPremiumCurrency builds a call, sends it and ends in one of two callbacks;
 * SpendPremiumCurrencyAsync wraps that same method and turns the callbacks into a bool. No balance
 * is cached here, so each read gives what the user model holds at that moment.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Async;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Currencies.Services;

/// <summary>
/// A server-held currency. Nothing changes on the device: a spend asks the server, whose reply sets the amounts of
/// the user model's observables; this controller reads them, lets screens follow them and tells the listeners how the
/// server answered.
/// </summary>
public sealed class DuskwoldPremiumCurrencyController(string currencyType) : IDuskwoldPremiumCurrencyController
{
    [Inject] private UserModel _userModel = null!;
    [Inject] private CallFactory _callFactory = null!;
    [Inject(Optional = true)] private IPremiumCurrencyEventsListener? _currencyEventListener = null;
    [Inject] private ICurrencyCapacityService _capacityService = null!;
    [Inject] private EngineDelay _delay = null!;
    private CurrencyAnalyticsService _currencyAnalyticsService = null!;

    [Inject]
    internal void Construct(CurrencyAnalyticsService analytics, IAnalyticsProvider analyticsProvider)
    {
        _currencyAnalyticsService = analytics;
        analytics.SetAnalitycsProvider(analyticsProvider);
    }

    public string CurrencyType { get; } = currencyType;

    public int MaxAmount => (int)_capacityService.GetMaxAmount(CurrencyType);

    /// <summary>
    /// Holding exactly the price is enough: 50 held against a price of 50 leaves 0 and passes,
    /// against 51 leaves -1 and fails.
    /// </summary>
    public bool CanAffordPremiumPrice(int amount) => GetPremiumAmount() - amount >= 0;

    /// <summary>
    /// A currency with no entry in the user model reads as 0.
    /// </summary>
    public int GetPremiumAmount() => _userModel.resources.TryGetValue(CurrencyType, out var held) ? held.Value : 0;

    /// <summary>
    /// Null when the user model has no entry for the currency; an entry added later is not
    /// followed, so the caller must subscribe again.
    /// </summary>
    public IDisposable? SubscribeAmount(Action<int> onAmount) =>
        _userModel.resources.TryGetValue(CurrencyType, out var held) ? held.Subscribe(onAmount) : null;

    public void SpendPremiumCurrency(int amount, string itemType, string itemId, Action? onSuccess = null, Action? onError = null)
    {
        var call = _callFactory.Create<CallUsePremiumName>();
        if (call is null)
        {
            // The factory has logged the missing creator; the spend fails as a refusal would.
            Failed();
            return;
        }
        call.Currency = CurrencyType;
        call.Amount = amount;
        call.Call(_ =>
        {
            // The balance is read inside the reply's callback, so the listener gets the amount
            // held then, not the one held when the spend was asked for.
            _currencyEventListener?.OnGemsSpent(amount, GetPremiumAmount(), CurrencyType);
            _currencyAnalyticsService.SendEvent(EType.Substraction, itemType, itemId, amount, CurrencyType);
            onSuccess?.Invoke();
        }, _ => Failed());

        void Failed()
        {
            _currencyEventListener?.OnGemsSpentError(GetPremiumAmount(), CurrencyType);
            onError?.Invoke();
        }
    }

    /// <summary>
    /// Cancellation reaches only the wait: it is not passed to the spend, so a call already sent is
    /// not withdrawn by it.
    /// </summary>
    public Task<bool> SpendPremiumCurrencyAsync(int amount, string itemType, string itemId, CancellationToken cancellation) =>
        PolledAnswer.WaitFor(_delay, answered => SpendPremiumCurrency(amount, itemType, itemId, () => answered(true), () => answered(false)),
            cancellation);
}

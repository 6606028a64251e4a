/*
 * Answers premium currency requests with fixed values and makes no server call, so a spend on an
 * unknown id fails at once through the error path callers already have.
 */
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Modules.Currencies.Services;

/// <summary>What an unknown premium id reaches: nothing held, every spend fails.</summary>
public sealed class VoidPremiumCurrencyController : IDuskwoldPremiumCurrencyController
{
    public string CurrencyType => "void_premium";

    public int MaxAmount => 0;

    public bool CanAffordPremiumPrice(int amount) => false;

    public int GetPremiumAmount() => 0;

    public IDisposable? SubscribeAmount(Action<int> onAmount) => null;

    /// <summary>
    /// The error callback runs before this method returns, and onSuccess is never invoked.
    /// </summary>
    public void SpendPremiumCurrency(int amount, string itemType, string itemId, Action? onSuccess = null, Action? onError = null) =>
        onError?.Invoke();

    public Task<bool> SpendPremiumCurrencyAsync(int amount, string itemType, string itemId, CancellationToken cancellation) =>
        Task.FromResult(false);
}

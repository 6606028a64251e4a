namespace Duskwold.Modules.Currencies.Domain;

public interface IDuskwoldPremiumCurrencyController : IPremiumCurrencyController
{
    /// <summary>True once the server confirmed the spend; false when it refused or the wait was cancelled.</summary>
    Task<bool> SpendPremiumCurrencyAsync(int amount, string itemType, string itemId, CancellationToken cancellation);

    /// <summary>The cap from the resource row; 0 means no cap.</summary>
    int MaxAmount { get; }
}

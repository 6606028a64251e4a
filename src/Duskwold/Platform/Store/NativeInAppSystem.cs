using Duskwold.Server.Entities.Purchases;

namespace Duskwold.Platform.Store;

/// <summary>
/// One store purchase at a time, with a bounded retry: a store error is tried again while the tries made do not
/// exceed <see cref="MaxPurchaseTries"/>, so with the default of one the store is asked twice before the purchase
/// fails. A purchase asked for while one runs is answered at once with <see cref="PURCHASE_RESULT.IN_PROCESS"/>.
/// </summary>
public abstract class NativeInAppSystem : INativeInAppSystem
{
    private bool _inProcess;

    /// <summary>How many store errors are tried again before the purchase fails.</summary>
    public int MaxPurchaseTries { get; set; } = 1;

    public abstract IReadOnlyDictionary<string, NativeInAppProduct> nativeInApps { get; }

    public void Purchase(string sku, Action<PURCHASE_RESULT, string?> onResult)
    {
        if (_inProcess)
        {
            onResult(PURCHASE_RESULT.IN_PROCESS, null);
            return;
        }
        _inProcess = true;
        Attempt(sku, 1, onResult);
    }

    /// <summary>Asks the store to sell the product once; the store answers once, with its result and, on success, the ticket.</summary>
    protected abstract void DoPurchase(string sku, Action<PURCHASE_RESULT, string?> onResult);

    private void Attempt(string sku, int tries, Action<PURCHASE_RESULT, string?> onResult) =>
        DoPurchase(sku, (result, ticket) =>
        {
            if (result == PURCHASE_RESULT.ERROR && tries <= MaxPurchaseTries)
            {
                Attempt(sku, tries + 1, onResult);
                return;
            }
            _inProcess = false;
            onResult(result, ticket);
        });
}

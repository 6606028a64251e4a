/*
 * Lets callers start an in-game purchase and learn its outcome from the callback or from
 * LastPurchaseResult.
 */
using Duskwold.Server.Model;
using Duskwold.Platform.Store;

namespace Duskwold.Server.Entities.Purchases;

public interface IInGameSystem
{
    InGameStaticModel? InGame { get; }

    PURCHASE_RESULT LastPurchaseResult { get; }

    void Purchase(InGameStaticModel product, string context, Action<PURCHASE_RESULT>? onPurchase);
}

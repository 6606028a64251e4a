using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Purchases;
using Duskwold.Server.Entities.Purchases;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Platform.Store;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Purchases.Services;

/// <summary>
/// Sells a store product: the device's store takes the payment and hands back a one-time ticket, then "Buy/InApp"
/// reports it and the server grants the product once per ticket. One purchase at a time; the result codes are
/// -1 cancelled in the store, 1 granted, 2 failed, 0 the store cannot sell now.
/// </summary>
public sealed class InAppPurchaseFlow
{
    public const int Cancelled = -1;
    public const int Unavailable = 0;
    public const int Granted = 1;
    public const int Failed = 2;

    [Inject] private INativeInAppSystem _store = null!;
    [Inject] private CallFactory _callFactory = null!;

    private bool _inProcess;

    /// <summary>The price variant sent with the purchase.</summary>
    public int Variant { get; set; }

    public void Purchase(InAppStaticModel product, string context, Action<InAppPurchaseEnded> ended)
    {
        if (_inProcess)
        {
            ended(new InAppPurchaseEnded(Failed, Rules.Protocol.ErrorCodes.BadParameters, []));
            return;
        }
        _inProcess = true;
        _store.Purchase(product.sku, (result, ticket) =>
        {
            if (result == PURCHASE_RESULT.CANCEL)
            {
                End(ended, new InAppPurchaseEnded(Cancelled, 0, []));
                return;
            }
            if (result != PURCHASE_RESULT.SUCCESS || string.IsNullOrEmpty(ticket))
            {
                End(ended, new InAppPurchaseEnded(result == PURCHASE_RESULT.ERROR ? Failed : Unavailable, 0, []));
                return;
            }
            var call = _callFactory.Create<CallInApp>();
            if (call is null)
            {
                End(ended, new InAppPurchaseEnded(Failed, Rules.Protocol.ErrorCodes.NotImplemented, []));
                return;
            }
            var price = _store.nativeInApps.TryGetValue(product.sku, out var native) ? native.priceValue : 0f;
            call.SetInApp(product.id);
            call.SetTransactionId(ticket);
            call.SetPackName(context);
            call.SetQuantityFloat(price);
            call.SetQuantity(price.ToString("0.00", CultureInfo.InvariantCulture));
            call.SetCurrencyCode(native?.currencyCode ?? LocalNativeInAppSystem.Currency);
            call.SetVariant(Variant);
            call.Call(
                _ => End(ended, new InAppPurchaseEnded(Granted, 0, call.prizes)),
                failed => End(ended, new InAppPurchaseEnded(Failed, failed.errorCode, [])));
        });
    }

    private void End(Action<InAppPurchaseEnded> ended, InAppPurchaseEnded result)
    {
        _inProcess = false;
        ended(result);
    }
}

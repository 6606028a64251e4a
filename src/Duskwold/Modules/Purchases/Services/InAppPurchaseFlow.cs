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
/// reports it and the server grants the product once per ticket. A paid purchase is kept as pending until the
/// server confirms it, so a failed report can be sent again later with the same ticket. One purchase at a time; the
/// result codes are -1 cancelled in the store, 1 granted, 2 failed, 0 the store cannot sell now.
/// </summary>
public sealed class InAppPurchaseFlow
{
    public const int Cancelled = -1;
    public const int Unavailable = 0;
    public const int Granted = 1;
    public const int Failed = 2;

    /// <summary>The error code of a purchase the store itself failed: no call was sent.</summary>
    public const int StoreErrorCode = -1;

    /// <summary>The error code of a purchase the store cannot make now (no store, or a product it does not sell).</summary>
    public const int StoreUnavailableCode = -2;

    [Inject] private INativeInAppSystem _store = null!;
    [Inject] private CallFactory _callFactory = null!;
    [Inject] private PendingInAppPurchases _pending = null!;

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
            switch (result)
            {
                case PURCHASE_RESULT.CANCEL:
                    End(ended, new InAppPurchaseEnded(Cancelled, 0, []));
                    return;
                case PURCHASE_RESULT.ERROR:
                    End(ended, new InAppPurchaseEnded(Failed, StoreErrorCode, []));
                    return;
                case PURCHASE_RESULT.IN_PROCESS:
                    End(ended, new InAppPurchaseEnded(Failed, Rules.Protocol.ErrorCodes.BadParameters, []));
                    return;
            }
            if (result != PURCHASE_RESULT.SUCCESS || string.IsNullOrEmpty(ticket))
            {
                End(ended, new InAppPurchaseEnded(Unavailable, StoreUnavailableCode, []));
                return;
            }
            var native = _store.nativeInApps.GetValueOrDefault(product.sku);
            var paid = new PendingInAppPurchase(product.id, ticket, context, native?.priceValue ?? 0f, native?.currencyCode ?? LocalNativeInAppSystem.Currency);
            _pending.Add(paid);
            Report(paid, ended);
        });
    }

    /// <summary>Reports a paid purchase the server has not confirmed yet, with its own ticket; one at a time as above.</summary>
    public void Resend(PendingInAppPurchase paid, Action<InAppPurchaseEnded> ended)
    {
        if (_inProcess)
        {
            ended(new InAppPurchaseEnded(Failed, Rules.Protocol.ErrorCodes.BadParameters, []));
            return;
        }
        _inProcess = true;
        Report(paid, ended);
    }

    private void Report(PendingInAppPurchase paid, Action<InAppPurchaseEnded> ended)
    {
        var call = _callFactory.Create<CallInApp>();
        if (call is null)
        {
            End(ended, new InAppPurchaseEnded(Failed, Rules.Protocol.ErrorCodes.NotImplemented, []));
            return;
        }
        call.SetInApp(paid.InAppId);
        call.SetTransactionId(paid.Ticket);
        call.SetPackName(paid.Context);
        call.SetQuantityFloat(paid.Price);
        call.SetQuantity(paid.Price.ToString("0.00", CultureInfo.InvariantCulture));
        call.SetCurrencyCode(paid.CurrencyCode);
        call.SetVariant(Variant);
        call.Call(
            _ =>
            {
                _pending.Remove(paid.Ticket);
                End(ended, new InAppPurchaseEnded(Granted, 0, call.prizes));
            },
            failed =>
            {
                // the server will never grant a product it does not sell: keeping the ticket would retry it for ever
                if (failed.errorCode == Rules.Protocol.ErrorCodes.InAppNotFound)
                {
                    _pending.Remove(paid.Ticket);
                }
                End(ended, new InAppPurchaseEnded(Failed, failed.errorCode, []));
            });
    }

    private void End(Action<InAppPurchaseEnded> ended, InAppPurchaseEnded result)
    {
        _inProcess = false;
        ended(result);
    }
}

using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Calls;
using Duskwold.Server.Session;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Platform.Store;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls.Purchases;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Purchases.Services;

/// <summary>
/// Sells a store product: the store takes the payment and hands back a one-time ticket, then "Buy/InApp" reports
/// it and the server grants the product once per ticket. A paid purchase is kept as pending until the server
/// confirms it, so a failed report can be sent again later with the same ticket. While a purchase runs the restart
/// manager's inactivity check is off: a long stay in the store's screen must not restart the game.
/// </summary>
public sealed class InAppSystem : IInAppSystem
{
    public const int Granted = (int)eResult.RESULT_OK;
    public const int Failed = (int)eResult.RESULT_CALL_ERROR;
    public const int NetworkGaveUp = (int)eResult.RESULT_FATAL_ERROR;
    public const int Cancelled = -1;
    public const int Unavailable = -2;

    /// <summary>The error code of a purchase the store itself failed: no call was sent.</summary>
    public const int StoreErrorCode = -1;

    private const string PremiumResource = "gems";
    private const string AnalyticsCategory = "InApp";

    [Inject] private INativeInAppSystem _store = null!;
    [Inject] private CallFactory _callFactory = null!;
    [Inject] private PendingInAppPurchases _pending = null!;
    [Inject] private IAnalyticsProvider _analytics = null!;
    [Inject] private IDeviceIdentity _device = null!;
    [Inject(Optional = true)] private RestartManager? _restartManager = null;

    private bool? _inactivityCheckWasDisabled;
    private string _context = "";
    private OnPurchase? _onPurchase;
    private OnPurchaseEnds? _onPurchaseEnds;

    public int Variant { get; set; }

    public InAppStaticModel? InApp { get; private set; }

    public PURCHASE_RESULT LastPurchaseResult { get; private set; }

    public void Initialize() => LastPurchaseResult = PURCHASE_RESULT.SUCCESS;

    public void Purchase(InAppStaticModel inApp, string context, OnPurchase onPurchase)
    {
        if (Begin(onPurchase, null))
        {
            Start(inApp, context);
        }
    }

    public void Purchase(InAppStaticModel inApp, string context, OnPurchaseEnds onPurchaseEnds)
    {
        if (Begin(null, onPurchaseEnds))
        {
            Start(inApp, context);
        }
    }

    public void Resend(InAppStaticModel inApp, PendingInAppPurchase paid, OnPurchaseEnds onPurchaseEnds)
    {
        if (!Begin(null, onPurchaseEnds))
        {
            return;
        }
        (InApp, _context) = (inApp, paid.Context);
        LastPurchaseResult = PURCHASE_RESULT.IN_PROCESS;
        SetInactivityCheck(on: false);
        Report(inApp, paid);
    }

    /// <summary>Holds the caller's callback, the one kind given; while a purchase is in process the caller is told
    /// at once instead and the running purchase is left alone.</summary>
    private bool Begin(OnPurchase? onPurchase, OnPurchaseEnds? onPurchaseEnds)
    {
        if (LastPurchaseResult == PURCHASE_RESULT.IN_PROCESS)
        {
            onPurchase?.Invoke(PURCHASE_RESULT.ERROR);
            onPurchaseEnds?.Invoke(Busy());
            return false;
        }
        (_onPurchase, _onPurchaseEnds) = (onPurchase, onPurchaseEnds);
        return true;
    }

    private void Start(InAppStaticModel inApp, string context)
    {
        (InApp, _context) = (inApp, context);
        if (!_store.areNativeInAppsLoaded)
        {
            LastPurchaseResult = PURCHASE_RESULT.ERROR;
            StoreEnded(PURCHASE_RESULT.ERROR);
            return;
        }
        LastPurchaseResult = PURCHASE_RESULT.IN_PROCESS;
        SetInactivityCheck(on: false);
        if (_store.nativeInApps.TryGetValue(inApp.sku, out var native))
        {
            _analytics.SendEvent(new CheckoutInitiatedEvent(inApp.code, inApp.id, native.priceValue, native.currencyCode));
        }
        _store.Purchase(inApp.sku, StoreEnded);
    }

    private void StoreEnded(PURCHASE_RESULT result)
    {
        var product = InApp!;
        if (result == PURCHASE_RESULT.SUCCESS && _store.lastPurchaseTicket is { Length: > 0 } ticket)
        {
            var native = _store.nativeInApps.GetValueOrDefault(product.sku);
            var paid = new PendingInAppPurchase(product.id, ticket, _context, native?.priceValue ?? 0f, native?.currencyCode ?? "");
            _pending.Add(paid);
            Report(product, paid);
            return;
        }
        if (_onPurchaseEnds != null)
        {
            var code = result switch
            {
                PURCHASE_RESULT.CANCEL => Cancelled,
                PURCHASE_RESULT.PURCHASING_UNAVAILABLE => Unavailable,
                _ => Failed,
            };
            var unsent = Unsent(code, StoreErrorCode);
            unsent.SetVariant(Variant);
            EndWith(unsent);
            return;
        }
        // a store success without its ticket could never be granted once: it ends as the store's error
        EndWith(result == PURCHASE_RESULT.SUCCESS ? PURCHASE_RESULT.ERROR : result);
    }

    private void Report(InAppStaticModel product, PendingInAppPurchase paid)
    {
        if (_callFactory.Create<CallInApp>() is not { } call)
        {
            End(Unsent(NetworkGaveUp, ErrorCodes.NotImplemented), PURCHASE_RESULT.ERROR);
            return;
        }
        var displayPrice = _store.nativeInApps.GetValueOrDefault(product.sku)?.price ?? "";
        call.SetInApp(product.id);
        call.SetIdfa(_device.AdvertisingId);
        call.SetQuantity(paid.Price.ToString(CultureInfo.InvariantCulture));
        call.SetQuantityFloat(paid.Price);
        call.SetQuantityStrign(displayPrice);
        call.SetCurrencyCode(paid.CurrencyCode);
        call.SetPackName(product.id);
        call.SetTransactionId(paid.Ticket);
        call.Call(
            _ =>
            {
                _pending.Remove(paid.Ticket);
                SendPurchaseAnalytics(product, paid, displayPrice);
                End(call, PURCHASE_RESULT.SUCCESS);
            },
            failed =>
            {
                // the server will never grant a product it does not sell, nor a ticket that paid for another product:
                // keeping the ticket would retry it for ever
                if (failed.errorCode is ErrorCodes.InAppNotFound or ErrorCodes.InAppTicketOfAnotherProduct)
                {
                    _pending.Remove(paid.Ticket);
                }
                End(call, PURCHASE_RESULT.ERROR);
            });
    }

    private void End(CallInApp call, PURCHASE_RESULT result)
    {
        if (_onPurchase != null)
        {
            EndWith(result);
        }
        else
        {
            EndWith(call);
        }
    }

    private void EndWith(CallInApp call)
    {
        SetInactivityCheck(on: true);
        LastPurchaseResult = call.result switch
        {
            Unavailable => PURCHASE_RESULT.PURCHASING_UNAVAILABLE,
            Cancelled => PURCHASE_RESULT.CANCEL,
            Granted => PURCHASE_RESULT.SUCCESS,
            _ => PURCHASE_RESULT.ERROR,
        };
        var ended = _onPurchaseEnds;
        _onPurchaseEnds = null;
        ended?.Invoke(call);
    }

    private void EndWith(PURCHASE_RESULT result)
    {
        SetInactivityCheck(on: true);
        LastPurchaseResult = result;
        var ended = _onPurchase;
        _onPurchase = null;
        ended?.Invoke(result);
    }

    private void SendPurchaseAnalytics(InAppStaticModel product, PendingInAppPurchase paid, string displayPrice)
    {
        _analytics.SendEvent(new DesignEvent(product.id, [], [_context, AnalyticsCategory]));
        _analytics.SendEvent(new BusinessEvent(product.code, product.id, paid.Price, displayPrice, paid.CurrencyCode, _context));
        for (var i = 0; i < product.GetResourcesCount(); i++)
        {
            if (product.GetResourceType(i) == PremiumResource && product.GetResourceAmount(i) > 0)
            {
                _analytics.SendEvent(new ResourceEvent(EType.Addition, _context, product.id, product.GetResourceAmount(i), PremiumResource));
            }
        }
    }

    /// <summary>A purchase asked for while one runs: told at once, the running one left as it is.</summary>
    private static CallInApp Busy() => Unsent(Failed, ErrorCodes.BadParameters);

    /// <summary>A "Buy/InApp" that is never sent, carrying how the purchase ended.</summary>
    private static CallInApp Unsent(int result, int errorCode) => new() { result = result, errorCode = errorCode };

    /// <summary>Off while a purchase runs; at its end back to what it was, so a game that keeps the check off is not
    /// armed by a purchase.</summary>
    private void SetInactivityCheck(bool on)
    {
        if (_restartManager == null)
        {
            return;
        }
        if (on)
        {
            if (_inactivityCheckWasDisabled is { } was)
            {
                _restartManager.isInactivityCheckDisabled = was;
            }
            _inactivityCheckWasDisabled = null;
            return;
        }
        _inactivityCheckWasDisabled = _restartManager.isInactivityCheckDisabled;
        _restartManager.isInactivityCheckDisabled = true;
    }
}

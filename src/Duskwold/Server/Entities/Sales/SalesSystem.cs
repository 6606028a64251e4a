/*
 * Moves sale state between the dynamic model, the warehouse rebuilt from it and the preferences
 * that hold unconfirmed charges. Purchase runs the device store and passes its ticket to Grant,
 * which saves the ticket before calling the server. On success Settle removes the ticket and
 * rebuilds the warehouse; on failure Fail records the error and tells the caller.
 * RetryPendingPurchases, started by Initialize, joins the same path at Settle, but with no caller
 * callbacks and no purchase analytics.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Calls;
using Duskwold.Platform.Store;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls.Purchases;
using Duskwold.Server.Model;
using Newtonsoft.Json;

namespace Duskwold.Server.Entities.Sales;

/// <summary>
/// The sales the server offers this player, mirrored in the sales warehouse, and their purchase: the device store
/// charges, then the server grants and answers with the sales left. A charge the server has not confirmed is kept
/// with its store ticket and sent again at the next start until the server grants it (once per ticket).
/// </summary>
public class SalesSystem : ISalesSystem, IInitializable
{
    public enum EError
    {
        NONE = 0,
        NATIVE_CANCELED = 2,
        NATIVE_ERROR = 3,
        SERVER_ERROR = 4,
    }

    public const string CurrentSaleKey = "CURRENT_SALE";
    public const string PendingKey = "PENDING_SALE_PURCHASES";
    private const string Cart = "SALE";

    [Inject] protected CallFactory callFactory = null!;
    [Inject] protected Sale.Factory saleFactory = null!;
    [Inject] protected IWarehouse<ISale> salesWarehouse = null!;
    [Inject] protected IGameDynamicModel dynamicModel = null!;
    [Inject] protected IAnalyticsProvider analytics = null!;
    [Inject(Optional = true)] protected RestartManager? restartManager;
    [Inject] protected INativeInAppSystem nativeStore = null!;
    [Inject] protected UserModel user = null!;
    [Inject] protected Analytics.IFunnelSystem funnel = null!;
    [Inject] protected PreferenceStore preferences = null!;

    /// <summary>
    /// Outcome of the latest Purchase that found its sale; retries of pending charges leave it
    /// untouched.
    /// </summary>
    public EError LastOperationError { get; private set; }

    public int LastServerErrorCode { get; private set; }

    public void Initialize()
    {
        LastOperationError = EError.NONE;
        RetryPendingPurchases();
    }

    public void RefreshWarehouses()
    {
        salesWarehouse.Clear();
        foreach (var id in dynamicModel.Sales.ToList())
        {
            // An id the model lists without a state is skipped, so it never reaches the warehouse.
            if (dynamicModel.GetSale(id) is not { } state)
                continue;
            var sale = saleFactory.Create();
            sale.AssociateWith(state);
            salesWarehouse.Register(id, sale);
            Assign(sale);
        }
        // Links the sales to their store products only once the whole set is registered.
        salesWarehouse.ResolveAllReferences();
    }

    public void Refresh(Action? onSuccess, Action? onFailure)
    {
        var call = callFactory.Create<CallRefreshSales>();
        if (call == null)
        {
            onFailure?.Invoke();
            return;
        }
        call.Call(_ =>
        {
            LastServerErrorCode = call.errorCode;
            Refreshed(call.noSales);
            onSuccess?.Invoke();
        }, _ =>
        {
            LastServerErrorCode = call.errorCode;
            onFailure?.Invoke();
        });
    }

    public void Purchase(string id, Action<CallPurchaseSale>? onSuccess, Action? onFailure)
    {
        // An unknown id fails before the error properties are reset, so they still describe the
        // earlier attempt.
        if (salesWarehouse.Find(id) is not { } sale)
        {
            onFailure?.Invoke();
            return;
        }
        LastServerErrorCode = 0;
        LastOperationError = EError.NONE;
        if (sale.InApp is not { } product)
        {
            Fail(sale, EError.NATIVE_ERROR, onFailure);
            return;
        }
        // The inactivity check stays off while the store handles the purchase, and the callback
        // turns it on again before looking at the result, so cancel and error restore it too.
        SetInactivityCheck(false);
        nativeStore.Purchase(product.sku, result =>
        {
            SetInactivityCheck(true);
            // Success without a ticket counts as NATIVE_ERROR, because the ticket is what the
            // server call and any retry are keyed by.
            if (result == PURCHASE_RESULT.SUCCESS && nativeStore.lastPurchaseTicket is { Length: > 0 } ticket)
                Grant(sale, product, ticket, onSuccess, onFailure);
            else
                Fail(sale, result == PURCHASE_RESULT.CANCEL ? EError.NATIVE_CANCELED : EError.NATIVE_ERROR, onFailure);
        });
    }

    /// <summary>Sends every charge the server has not confirmed again with its ticket. One the server no longer
    /// offers is dropped, as nothing more can be granted for it.</summary>
    public void RetryPendingPurchases()
    {
        // Pending() builds a new list from the preferences, so Forget can rewrite the stored list
        // during this loop.
        foreach (var pending in Pending())
        {
            var call = NewPurchaseCall(pending);
            call?.Call(_ => Settle(pending, call.noSales), failed =>
            {
                // Only this error drops the charge. After any other failure, or when no call could
                // be created, it stays stored for the next start.
                if (failed.errorCode == ErrorCodes.SaleNotFound)
                    Forget(pending);
            });
        }
    }

    public IReadOnlyList<PendingSalePurchase> Pending() =>
        JsonConvert.DeserializeObject<List<PendingSalePurchase>>(preferences.GetString(PendingKey, "[]")) ?? [];

    private void Grant(ISale sale, InAppStaticModel product, string ticket, Action<CallPurchaseSale>? onSuccess, Action? onFailure)
    {
        var pending = new PendingSalePurchase(sale.Id, ticket);
        // Stored before the server is called, so a charge survives if the game closes or the call
        // fails before the grant is confirmed.
        StorePending([.. Pending(), pending]);
        var call = NewPurchaseCall(pending);
        if (call == null)
        {
            Fail(sale, EError.SERVER_ERROR, onFailure);
            return;
        }
        // Null when the store has no entry for this sku; the call and the analytics then carry a
        // price of 0 and empty texts.
        var store = nativeStore.nativeInApps.GetValueOrDefault(product.sku);
        call.SetInApp(product.id);
        call.SetIdfa(user.AdvertisingId ?? "");
        call.SetPrice(store?.priceValue ?? 0);
        call.SetQuantity((store?.priceValue ?? 0).ToString(CultureInfo.InvariantCulture));
        call.SetQuantityStrign(store?.price ?? "");
        call.SetQuantityFloat(store?.priceValue ?? 0);
        call.SetCurrencyCode(store?.currencyCode ?? "");
        call.SetPackName(product.id);
        call.Call(_ =>
        {
            // Settling comes first, so onSuccess already sees the rebuilt warehouse and no pending
            // entry for this ticket.
            Settle(pending, call.noSales);
            LastOperationError = EError.NONE;
            ReportPurchase(sale, product, store);
            onSuccess?.Invoke(call);
        }, _ =>
        {
            LastServerErrorCode = call.errorCode;
            // The pending entry is deliberately left in place here, so a failure reported to the
            // caller may still be granted by a later retry.
            Fail(sale, EError.SERVER_ERROR, onFailure);
        });
    }

    /// <summary>
    /// Used by both the first attempt and the retry, so both send the same sale id and ticket.
    /// Returns null when the factory gives no call.
    /// </summary>
    private CallPurchaseSale? NewPurchaseCall(PendingSalePurchase pending)
    {
        var call = callFactory.Create<CallPurchaseSale>();
        call?.SetSaleId(pending.SaleId);
        call?.AddParameter("tid", pending.Ticket);
        return call;
    }

    private void Settle(PendingSalePurchase pending, bool noSales)
    {
        Forget(pending);
        Refreshed(noSales);
    }

    /// <summary>
    /// Records compare by value, so the entry matches on SaleId and Ticket even though Pending()
    /// returns newly deserialized objects.
    /// </summary>
    private void Forget(PendingSalePurchase pending) => StorePending(Pending().Where(p => p != pending).ToList());

    private void StorePending(IReadOnlyList<PendingSalePurchase> pending) =>
        preferences.SetString(PendingKey, JsonConvert.SerializeObject(pending));

    /// <summary>"noSales" empties the sales whatever the reply's dynamic data still lists.</summary>
    private void Refreshed(bool noSales)
    {
        if (noSales)
        {
            // Walks a copy of the ids, so removing sales does not disturb the loop.
            foreach (var id in dynamicModel.Sales.ToList())
                dynamicModel.RemoveSale(id);
        }
        RefreshWarehouses();
    }

    /// <summary>
    /// Remembers the last reported sale id in the preferences, so rebuilding the warehouse with the
    /// same single sale, even after a restart, sends no second event.
    /// </summary>
    private void Assign(ISale sale)
    {
        if (preferences.GetString(CurrentSaleKey) == sale.Id)
            return;
        analytics.SendEvent(new DesignEvent(sale.Id, null, ["Sales", "Assigned"]));
        preferences.SetString(CurrentSaleKey, sale.Id);
    }

    /// <summary>
    /// A cancel is sent as a design event, and the other failures as error events: NATIVE_ERROR as
    /// Info, SERVER_ERROR as Error under the id "SALE_ERROR_SERVER_ERROR". The error is recorded
    /// before onFailure runs, so the callback can read it.
    /// </summary>
    private void Fail(ISale sale, EError error, Action? onFailure)
    {
        LastOperationError = error;
        if (error == EError.NATIVE_CANCELED)
        {
            analytics.SendEvent(new DesignEvent(sale.Id, null, ["Sales", "Canceled"]));
            if (user.funnel >= 0)
                analytics.SendEvent(new DesignEvent(sale.Id, null, ["Sales", funnel.FunnelId, "Canceled"]));
        }
        else
        {
            analytics.SendEvent(new ErrorEvent("SALE_ERROR_" + error, error == EError.NATIVE_ERROR ? ESeverity.Info : ESeverity.Error,
                "Failed to purchase sale with error " + error));
        }
        onFailure?.Invoke();
    }

    private void ReportPurchase(ISale sale, InAppStaticModel product, NativeInApp? store)
    {
        analytics.SendEvent(new BusinessEvent(product.code, product.id, store?.priceValue ?? 0, store?.price ?? "", store?.currencyCode ?? "", Cart));
        analytics.SendEvent(new DesignEvent(sale.Id, null, ["Sales", funnel.FunnelId, "Purchased"]));
        for (var i = 0; i < product.GetResourcesCount(); i++)
            analytics.SendEvent(new ResourceEvent(EType.Addition, product.code, product.id, product.GetResourceAmount(i), product.GetResourceType(i) ?? ""));
    }

    /// <summary>
    /// The manager's flag means "disabled", hence the inversion. Without a RestartManager, which is
    /// optional, this does nothing.
    /// </summary>
    private void SetInactivityCheck(bool on)
    {
        if (restartManager != null)
            restartManager.isInactivityCheckDisabled = !on;
    }
}

using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Platform.Analytics;

namespace Duskwold.Platform.Store;

/// <summary>
/// The desktop's store, standing in for a platform store: it starts with the game catalogue's products at their
/// pseudoprice in euros (a catalogue without products fails to start, as a store with none would), and sells each
/// product it knows with a fresh one-time ticket, at once or as its purchase screen (<see cref="ILocalStoreScreen"/>)
/// answers. The store's answers reach the bridge through the same
/// steps a platform store's callbacks would: started, failed to start, purchase completed, purchase failed.
/// </summary>
public class LocalNativeInAppSystem : NativeInAppSystem
{
    public const string Currency = "EUR";
    public const string InitFailedEvent = "INAPP_SYSTEM_INIT_FAILED";
    public const string PurchaseCanceledEvent = "PURCHASE_CANCELED";
    public const string PurchaseFailedEvent = "Purchase failed";

    /// <summary>The store's step-by-step lines are a developer's aid: never in a release build.</summary>
    private static readonly bool LibraryLogsAllowed = AnalyticsSettings.DevelopmentBuild;

    [Inject] protected IStoreCatalogue catalogue = null!;
    // the game binds its purchase sheet; a harness that buys by script binds none, and the store confirms at once
    [Inject(Optional = true)] private ILocalStoreScreen? _screen = null;

    private HashSet<string> _storeProducts = [];

    public override async System.Threading.Tasks.Task Initialize(CancellationToken cancellationToken)
    {
        await base.Initialize(cancellationToken);
        if (cancellationToken.IsCancellationRequested)
        {
            return;
        }
        var products = catalogue.Products.Select(Product).ToList();
        LibraryLog("starting with " + products.Count + " products");
        if (products.Count == 0)
        {
            OnInitializeFailed(StoreInitializationFailureReason.NoProductsAvailable);
            return;
        }
        OnInitialized(products);
    }

    protected override void DoPurchase(string productId)
    {
        if (!_storeProducts.Contains(productId))
        {
            log.Error("Failed to purchase product with ID " + productId + ". No product with that ID.");
            lastPurchaseResult = PURCHASE_RESULT.ERROR;
            return;
        }
        lastPurchaseResult = PURCHASE_RESULT.IN_PROCESS;
        LibraryLog("buying " + productId);
        BuyInStore(productId);
    }

    private void BuyInStore(string productId)
    {
        if (_screen is null)
        {
            ProcessPurchase(productId);
            return;
        }
        _screen.Show(nativeInApps[productId], failure =>
        {
            if (failure is { } reason)
            {
                OnPurchaseFailed(productId, reason, reason.ToString());
            }
            else
            {
                ProcessPurchase(productId);
            }
        });
    }

    /// <summary>The store completed the purchase; the product is consumed at once, and its fresh ticket kept for the server.</summary>
    private void ProcessPurchase(string productId)
    {
        LibraryLog("bought " + productId);
        lastPurchaseTicket = "LOCAL-" + Guid.NewGuid().ToString("N");
        lastPurchaseResult = PURCHASE_RESULT.SUCCESS;
    }

    private void OnPurchaseFailed(string productId, StorePurchaseFailureReason reason, string message)
    {
        if (reason is StorePurchaseFailureReason.UserCancelled or StorePurchaseFailureReason.PaymentDeclined)
        {
            lastPurchaseResult = PURCHASE_RESULT.CANCEL;
            analytics.SendEvent(new ErrorEvent(PurchaseCanceledEvent, ESeverity.Debug, productId + " purchase canceled by the user."));
            return;
        }
        lastPurchaseResult = PURCHASE_RESULT.ERROR;
        analytics.SendEvent(new ErrorEvent(PurchaseFailedEvent, ESeverity.Error, productId + " purchase failed with error: " + message));
    }

    private void OnInitialized(IReadOnlyList<NativeInApp> products)
    {
        _storeProducts = products.Select(p => p.sku).ToHashSet();
        SetNativeInApps(products);
        TellListener(l => l.OnNativeInAppInitialized());
    }

    private void OnInitializeFailed(StoreInitializationFailureReason reason)
    {
        analytics.SendEvent(new ErrorEvent(InitFailedEvent, ESeverity.Critical, "The native in-app system failed to initialize\n" + reason));
        TellListener(l => l.OnNativeInAppInitializeFailed());
    }

    private void LibraryLog(string message)
    {
        if (LibraryLogsAllowed && settings.enableLibraryLogs)
        {
            log.Debug("#InApps# store: " + message);
        }
    }

    private static NativeInApp Product((string Sku, int Pseudoprice) row)
    {
        var value = row.Pseudoprice - 0.01f;
        return new NativeInApp(row.Sku, row.Sku, value.ToString("0.00", CultureInfo.InvariantCulture) + " " + Currency, Currency, value);
    }
}

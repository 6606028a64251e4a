
namespace Duskwold.Platform.Store;

/// <summary>
/// The device's store: its product catalogue as the store reports it, and one store purchase at a time with a
/// bounded retry. A purchase asked for while one runs is answered at once with <see cref="PURCHASE_RESULT.IN_PROCESS"/>,
/// so no caller waits for ever.
/// </summary>
public interface INativeInAppSystem
{
    InAppSettings settings { get; }

    /// <summary>The store's products by sku; empty until the store has started.</summary>
    IReadOnlyDictionary<string, NativeInApp> nativeInApps { get; }

    bool areNativeInAppsLoaded { get; }

    PURCHASE_RESULT lastPurchaseResult { get; }

    /// <summary>Product ids for the developer's tools; the store fills none.</summary>
    string[] Skus { get; }

    /// <summary>Starts the store; the catalogue arrives when the store answers.</summary>
    System.Threading.Tasks.Task Initialize(CancellationToken cancellationToken);

    /// <summary>Forgets that the catalogue arrived.</summary>
    void RequestInAppsData();

    void Purchase(string sku, OnPurchase onPurchase);

    /// <summary>The one-time ticket of the last purchase the store completed: the server grants each ticket once.</summary>
    string? lastPurchaseTicket { get; }
}

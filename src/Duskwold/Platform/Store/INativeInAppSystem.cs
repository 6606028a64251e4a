using Duskwold.Server.Entities.Purchases;

namespace Duskwold.Platform.Store;

/// <summary>The device's store: it sells a product by sku and answers with the result and, on success, the
/// purchase's one-time ticket.</summary>
public interface INativeInAppSystem
{
    IReadOnlyDictionary<string, NativeInAppProduct> nativeInApps { get; }

    void Purchase(string sku, Action<PURCHASE_RESULT, string?> onResult);
}

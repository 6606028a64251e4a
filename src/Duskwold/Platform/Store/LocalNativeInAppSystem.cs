using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Server.Entities.Purchases;
using Duskwold.Server.Model;

namespace Duskwold.Platform.Store;

/// <summary>The desktop's stand-in store: every product of the catalogue sells at once for its pseudoprice in euros,
/// with a fresh ticket per purchase.</summary>
public class LocalNativeInAppSystem : INativeInAppSystem
{
    public const string Currency = "EUR";

    [Inject] protected IGameStaticModel staticModel = null!;

    public IReadOnlyDictionary<string, NativeInAppProduct> nativeInApps =>
        staticModel.InApps.Select(staticModel.GetInApp).OfType<InAppStaticModel>()
            .GroupBy(row => row.sku).ToDictionary(group => group.Key, group => Product(group.First()));

    public void Purchase(string sku, Action<PURCHASE_RESULT, string?> onResult)
    {
        if (!nativeInApps.ContainsKey(sku))
        {
            onResult(PURCHASE_RESULT.PURCHASING_UNAVAILABLE, null);
            return;
        }
        onResult(PURCHASE_RESULT.SUCCESS, "LOCAL-" + Guid.NewGuid().ToString("N"));
    }

    private static NativeInAppProduct Product(InAppStaticModel row) =>
        new(row.sku, row.pseudoprice - 0.01f, (row.pseudoprice - 0.01f).ToString("0.00", CultureInfo.InvariantCulture) + " " + Currency, Currency);
}

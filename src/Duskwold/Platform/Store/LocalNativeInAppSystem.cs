using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Server.Entities.Purchases;

namespace Duskwold.Platform.Store;

/// <summary>The desktop's stand-in store: every product of the catalogue sells at once for its pseudoprice in euros,
/// with a fresh ticket per purchase.</summary>
public class LocalNativeInAppSystem : NativeInAppSystem
{
    public const string Currency = "EUR";

    [Inject] protected IStoreCatalogue catalogue = null!;

    public override IReadOnlyDictionary<string, NativeInAppProduct> nativeInApps =>
        catalogue.Products.GroupBy(row => row.Sku).ToDictionary(group => group.Key, group => Product(group.First()));

    protected override void DoPurchase(string sku, Action<PURCHASE_RESULT, string?> onResult)
    {
        if (!nativeInApps.ContainsKey(sku))
        {
            onResult(PURCHASE_RESULT.PURCHASING_UNAVAILABLE, null);
            return;
        }
        onResult(PURCHASE_RESULT.SUCCESS, "LOCAL-" + Guid.NewGuid().ToString("N"));
    }

    private static NativeInAppProduct Product((string Sku, int Pseudoprice) row) =>
        new(row.Sku, row.Pseudoprice - 0.01f, (row.Pseudoprice - 0.01f).ToString("0.00", CultureInfo.InvariantCulture) + " " + Currency, Currency);
}

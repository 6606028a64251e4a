using Duskwold.Engine;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Server.Model;
namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>
/// The storage boxes of a store product, read from the premium currency its first slot names each time a value is
/// asked. A resource that is no premium currency owns nothing and allows nothing, so no box is offered.
/// </summary>
public sealed class StorageBoxShopUIModel(DuskwoldInAppStaticModel row, ICurrencyService currencies, Log log) : IStorageBoxShopUIModel
{
    public const string MissingResource = "could not find resource with id = ";

    private readonly string _resource = row.GetResourceType(0) ?? "";

    public string InAppId => row.id;

    public int OwnedAmount => Controller()?.GetPremiumAmount() ?? 0;

    public int MaxAmount => Controller()?.MaxAmount ?? 0;

    public bool CanBuyMoreBoxes => OwnedAmount < MaxAmount;

    public IEnumerable<IStorageBoxItemUIModel> Items
    {
        get
        {
            // both amounts are read again at every step, so a box bought meanwhile shows in the slots still to come
            for (var i = 0; i < MaxAmount; i++)
            {
                yield return new StorageBoxItemUIModel(i < OwnedAmount);
            }
        }
    }

    private IDuskwoldPremiumCurrencyController? Controller()
    {
        if (currencies.IsPremiumCurrency(_resource))
        {
            return currencies.GetPremiumController(_resource);
        }
        log.Warning(MissingResource + _resource);
        return null;
    }
}

/// <summary>One box slot: owned or still for sale.</summary>
public sealed record StorageBoxItemUIModel(bool IsUnlocked) : IStorageBoxItemUIModel;

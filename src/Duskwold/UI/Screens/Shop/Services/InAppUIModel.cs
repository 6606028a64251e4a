using System.Globalization;
using Duskwold.Engine;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Platform.Store;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Widgets.Utils;
using Duskwold.UI.Shell.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>One store product over its in-app row: its texts, the store's price and the purchases left, read on each access.</summary>
public sealed class InAppUIModel(DuskwoldInAppStaticModel row, IShopUIService shop, INativeInAppSystem store, IPurchaseService purchases,
    ICyclicOffersService cyclicOffers, IJewelsService jewels, IGlobalsSystem globals, IManagersBonusService managersBonus, IShopTypeABTestService shopType,
    IResourceGeneratorsSystem generators, Texts? texts, Log log) : IInAppUIModel
{
    public const string UnknownPrice = "???";
    private const int GemSlots = 3;
    public const int ResourceSlots = 5;

    public string InAppId => row.id;

    public string Title => ShopTexts.Get(texts, row.localization_key.Length > 0 ? row.localization_key : row.id);

    public bool IsAvailable => shop.IsInAppAvailable(row.id);

    public bool HasAllInAppContent => shop.HasAllInAppContent(row.id);

    public bool HasValue => row.fake_value > 0;

    public float Value => row.fake_value;

    public bool HasDiscount => row.fake_discount > 0;

    public string Price => Product is { } product ? Money(product, product.priceValue) : UnknownPrice;

    public string OriginalPrice => Product is { } product
        ? HasDiscount && row.fake_discount < 1 ? Money(product, product.priceValue / (1f - row.fake_discount)) : Price
        : UnknownPrice;

    public string DiscountFormatted => string.Format(CultureInfo.InvariantCulture, "-{0:0%}", row.fake_discount);

    public int GemsAmount => FirstAmount(CurrencyConstants.CURRENCY_GEMS);

    public int TimesPurchasable => Math.Max(0, MaxPurchases - purchases.GetTimesPurchased(row.id));

    /// <summary>A cyclic offer's row sets how often it may be bought; any other product once.</summary>
    public int MaxPurchases => cyclicOffers.IsCyclicOffer(row.id) && cyclicOffers.FindStaticModel(row.id) is { } offer ? offer.MaxPurchases : 1;

    /// <summary>The seconds left of the running cyclic offer, rounded up; 0 for any other product.</summary>
    public int RemainingSeconds =>
        cyclicOffers.IsCyclicOffer(row.id) && cyclicOffers.FindStaticModel(row.id) is { } offer && cyclicOffers.FindOffersGroup(offer.GroupId) is { } group
            ? Math.Max(0, group.ActiveOffer.RemainingTime)
            : 0;

    public string GetRemainingTimeFormatted(int units) => RemainingSeconds.ToShortReadableTime(units, texts: texts);

    public bool IsSoldByStore => store.nativeInApps.ContainsKey(row.sku);

    /// <summary>What the product gives, the jewel aliases named as the player's own jewels.</summary>
    public IReadOnlyList<(string Resource, int Amount)> Contents =>
        row.ResourceRewards.Select(slot => (jewels.TransformJewel(slot.Resource), slot.Amount)).ToList();

    public int GetCurrencyAmount(string currencyId) => Contents.Where(slot => slot.Resource == currencyId).Sum(slot => slot.Amount);

    public (string Resource, int Amount) GetResourceByIndex(int index)
    {
        if (index is < 0 or >= ResourceSlots)
        {
            log.Error(string.Format(CultureInfo.InvariantCulture, "invalid resource index = {0}", index));
            return (CurrencyConstants.CURRENCY_GEMS, 0);
        }
        var (resource, amount) = row.Slots[index];
        return (jewels.TransformJewel(resource), amount);
    }

    public string GetGemsFormatted() => Separated(GemsAmount);

    public string GetEyesFormatted() => Separated(FirstAmount(CurrencyConstants.CURRENCY_MONSTER_EYE));

    public string GetKeysFormatted() => Separated(FirstAmount(CurrencyConstants.CURRENCY_KEY));

    /// <summary>The storage time the pack's boxes add, as "+" and one unit ("+8h").</summary>
    public string GetBoxesFormatted()
    {
        var minutes = globals.TryGetInt(AwayConstants.STORAGE_BOX_TIME_ADDED_IN_MINUTES, out var value) ? value : 0;
        return "+" + (FirstAmount(CurrencyConstants.CURRENCY_STORAGE_BOX) * minutes * 60).ToShortReadableTime(1, texts: texts);
    }

    /// <summary>What the pack's managers give together of a bonus; a pack without managers gives nothing.</summary>
    public float GetManagersTotalBonus(string bonusId) => managersBonus.GetManagersTotalBonus(bonusId, row.managers ?? []);

    /// <summary>
    /// The pack's bonus as the shop writes it: build jobs as "+1", the output multiplier as it stands ("x2"), a
    /// capacity as the new shop's multiplier ("x6") or, in the old one, as the units it adds to the base capacity
    /// ("+50"), and any other bonus as the multiplier it makes ("x1.5").
    /// </summary>
    public string GetManagersTotalBonusFormatted(string bonusId)
    {
        var total = GetManagersTotalBonus(bonusId);
        return bonusId switch
        {
            ManagersConstants.MONSTER_EYE_CAPACITY_BONUS_TYPE => Capacity(total, CurrencyConstants.CURRENCY_MONSTER_EYE),
            ManagersConstants.PICKAXE_CAPACITY_BONUS_TYPE => Capacity(total, CurrencyConstants.CURRENCY_PICKAXE),
            ManagersConstants.EXTRA_BUILD_JOBS_BONUS_TYPE => "+" + General(total),
            OutputMultiplier => FactorTexts.Times(total),
            _ => FactorTexts.Times(total + 1f),
        };
    }

    public int GetResourceMaxAmountWithoutMultiplier(string resourceId) => generators.GetResourceGenerator(resourceId)?.MaxAmountWithoutMultiplier ?? 0;

    private const string OutputMultiplier = nameof(eBonusType.OUTPUT_MULTIPLIER);

    private string Capacity(float total, string resource) =>
        shopType.IsNew() ? FactorTexts.Times(total + 1f) : "+" + General(total * GetResourceMaxAmountWithoutMultiplier(resource));

    /// <summary>A count the bonus adds (jobs, units): whole, so a float's noise never shows.</summary>
    private static string General(float value) => Math.Round(value).ToString(CultureInfo.InvariantCulture);

    /// <summary>The amount of the first of the first three slots that gives the resource; 0 when none does.</summary>
    private int FirstAmount(string resource) => Enumerable.Range(0, GemSlots).Where(i => row.GetResourceType(i) == resource).Select(row.GetResourceAmount).FirstOrDefault();

    private static string Separated(int amount) => amount.ToDotSeparated("N0");

    private NativeInApp? Product
    {
        get
        {
            if (store.nativeInApps.TryGetValue(row.sku, out var product))
            {
                return product;
            }
            log.Warning("#IN_APPS# could not get native inapp with sku = " + row.sku);
            return null;
        }
    }

    private string Money(NativeInApp product, float value)
    {
        if (string.IsNullOrEmpty(product.currencyCode))
        {
            log.Warning("nativeInApp = " + row.sku + " has null currencyCode");
            return product.price;
        }
        return CurrencyConversor.ToString(product.currencyCode, value);
    }
}

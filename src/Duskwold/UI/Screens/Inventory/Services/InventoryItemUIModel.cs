/*
 * Base of the inventory's tiles: a subclass supplies the amount and the currency whose icon stands
 * for it, and this class formats both on each read. The services come through OnInject after
 * construction; until then the icon name is empty.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Screens.Currency.Services;

namespace Duskwold.UI.Screens.Inventory.Services;

/// <summary>A tile's amount ("x" and a short number) and icon, read live.</summary>
public abstract class InventoryItemUIModel(string id, eInventoryItemType type) : IInventoryItemUIModel
{
    public const string xSymbol = "x";

    protected IPrettifierService? Prettifier { get; private set; }

    protected ICurrencyUIModelsService? Currencies { get; private set; }

    public string Id { get; } = id;

    public eInventoryItemType Type { get; } = type;

    /// <summary>
    /// Without a prettifier the number is written in full in the invariant culture, so 1500.5 reads
    /// "x1500.5".
    /// </summary>
    public string AmountFormatted => xSymbol + (Prettifier?.ToShortNumber(Amount, 2) ?? Amount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public string Icon => Currencies?.GetCurrencyIcon(IconCurrency, big: true, outline: false) ?? "";

    protected abstract double Amount { get; }

    protected abstract string IconCurrency { get; }

    [Inject]
    public void OnInject(IPrettifierService prettifier, ICurrencyUIModelsService currencies) => (Prettifier, Currencies) = (prettifier, currencies);
}

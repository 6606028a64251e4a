using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>The tools as currencies: a spent tool is charged to the item "Mine" of the item type "Mine".</summary>
public sealed class ToolAmountService(ICurrencyService currencies) : IToolAmountService
{
    public const string ItemType = "Mine";
    public const string ItemId = "Mine";

    public double GetToolAmount(eToolType type) => ResourceUtils.ToCurrency(type) is { } currency ? currencies.Get(currency) : 0;

    public bool UseToolAmount(eToolType type, int amount) =>
        ResourceUtils.ToCurrency(type) is { } currency && currencies.Get(currency) >= amount
        && currencies.GetController(currency).SpendAmount(amount, ItemType, ItemId, "");
}

/*
 * Creates the inventory's models and passes each through the container before handing it out,
 * because models made with new get their injected services no other way. The same service clears
 * the "new" marks kept by the news service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.News.Domain;

namespace Duskwold.UI.Screens.Inventory.Services;

public sealed class InventoryUIModelsService : IInventoryUIModelsService
{
    [Inject] private DiContainer _container = null!;
    [Inject] private IChestsSystem _chests = null!;
    [Inject] private INewsService _news = null!;
    [Inject] private ICurrencyService _currencies = null!;

    public IInventoryWidgetUIModel GetInventoryWidgetModel() => Injected(new InventoryWidgetUIModel());

    /// <summary>
    /// A lazy iterator: amounts are checked while the caller walks it, and each enumeration creates
    /// new models. Items at zero are left out.
    /// </summary>
    public IEnumerable<IInventoryItemUIModel> GetItemModels()
    {
        foreach (var chest in _chests.GetChests())
        {
            if (chest.Amount > 0)
                yield return Injected(new InventoryChestItemUIModel(chest));
        }
        foreach (var currency in _currencies.InventoryResourceTypes)
        {
            if (_currencies.Get(currency) > 0)
                yield return Injected(new InventoryKeyItemUIModel(currency, _currencies));
        }
    }

    /// <summary>
    /// Covers chest ids alone; a resource's mark is cleared through ForgetItem with its own id.
    /// </summary>
    public void ForgetItems()
    {
        foreach (var chest in _chests.GetChests())
            ForgetItem(chest.Model.StaticModel.Id);
    }

    /// <summary>
    /// Does nothing for an id that is not marked as new.
    /// </summary>
    public void ForgetItem(string itemId)
    {
        if (_news.IsNew(itemId))
            _news.Forget(itemId);
    }

    public IInventoryItemInfoUIModel GetItemInfoModel(string itemId) => Injected(new InventoryItemInfoUIModel(itemId));

    private T Injected<T>(T model) where T : notnull
    {
        _container.Inject(model);
        return model;
    }
}

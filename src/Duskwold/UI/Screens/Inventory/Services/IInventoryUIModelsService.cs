namespace Duskwold.UI.Screens.Inventory.Services;

/// <summary>The inventory's models: the chests held, then the inventory resources held; and their "new" marks.</summary>
public interface IInventoryUIModelsService
{
    IInventoryWidgetUIModel GetInventoryWidgetModel();

    IEnumerable<IInventoryItemUIModel> GetItemModels();

    /// <summary>Forgets the "new" mark of every chest, held or not.</summary>
    void ForgetItems();

    void ForgetItem(string itemId);

    IInventoryItemInfoUIModel GetItemInfoModel(string itemId);
}

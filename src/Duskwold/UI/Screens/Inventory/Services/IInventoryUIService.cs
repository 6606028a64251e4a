namespace Duskwold.UI.Screens.Inventory.Services;

public interface IInventoryUIService
{
    /// <summary>A chest opens its contents popup with the open button, a resource its information popup.</summary>
    void OnItemClicked(IInventoryItemUIModel model);

    /// <summary>Starts the collection tutorial, when the tutorials have it still to show.</summary>
    void TryStartCollectionTutorial();
}

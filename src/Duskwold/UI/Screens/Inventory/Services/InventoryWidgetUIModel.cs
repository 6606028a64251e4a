using Duskwold.Engine.Injection;

namespace Duskwold.UI.Screens.Inventory.Services;

/// <summary>The grid always shows its items state, also when nothing is held.</summary>
public sealed class InventoryWidgetUIModel : IInventoryWidgetUIModel
{
    [Inject] private IInventoryUIModelsService _service = null!;

    public eInventoryWidgetState State => eInventoryWidgetState.WITH_ITEMS;

    public IEnumerable<IInventoryItemUIModel> Items => _service.GetItemModels();
}

/*
 * Tracks a drag as an item id and the slot under it, and on ending hands the id to that slot.
 */
using Duskwold.Modules.ItemDrag.Domain;

namespace Duskwold.Game.Services;

/// <summary>Holds the dragged item and the cell under it; without a current item, entering, leaving and ending do nothing.</summary>
public sealed class ItemDragHandlerService : IItemDragHandlerService
{
    public string? ItemId { get; private set; }

    public bool HasItem => !string.IsNullOrEmpty(ItemId);

    public IItemDropable? SelectedSlot { get; private set; }

    public void OnItemSelected(string? itemId) => ItemId = itemId;

    public void OnItemStartDrag(string? itemId)
    {
        // An item already held wins: with "a" selected, starting a drag of "b" keeps "a".
        if (!HasItem)
            ItemId = itemId;
    }

    public void OnItemEndDrag()
    {
        if (!HasItem)
            return;
        SelectedSlot?.OnItemDrop(ItemId!);
        // Only the slot is cleared; ItemId stays until OnItemSelected replaces it.
        SelectedSlot = null;
    }

    public void OnItemSlotEnter(IItemDropable slot)
    {
        if (HasItem)
            SelectedSlot = slot;
    }

    public void OnItemSlotExit()
    {
        if (HasItem)
            SelectedSlot = null;
    }

    public void TryResetDrag(string? itemId)
    {
        // A reset for another item leaves the slot alone, while null matches when no item was ever
        // set.
        if (itemId == ItemId)
            SelectedSlot = null;
    }

    public void ResetDrag() => SelectedSlot = null;
}

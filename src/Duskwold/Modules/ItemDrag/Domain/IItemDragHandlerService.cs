namespace Duskwold.Modules.ItemDrag.Domain;

/// <summary>The item being dragged over a board and the cell under it.</summary>
public interface IItemDragHandlerService
{
    string? ItemId { get; }

    /// <summary>The current item id is neither absent nor empty.</summary>
    bool HasItem { get; }

    IItemDropable? SelectedSlot { get; }

    /// <summary>The current item becomes <paramref name="itemId"/>, whatever it was.</summary>
    void OnItemSelected(string? itemId);

    /// <summary>Only when there is no current item, it becomes <paramref name="itemId"/>.</summary>
    void OnItemStartDrag(string? itemId);

    /// <summary>Drops the current item on the selected cell, if any, and clears the cell; the item stays current.</summary>
    void OnItemEndDrag();

    void OnItemSlotEnter(IItemDropable slot);

    void OnItemSlotExit();

    void ResetDrag();
}

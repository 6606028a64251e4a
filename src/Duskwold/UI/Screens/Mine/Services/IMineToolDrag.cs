using Duskwold.Modules.ItemDrag.Domain;

namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>
/// The tool the player holds over the board, as the mine's tool bar and cells share it: which tool is held (by its
/// id), and the cell under it, on which ending a drag drops it.
/// </summary>
public interface IMineToolDrag
{
    /// <summary>The held tool's id; none or empty when no tool is held.</summary>
    string? ItemId { get; }

    /// <summary>A tool is held: its id is neither absent nor empty.</summary>
    bool HasItem { get; }

    /// <summary>The cell under the held tool, if any.</summary>
    IItemDropable? SelectedSlot { get; }

    /// <summary>The held tool becomes <paramref name="itemId"/>, whatever was held.</summary>
    void OnItemSelected(string? itemId);

    /// <summary>Only when no tool is held, <paramref name="itemId"/> is.</summary>
    void OnItemStartDrag(string? itemId);

    /// <summary>Drops the held tool on the cell under it, if any, and forgets the cell; the tool stays held.</summary>
    void OnItemEndDrag();

    void OnItemSlotEnter(IItemDropable slot);

    void OnItemSlotExit();

    /// <summary>Forgets the cell under the tool (the screen closes).</summary>
    void ResetDrag();
}

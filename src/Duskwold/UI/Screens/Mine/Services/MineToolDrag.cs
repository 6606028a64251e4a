using Duskwold.Engine.Injection;
using Duskwold.Modules.ItemDrag.Domain;

namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>The held tool as the game's item drag keeps it.</summary>
public sealed class MineToolDrag : IMineToolDrag
{
    [Inject] private IItemDragHandlerService _drag = null!;

    public string? ItemId => _drag.ItemId;

    public bool HasItem => _drag.HasItem;

    public IItemDropable? SelectedSlot => _drag.SelectedSlot;

    public void OnItemSelected(string? itemId) => _drag.OnItemSelected(itemId);

    public void OnItemStartDrag(string? itemId) => _drag.OnItemStartDrag(itemId);

    public void OnItemEndDrag() => _drag.OnItemEndDrag();

    public void OnItemSlotEnter(IItemDropable slot) => _drag.OnItemSlotEnter(slot);

    public void OnItemSlotExit() => _drag.OnItemSlotExit();

    public void ResetDrag() => _drag.ResetDrag();
}

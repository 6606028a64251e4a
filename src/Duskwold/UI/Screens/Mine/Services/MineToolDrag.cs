/*
 * Translates between the mine's tool enum and the item ids of the shared item drag; it keeps no
 * state, so every read gives what the drag service holds at that moment.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.ItemDrag.Domain;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>The held tool kept by the game's item drag, as the item of the tool's name.</summary>
public sealed class MineToolDrag : IMineToolDrag
{
    [Inject] private IItemDragHandlerService _drag = null!;

    public eToolType? HeldTool => _drag.HasItem ? ResourceUtils.ToToolType(_drag.ItemId) : null;

    public IItemDropable? CellUnder => _drag.SelectedSlot;

    /// <summary>
    /// The member's name is the item id, for example "PICKAXE", which HeldTool turns back into the
    /// tool.
    /// </summary>
    public void Hold(eToolType tool) => _drag.OnItemSelected(Enum.GetName(tool));

    public void StartDrag(eToolType tool) => _drag.OnItemStartDrag(Enum.GetName(tool));

    public void Drop() => _drag.OnItemEndDrag();

    public void EnterCell(IItemDropable cell) => _drag.OnItemSlotEnter(cell);

    public void LeaveCell() => _drag.OnItemSlotExit();

    public void ForgetCell() => _drag.ResetDrag();
}

using Duskwold.Modules.ItemDrag.Domain;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>
/// The tool the player holds over the board, shared by the tool bar, the cells and the mine screen: the tool pressed
/// or dragged from the bar, and the cell under it, on which the end of a drag drops it.
/// </summary>
public interface IMineToolDrag
{
    /// <summary>The tool held; none before a tool is pressed.</summary>
    eToolType? HeldTool { get; }

    /// <summary>The cell under the held tool that it may be used on; none elsewhere.</summary>
    IItemDropable? CellUnder { get; }

    /// <summary>A press on the bar: <paramref name="tool"/> is held, whatever was.</summary>
    void Hold(eToolType tool);

    /// <summary>A drag from the bar: <paramref name="tool"/> is held only when none is.</summary>
    void StartDrag(eToolType tool);

    /// <summary>The drag ends: the held tool drops on the cell under it, if any, and the cell is forgotten; the tool stays held.</summary>
    void Drop();

    /// <summary>The held tool moves over a cell it may be used on (nothing without a tool held).</summary>
    void EnterCell(IItemDropable cell);

    /// <summary>The held tool leaves that cell (nothing without a tool held).</summary>
    void LeaveCell();

    /// <summary>The cell under the tool is forgotten (the screen closes).</summary>
    void ForgetCell();
}

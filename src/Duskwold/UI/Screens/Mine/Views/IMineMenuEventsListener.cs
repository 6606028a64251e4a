using Duskwold.Modules.ItemDrag.Domain;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>What the mine's cells tell the mine screen.</summary>
public interface IMineMenuEventsListener
{
    /// <summary>A tool was dropped or tapped on a cell where it may be used.</summary>
    void OnMineToolUsed(eToolType tool, IItemDropable cell);

    void OnMineToolCellEnter(eToolType tool, int row, int column);

    void OnMineToolCellExit(eToolType tool, int row, int column);
}

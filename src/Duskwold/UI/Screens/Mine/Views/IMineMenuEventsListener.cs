using Duskwold.Modules.ItemDrag.Domain;

namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>What the mine's cells tell the mine screen.</summary>
public interface IMineMenuEventsListener
{
    /// <summary>A tool was dropped or tapped on a cell where it may be used.</summary>
    void OnMineToolUsed(string itemId, IItemDropable cell);

    void OnMineToolCellEnter(string toolId, int row, int column);

    void OnMineToolCellExit(string toolId, int row, int column);
}

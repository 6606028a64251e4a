using Duskwold.Engine.Motion;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Dialogs.Views;

public sealed class BoardMenuController(BoardMenu menu) : DuskwoldMenuController<BoardMenu>(menu)
{
    public BaseBoardWidget? CurrentBoard => menu.CurrentBoard;

    /// <summary>Shows the board of that id on the board menu, then the menu.</summary>
    public Sequence ShowBoard(string boardId)
    {
        menu.ShowBoard(boardId);
        return ShowMenu();
    }
}

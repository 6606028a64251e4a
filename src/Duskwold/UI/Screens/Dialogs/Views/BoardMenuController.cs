using Duskwold.Engine.Motion;
using Duskwold.UI.Framework.Game;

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

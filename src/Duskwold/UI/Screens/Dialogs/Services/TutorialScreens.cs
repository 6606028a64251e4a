using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.UI.Screens.Dialogs.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Dialogs.Services;

/// <summary>The screens as the tutorial scripts drive them: the main menu, the menus, the black overlay and the board
/// menu.</summary>
public sealed class TutorialScreens : ITutorialScreens
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public void ShowMainMenu() => _uiSystem.ShowMainMenu();

    public void HideMainMenu()
    {
        _uiSystem.HideMainMenu();
        _uiSystem.RelevantCurrenciesWidget.SetData([], showWorkersInfo: false);
    }

    public Task HideAllMenus(CancellationToken cancellation) => _uiSystem.HideAllMenusAsync(cancellation);

    public Task FadeBlackOverlay(bool show, float seconds) =>
        _uiSystem.BlackOverlay is { } overlay ? (show ? overlay.ShowSequence(seconds) : overlay.HideSequence(seconds)).AsTask() : Task.CompletedTask;

    public Task ShowBoard(string boardId) => Board?.ShowBoard(boardId).AsTask() ?? Task.CompletedTask;

    public Task HideBoard() => Board?.HideMenu().AsTask() ?? Task.CompletedTask;

    public bool SendToBoard(string eventId)
    {
        if (Board?.CurrentBoard is not { } board)
        {
            return false;
        }
        board.ReceiveEvent(eventId);
        return true;
    }

    private BoardMenuController? Board => _uiSystem.GetMenuController<BoardMenuController>();
}

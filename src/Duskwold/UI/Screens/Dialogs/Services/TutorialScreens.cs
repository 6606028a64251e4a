/*
 * Carries out the screen steps of tutorial scripts through the injected UI system, looking menus
 * up afresh on each call. Steps that take time return a task the script can await; a missing
 * overlay or board menu gives a finished task, so the script goes on. The two drag methods return
 * a demo that holds live widgets and reads their progress on demand, or null when the drag can't
 * be shown.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.UI.Screens.Dialogs.Views;
using Duskwold.UI.Screens.Mine.Views;
using Duskwold.UI.Screens.Witch.Views;
using Duskwold.UI.Framework.Game;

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

    /// <summary>
    /// False means no board took the event. Hiding the menu doesn't clear the current board, so the
    /// last one shown can still receive events.
    /// </summary>
    public bool SendToBoard(string eventId)
    {
        if (Board?.CurrentBoard is not { } board)
        {
            return false;
        }
        board.ReceiveEvent(eventId);
        return true;
    }

    public ITutorialDragDemo? WitchDeckCardDrag()
    {
        if (_uiSystem.GetMenuController<WitchDeckMenuController>()?.View is not WitchDeckMenu deck)
        {
            return null;
        }
        // No stack with the taught card gives null here, and the next line then returns no demo;
        // it also needs at least one fusion slot, and takes the first as the target.
        var card = deck.Stacks.FirstOrDefault(s => s.Model?.CardID == FusionCardId)?.DraggableCard;
        return card is not null && deck.FusionWidget is { CardIcons: [var slot, ..] } fusion ? new WitchCardDrag(card, slot.SceneObject, fusion) : null;
    }

    public ITutorialDragDemo? MinePickaxeDrag()
    {
        // The checks run in order, so a cell is sought only once the menu is visible and has a
        // pickaxe.
        if (_uiSystem.GetMenuController<MineMenuController>() is not { Menu.IsVisible: true } mine
            || mine.Menu.ToolBarWidget.PickaxeWidget is not { } pickaxe || mine.BestCellToDig() is not { } cell)
        {
            return null;
        }
        return new MinePickaxeDemo(mine, pickaxe.SceneObject, cell.SceneObject, mine.ClearedCellsCount);
    }

    /// <summary>The card the fusion tutorial teaches with.</summary>
    public const string FusionCardId = "x2";

    private sealed class WitchCardDrag(WitchDraggableCardWidget card, Duskwold.Engine.Scenes.SceneObject slot, WitchFusionWidget fusion) : ITutorialDragDemo
    {
        public Duskwold.Engine.Scenes.SceneObject Dragged => card.SceneObject;

        public Duskwold.Engine.Scenes.SceneObject Target => slot;

        public bool IsActing => card.IsBeingDragged;

        /// <summary>
        /// Any selected card ends the demo, not just the dragged one.
        /// </summary>
        public bool IsDone => fusion.SelectedCardId is not null;
    }

    private sealed class MinePickaxeDemo(MineMenuController mine, Duskwold.Engine.Scenes.SceneObject pickaxe, Duskwold.Engine.Scenes.SceneObject cell, int clearedAtStart)
        : ITutorialDragDemo
    {
        public Duskwold.Engine.Scenes.SceneObject Dragged => pickaxe;

        public Duskwold.Engine.Scenes.SceneObject Target => cell;

        public bool IsActing => mine.Menu.IsUsingAnyTool;

        /// <summary>
        /// Measured against the count taken when the demo was made: starting at 3 cleared cells, it
        /// is done at 4, whichever cell was dug.
        /// </summary>
        public bool IsDone => mine.ClearedCellsCount > clearedAtStart;
    }

    private BoardMenuController? Board => _uiSystem.GetMenuController<BoardMenuController>();
}

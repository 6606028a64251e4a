namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>What the tutorial scripts do to the screens, drawn by the UI.</summary>
public interface ITutorialScreens
{
    /// <summary>Shows the main screen's menu of the current place, when it has one.</summary>
    void ShowMainMenu();

    /// <summary>Hides the main screen's menu and empties the currencies bar over it.</summary>
    void HideMainMenu();

    /// <summary>Closes every menu down to the bare main screen.</summary>
    Task HideAllMenus(CancellationToken cancellation);

    /// <summary>Fades the full-screen black in (it then takes every touch) or out over the seconds given.</summary>
    Task FadeBlackOverlay(bool show, float seconds);

    /// <summary>Shows the board menu with the tutorial board of that id (an unknown id is logged, the menu still
    /// shows); done when the menu has shown.</summary>
    Task ShowBoard(string boardId);

    /// <summary>Hides the board menu; done when it has hidden.</summary>
    Task HideBoard();

    /// <summary>Hands the event to the board shown last; false when no board was ever shown.</summary>
    bool SendToBoard(string eventId);

    /// <summary>The witch's deck's "x2" card onto the fusion's first slot; null when the deck holds no such card, the
    /// card cannot be dragged or the fusion has no slot.</summary>
    ITutorialDragDemo? WitchDeckCardDrag();
}

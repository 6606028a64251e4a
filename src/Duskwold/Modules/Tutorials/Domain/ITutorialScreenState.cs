namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>What the screens are showing, as the tutorial conditions ask it; the UI answers.</summary>
public interface ITutorialScreenState
{
    /// <summary>The main screen of that id shows bare and idle: nothing stacked on it, no transition, navigation or cinematic.</summary>
    bool IsOnMainMenu(string mainMenuId);

    /// <summary>The top-most menu is that one and the UI is idle (a navigation towards it counts as idle).</summary>
    bool IsOnMenu(string menuId);
}

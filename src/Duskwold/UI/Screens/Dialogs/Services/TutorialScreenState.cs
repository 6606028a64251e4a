/*
 * Answers the tutorial conditions' questions about which screen stands idle by passing each id to
 * the injected UI system, keeping no state of its own.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Dialogs.Services;

/// <summary>The tutorial conditions' view of the screens.</summary>
public sealed class TutorialScreenState : ITutorialScreenState
{
    [Inject] private DuskwoldUISystem _ui = null!;

    public bool IsOnMainMenu(string mainMenuId) => _ui.IsIdleOnMainMenu(mainMenuId);

    public bool IsOnMenu(string menuId) => _ui.IsIdleOnMenu(menuId);
}
